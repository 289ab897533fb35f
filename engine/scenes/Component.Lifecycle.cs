/*
 * Turns changes in a component's state into calls of its hooks. Refresh compares the wanted state
 * with the current one and runs create, enable or disable; StartIfDue runs Start once, before
 * which no updates are scheduled. Destroy disables the component at once and leaves its removal to
 * Lifecycle, while FinishDestruction runs the last hook. Hooks go through Call, which catches and
 * reports what they throw.
 */
namespace Tobrel.Engine;

public abstract partial class Component
{
    bool m_Created;
    bool m_Creating;
    bool m_Started;
    string? m_LastFault;

    internal UpdateList.Slots UpdateSlots;
    /// <summary>
    /// Set when a routine starts and cleared by StopAll, not when routines end by themselves.
    /// </summary>
    internal bool HasRoutines;

    public override void Destroy()
    {
        if (IsDestroyed)
            return;
        MarkDestroyed();
        Lifecycle.RemoveAtFrameEnd(this);
    }

    internal void AttachTo(SceneObject owner)
    {
        if (SceneObject != null)
            throw new InvalidOperationException($"{this} already belongs to an object.");
        SceneObject = owner;
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        Refresh();
    }

    /// <summary>Runs whichever of create, enable and disable is due. A hook may change the state again from inside.</summary>
    internal void Refresh()
    {
        // While OnCreate runs, nested calls leave here; the outer call reads the enabled state
        // afterwards and so takes in what OnCreate changed.
        if (SceneObject == null || m_Creating)
            return;

        if (!m_Created && IsHostAwake)
        {
            m_Created = m_Creating = true;
            Call(Hook.Create);
            m_Creating = false;
        }

        bool shouldRun = m_Enabled && IsHostAwake;
        if (shouldRun != IsActiveAndEnabled)
        {
            // Set before the hook runs, so that a Refresh from inside it does not call the same
            // hook again.
            IsActiveAndEnabled = shouldRun;
            if (shouldRun && m_Started)
                Lifecycle.Schedule(this);
            else if (shouldRun)
                Lifecycle.QueueStart(this);
            else
                Lifecycle.Unschedule(this);
            Call(shouldRun ? Hook.Enable : Hook.Disable);
        }

        // Disabling the component alone lets its routines run on.
        if (!IsHostAwake)
            StopAllRoutines();
    }

    /// <summary>
    /// Leaves out m_Enabled, so a disabled component is still created and can host routines.
    /// </summary>
    internal bool IsHostAwake => !IsDestroyed && SceneObject.ActiveInHierarchy && SceneObject.Scene.IsLoaded;

    internal void StartIfDue()
    {
        if (m_Started || !IsActiveAndEnabled)
            return;
        m_Started = true;
        // Comes before the hook: if Start disables the component, Unschedule then has the last
        // word.
        Lifecycle.Schedule(this);
        Call(Hook.Start);
    }

    internal void FinishDestruction()
    {
        // A component that was never awake gets no OnDestroy, and a second call does nothing.
        if (!m_Created)
            return;
        m_Created = false;
        Call(Hook.Destroy);
    }

    internal void Call(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Update: Update(); break;
                case Hook.LateUpdate: LateUpdate(); break;
                case Hook.PhysicsUpdate: PhysicsUpdate(); break;
                case Hook.Create: OnCreate(); break;
                case Hook.Enable: OnEnable(); break;
                case Hook.Start: Start(); break;
                case Hook.Disable: OnDisable(); break;
                case Hook.Destroy: OnDestroy(); break;
                case Hook.ParentChanged: OnParentChanged(); break;
                case Hook.ChildrenChanged: OnChildrenChanged(); break;
                case Hook.FocusChanged when m_Created: OnFocusChanged(Host.HasFocus); break;
            }
        }
        catch (Exception fault)
        {
            ReportFault(fault);
        }
    }

    /// <summary>Logs an exception from this component's code, unless it repeats the last one, as a broken update does every frame.</summary>
    internal void ReportFault(Exception fault)
    {
        // Only the last fault is remembered: the sequence A, A, B, A is logged as A, B, A.
        string signature = fault.Message + fault.TargetSite?.Name;
        if (signature == m_LastFault)
            return;
        m_LastFault = signature;
        Log.Exception(fault, this);
    }
}
