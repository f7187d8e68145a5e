using Impasto.Engine.Core;

namespace Impasto.Engine.Ui;

/// <summary>A menu button: pressed by a click over it, or by submit while it has the focus.</summary>
/// <remarks>Scene data binds operations to <see cref="OnClick"/> by name; code can listen to <see cref="Clicked"/>.</remarks>
public sealed class UiButton : UiSelectable
{
    /// <summary>The calls made on each press, in order.</summary>
    public EventList OnClick { get; } = new();

    /// <summary>Raised on each press, after <see cref="OnClick"/>.</summary>
    public event Action? Clicked;

    /// <inheritdoc/>
    protected override void OnPressed()
    {
        OnClick.Invoke();
        Clicked?.Invoke();
    }
}
