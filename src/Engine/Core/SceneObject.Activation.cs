namespace BusRoute.Engine.Core;

public sealed partial class SceneObject
{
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
