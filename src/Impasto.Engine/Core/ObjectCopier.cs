using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Impasto.Engine.Core;

/// <summary>Deep-copies a template object tree into a scene.</summary>
/// <remarks>
/// Every object and behaviour under the template is copied. Fields of the copied behaviours
/// that point at objects, transforms or behaviours inside the template are pointed at their
/// copies; arrays and lists are copied (with the same remapping of their items); anything
/// else is shared, and a behaviour that owns other mutable state copies it in
/// <see cref="Behaviour.OnCopied"/>. Callbacks run only once the whole copy is wired.
/// </remarks>
internal static class ObjectCopier
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();

    public static SceneObject Copy(SceneObject template, Scene scene, Transform? parent)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Behaviour Original, Behaviour Copy)>();
        var root = CopyTree(template, scene, parent, map, pairs);
        foreach (var (original, copy) in pairs)
        {
            Remap(copy, map);
            copy.OnCopied(original);
        }
        foreach (var (_, copy) in pairs) scene.Register(copy);
        root.PropagateLiveness(root.ActiveInHierarchy);
        return root;
    }

    private static SceneObject CopyTree(SceneObject source, Scene scene, Transform? parent, Dictionary<object, object> map, List<(Behaviour, Behaviour)> pairs)
    {
        var copy = scene.CreateDormant(source.Name);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        copy.SetActiveSilently(source.ActiveSelf);
        copy.Transform.CopyLocalFrom(source.Transform);
        if (parent is not null) copy.Transform.SetParentSilently(parent);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (var b in source.Behaviours)
        {
            var clone = b.CopyUnbound();
            copy.AttachDormant(clone);
            map[b] = clone;
            pairs.Add((b, clone));
        }
        foreach (var child in source.Transform.Children) CopyTree(child.SceneObject, scene, copy.Transform, map, pairs);
        return copy;
    }

    private static void Remap(Behaviour copy, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(copy.GetType()))
        {
            var value = field.GetValue(copy);
            if (value is null) continue;
            if (map.TryGetValue(value, out var mapped))
            {
                field.SetValue(copy, mapped);
            }
            else if (value is Array array)
            {
                var fresh = (Array)array.Clone();
                for (var i = 0; i < fresh.Length; i++)
                {
                    var item = fresh.GetValue(i);
                    if (item is not null && map.TryGetValue(item, out var m)) fresh.SetValue(m, i);
                }
                field.SetValue(copy, fresh);
            }
            else if (value is IList list && value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>))
            {
                var fresh = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list) fresh.Add(item is not null && map.TryGetValue(item, out var m) ? m : item);
                field.SetValue(copy, fresh);
            }
        }
    }

    private static FieldInfo[] FieldsOf(Type type) => FieldsByType.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var c = t; c is not null && c != typeof(Behaviour); c = c.BaseType)
        {
            foreach (var f in c.GetFields(flags))
            {
                if (!f.FieldType.IsValueType && !f.IsInitOnly && f.FieldType != typeof(string)) fields.Add(f);
            }
        }
        return fields.ToArray();
    });
}
