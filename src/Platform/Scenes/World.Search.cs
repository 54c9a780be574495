namespace Funfair.Platform.Scenes;

public sealed partial class World
{
    /// <summary>First component of the type in creation order; by default only on active objects.</summary>
    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        foreach (Component c in _components)
        {
            if (c is T t && c.IsAlive && (includeInactive || c.SceneObject.ActiveInHierarchy)) return t;
        }
        return null;
    }

    public void FindAll<T>(List<T> results, bool includeInactive = false) where T : class
    {
        foreach (Component c in _components)
        {
            if (c is T t && c.IsAlive && (includeInactive || c.SceneObject.ActiveInHierarchy)) results.Add(t);
        }
    }

    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        FindAll(results, includeInactive);
        return results;
    }

    /// <summary>First object with this name in creation order; by default only an active one.</summary>
    public SceneObject? FindObject(string name, bool includeInactive = false)
    {
        foreach (SceneObject o in _objects)
        {
            if (o.IsAlive && o.Name == name && (includeInactive || o.ActiveInHierarchy)) return o;
        }
        return null;
    }

    /// <summary>First active object with this tag.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        foreach (SceneObject o in _objects)
        {
            if (o.IsAlive && o.ActiveInHierarchy && o.Tag == tag) return o;
        }
        return null;
    }

    public void FindAllWithTag(string tag, List<SceneObject> results)
    {
        foreach (SceneObject o in _objects)
        {
            if (o.IsAlive && o.ActiveInHierarchy && o.Tag == tag) results.Add(o);
        }
    }
}
