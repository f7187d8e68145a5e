using Impasto.Engine.Core;
using Impasto.Engine.Ui;

namespace Impasto.Game.Localization;

// Finding the labels a menu names by their keys, so a scene lists them without spelling each one out.
public sealed partial class LocalizationController
{
    /// <summary>Every label at or below <paramref name="root"/>, hidden ones included, whose object name is a text key.</summary>
    public static List<TextLabel> LabelsNamedByKey(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var table = TextTables.English();
        var all = new List<TextLabel>();
        root.GetInChildren(all, includeInactive: true);
        all.RemoveAll(l => !table.Contains(l.SceneObject.Name));
        return all;
    }
}
