namespace Impasto.Engine.Ui;

/// <summary>An on/off switch of a menu: each press flips it; its mark shows while it is on.</summary>
public sealed class UiToggle : UiSelectable
{
    private bool isOn;

    /// <summary>The object shown while on (a check mark); optional.</summary>
    public Core.SceneObject? Mark { get; set; }

    /// <summary>Whether it is on; setting it to a new value raises <see cref="ValueChanged"/>.</summary>
    public bool IsOn
    {
        get => isOn;
        set
        {
            if (value == isOn) return;
            SetIsOnWithoutNotify(value);
            ValueChanged?.Invoke(value);
        }
    }

    /// <summary>Raised with the new value when it changes by a press or by <see cref="IsOn"/>.</summary>
    public event Action<bool>? ValueChanged;

    /// <summary>Sets the value and its mark without raising <see cref="ValueChanged"/> (a menu showing a stored option).</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        isOn = value;
        Mark?.SetActive(value);
    }

    /// <inheritdoc/>
    protected override void OnPressed() => IsOn = !isOn;
}
