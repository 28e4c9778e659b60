namespace BusRoute.Engine.Core;

public sealed partial class GameEngine
{
    // The searches walk the active scene (the only one loaded) by hand, parents before children,
    // with nothing allocated, and skip whole subtrees that are off: below an object that is off,
    // everything is off too.

    /// <summary>The first component of type <typeparamref name="T"/> on an object that is on, in the loaded scenes.</summary>
    public T? FindFirst<T>() where T : class
    {
        var roots = ActiveScene.RootList;
        for (int i = 0; i < roots.Count; i++)
            if (roots[i].GetComponentInChildren<T>() is { } found) return found;
        return null;
    }

    /// <summary>All components of type <typeparamref name="T"/> on objects that are on, in the loaded scenes.</summary>
    public List<T> FindAll<T>() where T : class
    {
        var list = new List<T>();
        var roots = ActiveScene.RootList;
        for (int i = 0; i < roots.Count; i++) list.AddRange(roots[i].GetComponentsInChildren<T>());
        return list;
    }

    /// <summary>The first object that is on and carries <paramref name="tag"/>, or null.</summary>
    public SceneObject? FindWithTag(string tag) => FindOn(tag, byTag: true);

    /// <summary>All objects that are on and carry <paramref name="tag"/>.</summary>
    public List<SceneObject> FindAllWithTag(string tag)
    {
        var list = new List<SceneObject>();
        FindAllWithTag(tag, list);
        return list;
    }

    /// <summary>Adds to <paramref name="into"/> (cleared first) all objects that are on and carry <paramref name="tag"/>: the form for a search made every frame.</summary>
    public void FindAllWithTag(string tag, List<SceneObject> into)
    {
        into.Clear();
        var roots = ActiveScene.RootList;
        for (int i = 0; i < roots.Count; i++) CollectTagged(roots[i], tag, into);
    }

    /// <summary>The first object that is on and is named <paramref name="name"/>, or null.</summary>
    public SceneObject? FindByName(string name) => FindOn(name, byTag: false);

    /// <summary>Every object of the loaded scenes, parents before children.</summary>
    public IEnumerable<SceneObject> AllObjects()
    {
        var stack = new Stack<SceneObject>();
        var roots = ActiveScene.RootList;
        for (int i = roots.Count - 1; i >= 0; i--) stack.Push(roots[i]);
        while (stack.Count > 0)
        {
            var o = stack.Pop();
            yield return o;
            for (int i = o.ChildList.Count - 1; i >= 0; i--) stack.Push(o.ChildList[i]);
        }
    }

    private SceneObject? FindOn(string key, bool byTag)
    {
        var roots = ActiveScene.RootList;
        for (int i = 0; i < roots.Count; i++)
            if (FindBelow(roots[i], key, byTag) is { } found) return found;
        return null;
    }

    private static SceneObject? FindBelow(SceneObject o, string key, bool byTag)
    {
        if (!o.ActiveInHierarchy) return null;
        if ((byTag ? o.Tag : o.Name) == key) return o;
        var children = o.ChildList;
        for (int i = 0; i < children.Count; i++)
            if (FindBelow(children[i], key, byTag) is { } found) return found;
        return null;
    }

    private static void CollectTagged(SceneObject o, string tag, List<SceneObject> into)
    {
        if (!o.ActiveInHierarchy) return;
        if (o.Tag == tag) into.Add(o);
        var children = o.ChildList;
        for (int i = 0; i < children.Count; i++) CollectTagged(children[i], tag, into);
    }
}
