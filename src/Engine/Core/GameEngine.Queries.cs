namespace BusRoute.Engine.Core;

public sealed partial class GameEngine
{
    /// <summary>The first component of type <typeparamref name="T"/> on an object that is on, in the loaded scenes.</summary>
    public T? FindFirst<T>() where T : class
    {
        foreach (var scene in LoadedScenes)
            foreach (var root in scene.RootList)
                if (root.GetComponentInChildren<T>() is { } found) return found;
        return null;
    }

    /// <summary>All components of type <typeparamref name="T"/> on objects that are on, in the loaded scenes.</summary>
    public List<T> FindAll<T>() where T : class
    {
        var list = new List<T>();
        foreach (var scene in LoadedScenes)
            foreach (var root in scene.RootList)
                list.AddRange(root.GetComponentsInChildren<T>());
        return list;
    }

    /// <summary>The first object that is on and carries <paramref name="tag"/>, or null.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        foreach (var obj in AllObjects())
            if (obj.ActiveInHierarchy && obj.Tag == tag) return obj;
        return null;
    }

    /// <summary>All objects that are on and carry <paramref name="tag"/>.</summary>
    public List<SceneObject> FindAllWithTag(string tag)
    {
        var list = new List<SceneObject>();
        foreach (var obj in AllObjects())
            if (obj.ActiveInHierarchy && obj.Tag == tag) list.Add(obj);
        return list;
    }

    /// <summary>The first object that is on and is named <paramref name="name"/>, or null.</summary>
    public SceneObject? FindByName(string name)
    {
        foreach (var obj in AllObjects())
            if (obj.ActiveInHierarchy && obj.Name == name) return obj;
        return null;
    }

    /// <summary>Every object of the loaded scenes, parents before children.</summary>
    public IEnumerable<SceneObject> AllObjects()
    {
        var stack = new Stack<SceneObject>();
        foreach (var scene in LoadedScenes)
        {
            for (int i = scene.RootList.Count - 1; i >= 0; i--) stack.Push(scene.RootList[i]);
            while (stack.Count > 0)
            {
                var o = stack.Pop();
                yield return o;
                for (int i = o.ChildList.Count - 1; i >= 0; i--) stack.Push(o.ChildList[i]);
            }
        }
    }
}
