using System.Collections;
using System.Reflection;
using Quenfold.Engine.Scenes;
using SkiaSharp;

namespace Quenfold.Engine.Ui;

/// <summary>
/// Copies a tree of objects with their components' settings, as list rows are made from one built row.
/// References to objects and components inside the copied tree point into the copy; references outside stay.
/// Event subscribers and drawing caches are not copied: the copy is wired and drawn afresh.
/// </summary>
public static class Cloning
{
    private static readonly MethodInfo MemberwiseCloneMethod =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    /// <summary>A detached copy of <paramref name="source"/> and everything under it; place it with SetParent.</summary>
    public static SceneObject Clone(this SceneObject source, SceneObject? parent = null)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(source, map);
        foreach (var made in map.Values.ToArray())
        {
            if (made is Component component)
                Rewire(component, map);
        }
        copy.SetParent(parent);
        return copy;
    }

    private static SceneObject CopyTree(SceneObject source, Dictionary<object, object> map)
    {
        var copy = new SceneObject(source.App, source.Name) { Tag = source.Tag, Layer = source.Layer };
        map[source] = copy;
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        if (!source.ActiveSelf)
            copy.SetActive(false);
        foreach (var component in source.Components)
        {
            if (!component.IsAlive)
                continue;
            var made = (Component)MemberwiseCloneMethod.Invoke(component, null)!;
            made.Owner = null!;
            made.Created = made.Started = made.Activated = made.DestroyQueued = made.WantsFrame = false;
            made.IsAlive = true;
            map[component] = made;
        }
        foreach (var child in source.Children)
            CopyTree(child, map).SetParent(copy);
        foreach (var component in source.Components)
        {
            if (map.TryGetValue(component, out var made))
                copy.AddComponent((Component)made);
        }
        return copy;
    }

    private static void Rewire(Component component, Dictionary<object, object> map)
    {
        for (var type = component.GetType(); type is not null && type != typeof(Component); type = type.BaseType)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.DeclaredOnly))
            {
                if (field.FieldType.IsValueType || field.GetValue(component) is not { } value)
                    continue;
                field.SetValue(component, Remap(value, Owned(field), map));
            }
        }
    }

    /// <summary>A readonly field that is not a property's is the component's own working state, so the copy gets its own.</summary>
    private static bool Owned(FieldInfo field) => field.IsInitOnly && !field.Name.Contains("k__BackingField", StringComparison.Ordinal);

    private static object? Remap(object value, bool owned, Dictionary<object, object> map)
    {
        var type = value.GetType();
        switch (value)
        {
            case SceneObject or Component:
                return map.TryGetValue(value, out var inside) ? inside : value;
            case Delegate or SKObject:
                // Listeners belong to whoever built the original, and caches to what it drew.
                return null;
            case string:
                return value;
            case IList list when type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>):
                var copy = (IList)Activator.CreateInstance(type, list.Count)!;
                foreach (var item in list)
                    copy.Add(item is SceneObject or Component && map.TryGetValue(item, out var mapped) ? mapped : item);
                return copy;
            case IEnumerable when owned:
                // Other owned collections are caches; the copy starts with an empty one.
                return Activator.CreateInstance(type);
            default:
                return owned ? MemberwiseCloneMethod.Invoke(value, null) : value;
        }
    }
}
