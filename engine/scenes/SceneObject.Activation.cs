namespace Tobrel.Engine;

public sealed partial class SceneObject
{
    // Hooks rearrange the hierarchy freely, so they are called from a snapshot. Nested walks stack theirs on top.
    static readonly List<Component> s_Snapshot = [];

    /// <summary>Runs the due create, enable or disable calls of the whole subtree before it returns.</summary>
    public void SetActive(bool active)
    {
        if (ActiveSelf == active || IsDestroyed)
            return;
        ActiveSelf = active;
        if (ActiveInHierarchy != (active && IsParentActive))
            RefreshSubtree(Scene);
    }

    /// <summary>Deactivates at once; the object leaves the hierarchy at the frame's end.</summary>
    public override void Destroy()
    {
        SetActive(false);
        if (IsDestroyed)
            return;
        MarkDestroyed();
        Lifecycle.RemoveAtFrameEnd(this);
    }

    bool IsParentActive => Transform.Parent?.SceneObject.ActiveInHierarchy ?? true;

    internal void OnReparented()
    {
        var scene = Transform.Parent?.SceneObject.Scene ?? Scene;
        if (scene != Scene || ActiveInHierarchy != (ActiveSelf && IsParentActive))
            RefreshSubtree(scene);
        ForSubtree(static component => component.Call(Hook.ParentChanged));
    }

    internal void RefreshSubtree(Scene scene)
    {
        Inherit(scene, IsParentActive);
        ForSubtree(static component => component.Refresh());
    }

    internal void CallOwn(Hook hook)
    {
        for (int i = 0; i < m_Components.Count; i++)
            m_Components[i].Call(hook);
    }

    internal void ForSubtree(Action<Component> visit)
    {
        int first = s_Snapshot.Count;
        Snapshot();
        int end = s_Snapshot.Count;
        for (int i = first; i < end; i++)
            visit(s_Snapshot[i]);
        s_Snapshot.RemoveRange(first, end - first);
    }

    internal void FinishDestruction()
    {
        // Something may have been parented here since the destruction was asked for.
        MarkDestroyed();
        ForSubtree(static component => component.FinishDestruction());
        Transform.Unlink();
    }

    void Snapshot()
    {
        s_Snapshot.AddRange(m_Components);
        foreach (var child in Transform.ChildList)
            child.SceneObject.Snapshot();
    }

    void Inherit(Scene scene, bool parentActive)
    {
        Scene = scene;
        ActiveInHierarchy = parentActive && ActiveSelf;
        foreach (var child in Transform.ChildList)
            child.SceneObject.Inherit(scene, ActiveInHierarchy);
    }

    void MarkDestroyed() => ForSubtree(static component =>
    {
        component.SceneObject.IsDestroyed = true;
        component.MarkDestroyed();
    });
}
