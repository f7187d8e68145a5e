/*
 * Builds the dropdown's list as scene objects: a background sized to the entries, with a row for
 * each holding a face image and a text label. Open calls BuildList only while list is null, then
 * focuses items[value], so items must match entries index for index. Sizes, fonts and colours are
 * copied in here, so later changes to them wait for a rebuild.
 */
using System.Numerics;
using Impasto.Engine.Core;

namespace Impasto.Engine.Ui;

// Making the open list: a background under the caption with one item per entry.
public sealed partial class UiDropdown
{
    /// <summary>
    /// All three share ListSortingLayer, so these orders alone rank them.
    /// </summary>
    private const int BackgroundOrder = 0;
    private const int FaceOrder = 1;
    private const int TextOrder = 2;

    private void BuildList()
    {
        var width = Rect.Width;
        list = SceneObject.CreateChild(SceneObject.Name + " List");
        var rect = list.Add<UiRect>();
        // Hangs from the caption's bottom edge.
        rect.Anchor = new Vector2(0.5f, 1f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.Size = new Vector2(width, ItemHeight * entries.Count);
        var background = list.Add<UiImage>();
        background.Color = ListColor;
        background.SortingLayer = ListSortingLayer;
        background.OrderInLayer = BackgroundOrder;

        items.Clear();
        for (var i = 0; i < entries.Count; i++) items.Add(BuildItem(list, i, width));
    }

    private UiDropdownItem BuildItem(SceneObject parent, int index, float width)
    {
        var entry = entries[index];
        var o = parent.CreateChild(entry.Text);
        var rect = o.Add<UiRect>();
        rect.Anchor = new Vector2(0.5f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        // Rows stack down from the background's top: at the default height of 64, index 2 spans
        // 128 to 192, the bottom of a three-entry list.
        rect.Position = new Vector2(0f, index * ItemHeight);
        rect.Size = new Vector2(width, ItemHeight);
        var face = o.Add<UiImage>();
        face.SortingLayer = ListSortingLayer;
        face.OrderInLayer = FaceOrder;
        var item = o.Add<UiDropdownItem>();
        item.Dropdown = this;
        item.Index = index;
        item.TargetImage = face;
        item.NormalLook = new UiLook(ListColor);
        // Runs after NormalLook is set so a style can replace it; item.Label is still null here.
        StyleItem?.Invoke(item, face);
        item.RefreshLook();

        var text = o.CreateChild(entry.Text + " Label");
        // Anchor and pivot default to the centre, so the equal size covers the row exactly.
        text.Add<UiRect>().Size = new Vector2(width, ItemHeight);
        var label = text.Add<TextLabel>();
        label.Text = entry.Text;
        label.FontName = entry.FontName ?? ItemFontName;
        label.FontSize = ItemFontSize;
        label.Color = ItemTextColor;
        label.Alignment = TextAlignment.Center;
        label.VerticalAlignment = TextVerticalAlignment.Middle;
        label.SortingLayer = ListSortingLayer;
        label.OrderInLayer = TextOrder;
        item.Label = label;
        return item;
    }
}
