using Impasto.Engine.Core;
using Impasto.Engine.Rendering;

namespace Impasto.Engine.Ui;

/// <summary>A closed list of choices: its caption shows the chosen entry; pressing it opens the list over everything.</summary>
/// <remarks>
/// <para>While open, the list alone takes part in the menu (<see cref="UiSelection.Confine"/>): up and down move
/// within it, submit or a click picks an entry, cancel or a click elsewhere closes it without a change, and the
/// menu behind does not react. The focus returns to the dropdown when the list closes.</para>
/// <para>The list's objects are made below the dropdown's object the first time it opens (and again after the
/// entries change), hanging under the caption, and drawn on <see cref="ListSortingLayer"/>.</para>
/// </remarks>
public sealed partial class UiDropdown : UiSelectable
{
    // Not readonly: a spawned copy gets lists of its own in OnCopied.
    private List<UiDropdownEntry> entries = new();
    private List<UiDropdownItem> items = new();
    private SceneObject? list;
    private int value;

    /// <summary>The label that shows the chosen entry's text (in the entry's font); optional.</summary>
    public TextLabel? CaptionLabel { get; set; }

    /// <summary>The choices, in order.</summary>
    public IReadOnlyList<UiDropdownEntry> Entries => entries;

    /// <summary>The chosen entry's index (0 when there are no entries); setting a different one raises <see cref="ValueChanged"/>.</summary>
    public int Value
    {
        get => value;
        set
        {
            var old = this.value;
            SetValueWithoutNotify(value);
            if (this.value != old) ValueChanged?.Invoke(this.value);
        }
    }

    /// <summary>True while the list is open.</summary>
    public bool IsOpen => list is not null && list.ActiveSelf;

    /// <summary>The open (or last opened) list's items, in entry order.</summary>
    public IReadOnlyList<UiDropdownItem> Items => items;

    /// <summary>Height of one entry of the list, in canvas pixels.</summary>
    public float ItemHeight { get; set; } = 64f;

    /// <summary>Text size of the list's entries.</summary>
    public float ItemFontSize { get; set; } = 36f;

    /// <summary>The font of entries that name none.</summary>
    public string ItemFontName { get; set; } = string.Empty;

    /// <summary>Colour of the list's background.</summary>
    public Color ListColor { get; set; } = new(30, 24, 48, 245);

    /// <summary>Colour of the entries' texts.</summary>
    public Color ItemTextColor { get; set; } = Color.White;

    /// <summary>The sorting layer of the open list: above every other element of the interface.</summary>
    public int ListSortingLayer { get; set; } = 1000;

    /// <summary>Gives each made item its looks on its face (a menu's shared style); without it items keep the defaults.</summary>
    public Action<UiSelectable, UiImage>? StyleItem { get; set; }

    /// <summary>Raised with the new index whenever the choice changes by a pick or by <see cref="Value"/>.</summary>
    public event Action<int>? ValueChanged;

    /// <summary>Adds a choice at the end.</summary>
    public void AddEntry(string text, string? fontName = null)
    {
        ArgumentNullException.ThrowIfNull(text);
        entries.Add(new UiDropdownEntry(text, fontName));
        DropList();
        SetValueWithoutNotify(value);
    }

    /// <summary>Removes every choice (closing the list).</summary>
    public void ClearEntries()
    {
        entries.Clear();
        DropList();
        SetValueWithoutNotify(0);
    }

    /// <summary>Chooses an entry (clamped to the entries) and shows it in the caption without raising <see cref="ValueChanged"/>.</summary>
    public void SetValueWithoutNotify(int index)
    {
        value = entries.Count == 0 ? 0 : Math.Clamp(index, 0, entries.Count - 1);
        if (CaptionLabel is null || entries.Count == 0) return;
        var entry = entries[value];
        CaptionLabel.Text = entry.Text;
        if (entry.FontName is { } font) CaptionLabel.FontName = font;
    }

    /// <summary>Opens the list with the chosen entry focused; nothing happens without entries or when it cannot interact.</summary>
    public void Open()
    {
        if (IsOpen || entries.Count == 0 || !CanInteract) return;
        if (list is null) BuildList();
        list!.SetActive(true);
        var selection = Scene.GetSystem<UiSelection>();
        selection.Confine(list, Close);
        selection.Select(items[value]);
    }

    /// <summary>Closes the list without changing the choice; the focus returns to the dropdown.</summary>
    public void Close()
    {
        if (!IsOpen) return;
        list!.SetActive(false);
        var selection = Scene.GetSystem<UiSelection>();
        selection.Release(list);
        selection.Select(this);
    }

    /// <summary>Closes the list and chooses entry <paramref name="index"/>.</summary>
    public void Pick(int index)
    {
        Close();
        Value = index;
    }

    /// <inheritdoc/>
    protected override void OnPressed() => Open();

    /// <inheritdoc/>
    protected internal override void OnCreated() => SetValueWithoutNotify(value);

    /// <inheritdoc/>
    protected internal override void OnDisabled()
    {
        if (list is not null)
        {
            list.SetActive(false);
            Scene.FindSystem<UiSelection>()?.Release(list);
        }
        base.OnDisabled();
    }

    /// <inheritdoc/>
    protected internal override void OnCopied(Behaviour original)
    {
        // A copy keeps the choices and makes a list of its own when first opened.
        entries = new List<UiDropdownEntry>(entries);
        items = new List<UiDropdownItem>();
        list = null;
    }

    private void DropList()
    {
        if (list is null) return;
        if (IsOpen) Close();
        Scene.Destroy(list);
        list = null;
        items.Clear();
    }
}
