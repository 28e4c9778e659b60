using BusRoute.Engine.Scenes;

namespace BusRoute.Engine.Core;

/// <summary>
/// An object of a scene: a name, a tag, an on/off switch, a place in the hierarchy, a
/// transform and the components that give it behaviour. An object is on in the hierarchy
/// when it and all its parents are switched on.
/// </summary>
public sealed class SceneObject
{
    internal readonly List<SceneObject> ChildList = new();
    internal readonly List<Component> ComponentList = new();
    private bool _activeSelf = true;

    internal SceneObject(GameEngine engine, Scene scene, string name)
    {
        Engine = engine;
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
    }

    /// <summary>The engine that runs this object.</summary>
    public GameEngine Engine { get; }

    /// <summary>The scene the object belongs to.</summary>
    public Scene Scene { get; internal set; }

    /// <summary>The object's name.</summary>
    public string Name { get; set; }

    /// <summary>The object's tag ("Untagged" unless set).</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>Position, rotation and scale.</summary>
    public Transform Transform { get; }

    /// <summary>The parent object, or null at the root of its scene.</summary>
    public SceneObject? Parent { get; private set; }

    /// <summary>The children, in order.</summary>
    public IReadOnlyList<SceneObject> Children => ChildList;

    /// <summary>Number of children.</summary>
    public int ChildCount => ChildList.Count;

    /// <summary>The object's components, in the order they were added.</summary>
    public IReadOnlyList<Component> Components => ComponentList;

    /// <summary>The object's own switch.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>True when this object and all its parents are switched on.</summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    /// <summary>True once the object has been destroyed (or its destruction is pending).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>The child at <paramref name="index"/>; null (and an error log line) when there is none.</summary>
    public SceneObject? GetChild(int index)
    {
        if (index >= 0 && index < ChildList.Count) return ChildList[index];
        Engine.Log.Error($"{Name}: there is no child {index} (it has {ChildList.Count})");
        return null;
    }

    /// <summary>The first direct or indirect child with this name, or null.</summary>
    public SceneObject? FindChild(string name)
    {
        foreach (var c in ChildList)
        {
            if (c.Name == name) return c;
            if (c.FindChild(name) is { } deeper) return deeper;
        }
        return null;
    }

    /// <summary>Switches the object on or off, running enable or disable callbacks below it.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        _activeSelf = active;
        RefreshActive();
    }

    /// <summary>
    /// Moves the object under <paramref name="parent"/> (null: the scene root), keeping its
    /// world pose when <paramref name="keepWorldPose"/> is true.
    /// </summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"{Name} cannot become a child of its own child");
        var pos = Transform.Position;
        var rot = Transform.Rotation;
        var scale = Transform.LossyScale;
        if (Parent != null) Parent.ChildList.Remove(this);
        else Scene.RootList.Remove(this);
        Parent = parent;
        if (parent != null)
        {
            parent.ChildList.Add(this);
            Scene = parent.Scene;
        }
        else Scene.RootList.Add(this);
        Transform.ParentChanged();
        if (keepWorldPose)
        {
            Transform.Position = pos;
            Transform.Rotation = rot;
            var ps = parent?.Transform.LossyScale ?? System.Numerics.Vector3.One;
            Transform.LocalScale = new(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
        }
        RefreshActive();
    }

    private static float Div(float a, float b) => b == 0 ? a : a / b;

    /// <summary>Adds a component of type <typeparamref name="T"/>; it wakes at once if the object is on.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    /// <summary>Adds an already created component; it wakes at once if the object is on.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        Attach(component);
        return component;
    }

    private void Attach(Component c)
    {
        if (c.HasObject) throw new InvalidOperationException($"{c.GetType().Name} is already on {c.Object.Name}");
        c.Attach(this);
        ComponentList.Add(c);
        if (ActiveInHierarchy && !Engine.IsBuildingScene) c.Activate();
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in ComponentList)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    /// <summary>All components of type <typeparamref name="T"/> on this object.</summary>
    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in ComponentList)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or below it.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Below an object that is off, everything is off too.
        if (!includeInactive && !ActiveInHierarchy) return null;
        if (GetComponent<T>() is { } own) return own;
        foreach (var child in ChildList)
            if (child.GetComponentInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    /// <summary>All components of type <typeparamref name="T"/> on this object and below it.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with the components of type <typeparamref name="T"/>
    /// on this object and below it, so a caller asking often can reuse one list.
    /// </summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in ComponentList)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in ChildList) child.CollectInChildren(list, includeInactive);
    }

    /// <summary>Destroys the object and everything below it at the end of the frame.</summary>
    public void Destroy() => Engine.Destroy(this);

    /// <inheritdoc />
    public override string ToString() => Name;

    /// <summary>Recomputes the on-in-hierarchy flag here and below, running the callbacks that follow.</summary>
    internal void RefreshActive()
    {
        bool now = _activeSelf && !IsDestroyed && (Parent?.ActiveInHierarchy ?? true);
        if (now == ActiveInHierarchy)
        {
            // A freshly built subtree may hold children whose own flags differ.
            foreach (var child in ChildList) child.RefreshActive();
            return;
        }
        ActiveInHierarchy = now;
        if (Engine.IsBuildingScene)
        {
            foreach (var child in ChildList) child.RefreshActive();
            return;
        }
        for (int i = 0; i < ComponentList.Count; i++)
        {
            if (now) ComponentList[i].Activate();
            else ComponentList[i].Deactivate();
        }
        foreach (var child in ChildList.ToArray()) child.RefreshActive();
    }

    /// <summary>Wakes and enables everything of a freshly built subtree, parents first.</summary>
    internal void ActivateBuilt()
    {
        if (!ActiveInHierarchy) return;
        for (int i = 0; i < ComponentList.Count; i++) ComponentList[i].Activate();
        foreach (var child in ChildList.ToArray()) child.ActivateBuilt();
    }

    /// <summary>Marks this subtree destroyed, running disable and destroy callbacks.</summary>
    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        foreach (var child in ChildList.ToArray()) child.DestroyNow();
        bool wasActive = ActiveInHierarchy;
        IsDestroyed = true;
        ActiveInHierarchy = false;
        foreach (var c in ComponentList.ToArray())
        {
            if (wasActive) c.Deactivate();
            c.DestroyNow();
        }
    }

    internal void DetachFromParent()
    {
        if (Parent != null) Parent.ChildList.Remove(this);
        else Scene.RootList.Remove(this);
    }

    internal void SetParentWhileBuilding(SceneObject? parent)
    {
        Parent = parent;
        parent?.ChildList.Add(this);
        ActiveInHierarchy = _activeSelf && (parent?.ActiveInHierarchy ?? true);
    }
}
