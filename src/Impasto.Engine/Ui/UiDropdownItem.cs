namespace Impasto.Engine.Ui;

/// <summary>One entry of an open <see cref="UiDropdown"/>'s list: pressing it picks the entry.</summary>
public sealed class UiDropdownItem : UiSelectable
{
    /// <summary>The dropdown the item belongs to.</summary>
    public UiDropdown? Dropdown { get; internal set; }

    /// <summary>The entry's index in the dropdown.</summary>
    public int Index { get; internal set; }

    /// <summary>The item's text label.</summary>
    public TextLabel? Label { get; internal set; }

    /// <inheritdoc/>
    protected override void OnPressed() => Dropdown?.Pick(Index);
}
