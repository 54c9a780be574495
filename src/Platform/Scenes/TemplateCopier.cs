/*
 * Copying takes two passes inside a deferred build. The first walks the source hierarchy depth
 * first, making objects and blank components while recording each source and its counterpart in a
 * map. The second fills component fields by reflection, sending every value through that map.
 * Field filling must wait until the map is complete, because a component may refer to an object
 * that is copied later than itself.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Funfair.Platform.Scenes;

/// <summary>
/// Deep-copies an object's hierarchy and components. Field values are copied; references to
/// objects, transforms and components inside the copied hierarchy are pointed at their copies,
/// references outside it are kept. Arrays and lists are copied, not shared, and event lists are
/// copied with their listeners pointed the same way. A copy that cannot be made leaves nothing behind.
/// </summary>
internal static class TemplateCopier
{
    /// <summary>
    /// Shared by all worlds, which may run on different threads, hence the concurrent dictionary;
    /// each type's reflection result is kept for reuse.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();

    public static SceneObject Copy(World world, SceneObject template, Transform? parent)
    {
        // Keyed by reference, so a type that overrides equality cannot make two distinct sources
        // share one copy.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component Source, Component Copy)>();
        SceneObject root = CopyHierarchy(world, template, parent, map, pairs);
        try
        {
            foreach ((Component source, Component copy) in pairs) CopyFields(source, copy, map);
        }
        catch
        {
            // Nothing of the copy has been created yet (the build holds creation back), so it goes quietly.
            world.DestroyImmediate(root);
            throw;
        }
        return root;
    }

    private static SceneObject CopyHierarchy(World world, SceneObject source, Transform? parent,
        Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        SceneObject copy = world.CreateObject(source.Name, parent);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        if (!source.ActiveSelf) copy.SetActive(false);

        foreach (Component component in source.Components)
        {
            // A dead component gets no map entry, so a field that refers to it keeps the old
            // reference.
            if (!component.IsAlive) continue;
            // Needs a public parameterless constructor; fields left out of the copy keep what that
            // constructor gives them.
            var componentCopy = (Component)Activator.CreateInstance(component.GetType())!;
            componentCopy.Enabled = component.Enabled;
            copy.Attach(componentCopy);
            map[component] = componentCopy;
            pairs.Add((component, componentCopy));
        }

        foreach (Transform child in source.Transform.Children)
        {
            CopyHierarchy(world, child.SceneObject, copy.Transform, map, pairs);
        }
        return copy;
    }

    private static void CopyFields(Component source, Component copy, Dictionary<object, object> map)
    {
        foreach (FieldInfo field in FieldsByType.GetOrAdd(source.GetType(), FindCopiedFields))
        {
            field.SetValue(copy, Remap(field.GetValue(source), map, source, field));
        }
    }

    private static object? Remap(object? value, Dictionary<object, object> map, Component owner, FieldInfo field)
    {
        switch (value)
        {
            case null:
                return null;
            case SceneObject or Transform or Component:
                return map.TryGetValue(value, out object? mapped) ? mapped : value;
            case EventList events:
                return events.CopyFor(map, owner, field.Name);
            // Elements are remapped recursively: with a child inside the hierarchy and one object
            // outside it, [child, outside] becomes [copy of child, outside].
            case Array array:
                var arrayCopy = (Array)array.Clone();
                for (int i = 0; i < arrayCopy.Length; i++) arrayCopy.SetValue(Remap(array.GetValue(i), map, owner, field), i);
                return arrayCopy;
            // Matches List<> itself only; a class derived from it falls to the default case and
            // stays shared.
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var listCopy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (object? item in list) listCopy.Add(Remap(item, map, owner, field));
                return listCopy;
            // Other reference types are shared with the source, and references held inside a
            // struct are not remapped.
            default:
                return value;
        }
    }

    private static FieldInfo[] FindCopiedFields(Type type)
    {
        var fields = new List<FieldInfo>();
        // Reflection on a derived type omits private fields of its bases, so each level is read
        // separately. Stopping before Component leaves the state it declares, set up by attaching,
        // untouched.
        for (Type? t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (FieldInfo f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly || f.IsDefined(typeof(NonSerializedAttribute))) continue;
                if (f.IsPublic || f.IsDefined(typeof(CopyOnInstantiateAttribute))) fields.Add(f);
            }
        }
        return fields.ToArray();
    }
}
