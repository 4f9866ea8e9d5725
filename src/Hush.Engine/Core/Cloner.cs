/*
 * Copies a game object with its components and children in two passes. The first builds the new
 * tree and records each original object, transform and component beside its copy in a map. The
 * second runs over the copied components, whose fields still hold the originals' values, and uses
 * that map to redirect references. It needs the finished map, since a field may point to something
 * copied later. Cloned hooks run last, between the opening and closing of a world build.
 */
using System.Collections;
using System.Reflection;

namespace Hush.Engine.Core;

/// <summary>
/// Deep copies of object trees. Component fields that point into the copied tree are pointed at the copy;
/// arrays and lists are copied so that the clone owns its own.
/// </summary>
internal static class Cloner
{
    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();

    public static GameObject Clone(GameObject original, Transform? parent)
    {
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var components = new List<Component>();
        World.Current.BeginBuild();
        try
        {
            // Copy first, attach after: a parent inside the original's tree would otherwise be walked into the copy.
            var copy = CopyTree(original, null, map, components);
            copy.Transform.SetParent(parent, worldPositionStays: false);
            foreach (var c in components)
                Remap(c, map);
            // A separate loop, so that a hook already finds the references of every copied
            // component remapped.
            foreach (var c in components)
                c.RunOnCloned();
            return copy;
        }
        finally
        {
            World.Current.EndBuild();
        }
    }

    private static GameObject CopyTree(GameObject source, Transform? parent, Dictionary<EngineObject, EngineObject> map, List<Component> components)
    {
        var copy = new GameObject(source.Name) { Tag = source.Tag, Layer = source.Layer };
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        copy.Transform.SetParent(parent, worldPositionStays: false);
        copy.Transform.SetLocalPositionAndRotation(source.Transform.LocalPosition, source.Transform.LocalRotation);
        copy.Transform.LocalScale = source.Transform.LocalScale;
        foreach (var c in source.ComponentList)
        {
            if (c is Transform || c.IsDestroyed)
                continue;
            // The raw copy is shallow: until Remap runs, its reference fields share the original's
            // objects, arrays and lists.
            var clone = c.CloneRaw();
            map[c] = clone;
            components.Add(clone);
            World.Current.Attach(copy, clone);
        }
        foreach (var child in source.Transform.Children)
        {
            if (!child.IsDestroyed)
                CopyTree(child.GameObject, copy.Transform, map, components);
        }
        if (!source.ActiveSelf)
            copy.SetActive(false);
        return copy;
    }

    /// <summary>
    /// References outside the copied tree match no case and stay as they are. With A inside the
    /// tree and X outside, a list [A, X] becomes a new list [copy of A, X]. Elements that are not
    /// engine objects stay shared, so AudioSource, for one, replaces its voice list in OnCloned.
    /// </summary>
    private static void Remap(Component c, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (var field in Fields(c.GetType()))
        {
            var value = field.GetValue(c);
            switch (value)
            {
                case null:
                    break;
                case EngineObject reference when map.TryGetValue(reference, out var mapped):
                    field.SetValue(c, mapped);
                    break;
                case Array array:
                    var copy = (Array)array.Clone();
                    for (var i = 0; i < copy.Length; i++)
                    {
                        if (copy.GetValue(i) is EngineObject e && map.TryGetValue(e, out var m))
                            copy.SetValue(m, i);
                    }
                    field.SetValue(c, copy);
                    break;
                case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                    var newList = (IList)Activator.CreateInstance(value.GetType())!;
                    foreach (var item in list)
                        newList.Add(item is EngineObject e && map.TryGetValue(e, out var m) ? m : item);
                    field.SetValue(c, newList);
                    break;
            }
        }
    }

    /// <summary>
    /// Walks up the base types one at a time because reflection on a derived type leaves out
    /// private fields of its bases. It stops before Component, whose own state CloneRaw resets.
    /// </summary>
    private static FieldInfo[] Fields(Type type)
    {
        if (FieldCache.TryGetValue(type, out var cached))
            return cached;
        var fields = new List<FieldInfo>();
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Readonly fields are left out, except arrays and lists, which must be replaced or
                // the clone would share them with the original.
                if (!f.IsInitOnly || f.FieldType.IsArray || typeof(IList).IsAssignableFrom(f.FieldType))
                    fields.Add(f);
            }
        }
        return FieldCache[type] = fields.ToArray();
    }
}
