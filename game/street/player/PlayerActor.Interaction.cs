using Input;
using Tobrel.Audio;
using Tobrel.UI;

namespace Actor;

// Choosing what to work on, and holding on to it.
public sealed partial class PlayerActor
{
    const float InteractableLoseTime = 0.1f;
    const float InteractCastRadius = 0.5f;

    /// <summary>How far from the camera a click looks for something to use: past the far pavement.</summary>
    const float ClickReach = 100f;

    internal float m_InteractRange = 1.5f;

    readonly Hit[] m_TempRayHit = new Hit[4];
    readonly List<Collider> m_ReachColliders = [];
    float m_InteractSpeed = 1f;
    float m_InteractFreezeTimer;
    Interactable? m_InteractFreezeTarget;
    Interactable? m_CurrentInteractable;
    Interactable? m_HoldingInteractable;
    float m_InteractableLoseTimer;

    public bool IsInteracting => m_HoldingInteractable != null || IsInInteractionFreeze;

    public bool IsInInteractionFreeze => m_InteractFreezeTimer > 0f;

    /// <summary>A station is on its way open under his hands: the cooler's lid going up, or a finished garland being taken.</summary>
    public bool IsOpeningStation => m_HoldingInteractable != null;

    /// <summary>What is held still together with him while his freeze runs.</summary>
    internal Interactable? InteractFreezeTarget => m_InteractFreezeTarget;

    /// <summary>What the marker floats over: for the room beside a car, its customer.</summary>
    internal Interactable? CurrentInteractable => m_CurrentInteractable is ServeReach reach ? reach.Customer : m_CurrentInteractable;

    public void OnInteract(Interactable act)
    {
        // The refusal itself comes where the rule puts it; what it will be is told at the press, where the prompt stood.
        if (act.Refusal is { } refusal)
        {
            Tell(refusal);
        }

        var hold = act.type == Interactable.Type.Cooler;
        switch (act.type)
        {
            case Interactable.Type.CraftingTable when act is CraftingTable table:
                hold = table.CurrentCraftState == CraftingTable.CraftState.Done;
                if (table.CurrentCraftState == CraftingTable.CraftState.Stop)
                {
                    StartInventorySelectionForCraftingTable(table);
                }

                break;
            case Interactable.Type.GarbageCan:
                StartInventorySelectionForGarbageCan(act);
                break;
            case Interactable.Type.Customer:
                Serve(act.GetParentComponent<Customer>());
                break;
        }

        if (!act.OnInteractStart())
        {
            return;
        }

        if (hold)
        {
            SetHoldingInteraction(act);

            // The lid is heard and seen at once, so that the press is known to have counted while the bar fills.
            if (act.type == Interactable.Type.Cooler)
            {
                AudioManager.Play("BinOpen", act.Transform.Position);
                PlayScene.LiftCoolerLid();
            }
        }
        else
        {
            _OnHoldInteractCompleted(act);
        }
    }

    /// <summary>Lets go of a station before it has opened, as Escape does: nothing opens, and the cooler's lid comes down.</summary>
    public void CancelOpening()
    {
        if (m_HoldingInteractable is not { } held)
        {
            return;
        }

        held.ResetWork();
        SetHoldingInteraction(null);
        if (held.type == Interactable.Type.Cooler)
        {
            PlayScene.LowerCoolerLid();
        }
    }

    public void SetHoldingInteraction(Interactable? act)
    {
        m_HoldingInteractable?.SetHolding(false);
        m_HoldingInteractable = act;
        act?.SetHolding(true);
    }

    static void _OnHoldInteractCompleted(Interactable act)
    {
        if (act.type == Interactable.Type.Cooler)
        {
            PlayScene.OpenCoolerDialog();
        }

        act.OnInteractCompleted();
    }

    void Serve(Customer? customer)
    {
        if (customer is not { HasBuyRequest: true } || m_ItemSelectionHostCustomer != null)
        {
            UiAudio.Play(UiAudio.Event.Warning);
            return;
        }

        actorState.SetArmState(ActorStateController.ArmState.Idle);
        SetFacingDirection((customer.FocusPoint - CenterPosition) with { Y = 0f });
        StartInventorySelectionForCustomer(customer);
    }

    void ChooseInteractable(float time)
    {
        if (!IsInteracting && !LockInput)
        {
            ChooseFacedInteractable(time);
        }

        // Hidden while a use runs, and back as soon as it is over if he still faces something: Enter would use it again.
        m_InteractKeyShower.SetEnable(m_CurrentInteractable.IsAlive() && !IsBusyUsing());
    }

    /// <summary>A hold, a sale's freeze, the goods row or a station's dialog is open, or the street has taken his input.</summary>
    bool IsBusyUsing() => IsInteracting || IsInItemSelectionMode || LockInput || PlayScene.Current is { HasAnyDialogOpen: true };

    void ChooseFacedInteractable(float time)
    {
        var chosen = FindNearestInteractable();

        // A short gap in the cast does not drop the marker.
        if (chosen == null && m_CurrentInteractable.IsAlive() && IsSelectable(m_CurrentInteractable)
            && !Helper.StepCountdownTimer(ref m_InteractableLoseTimer, time, true))
        {
            chosen = m_CurrentInteractable;
        }

        if (chosen == m_CurrentInteractable)
        {
            return;
        }

        if (m_CurrentInteractable.IsAlive())
        {
            m_CurrentInteractable.SetHighlight(false);
        }

        m_CurrentInteractable = chosen;
        if (chosen != null)
        {
            RefreshKeyPrompt();
            m_InteractableLoseTimer = InteractableLoseTime;
            chosen.SetHighlight(true);
        }
        else
        {
            InteractableHighlight.SetAt(null);
        }
    }

    /// <summary>
    /// The prompt pales and says why while a press on what he faces would be turned down, as a locked button does; a press that
    /// would work but hold him in a lane at green says so too.
    /// </summary>
    void ShowPromptRefusal()
    {
        var refusal = m_CurrentInteractable.IsAlive() ? m_CurrentInteractable.Refusal : null;
        m_InteractKeyShower.SetRefusal(refusal);
        m_InteractKeyShower.SetWarning(refusal == null && m_CurrentInteractable.IsAlive() && WouldPayIntoGreen() ? GreenWhilePaying : null);
    }

    Interactable? FindNearestInteractable()
    {
        var origin = CenterPosition;
        var mask = Game.Layer.Interact.mask | Game.Layer.Character.mask;
        var count = Physics.SphereCast(origin, InteractCastRadius, Transform.Forward, m_TempRayHit, m_InteractRange, mask);

        Interactable? nearest = null;
        var (nearestSq, nearestCarSq) = (float.MaxValue, float.MaxValue);
        for (var i = count - 1; i >= 0; i--)
        {
            var target = m_TempRayHit[i].Collider.SceneObject;
            if (target == SceneObject || target.Get<Interactable>() is not { } candidate || !IsSelectable(candidate))
            {
                continue;
            }

            // Between the lanes he may stand in the rooms of two cars at once: the nearer car is served.
            var sq = Vec3.DistanceSquared(m_TempRayHit[i].Point, origin);
            var carSq = candidate is ServeReach room ? Vec3.DistanceSquared(room.NearestPointOfCar(origin), origin) : float.MaxValue;
            if (sq < nearestSq || (sq == nearestSq && carSq < nearestCarSq))
            {
                (nearest, nearestSq, nearestCarSq) = (candidate, sq, carSq);
            }
        }

        return nearest;
    }

    /// <summary>What the vendor could use, were he by it: a station, or a driver who wants something.</summary>
    static bool IsUsable(Interactable? act) =>
        act != null && (act.type != Interactable.Type.Customer || act.GetParentComponent<Customer>() is { HasBuyRequest: true });

    /// <summary>
    /// What the mouse rests on when it is a station or a wish that a click would not use, because he faces something else or nothing:
    /// a click always uses what he faces. Null otherwise.
    /// </summary>
    public Interactable? PointedPastWhatHeFaces()
    {
        if (LockInput || IsInItemSelectionMode || IsInteracting || ClickedInteractable() is not { } pointed
            || !IsUsable(pointed))
        {
            return null;
        }

        var pointedAt = pointed is ServeReach reach ? reach.Customer : pointed;
        return pointedAt != CurrentInteractable ? pointedAt : null;
    }

    /// <summary>
    /// Whether turning to it would be enough to use it: a driver is served only from the bands beside his car, and a station wherever
    /// the search before the vendor would meet it, were he to face it.
    /// </summary>
    public bool CanReachByTurning(Interactable act)
    {
        if (act is ServeReach room)
        {
            act = room.Customer;
        }

        if (act.type == Interactable.Type.Customer)
        {
            return act.OnWillSelectInteract(this);
        }

        var origin = CenterPosition;
        var reach = m_InteractRange + InteractCastRadius;
        m_ReachColliders.Clear();
        foreach (var collider in act.SceneObject.GetAll(m_ReachColliders))
        {
            if (Vec3.DistanceSquared(collider.ClosestPoint(origin), origin) <= reach * reach)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The nearest thing under the mouse that the vendor could use, or null.</summary>
    static Interactable? ClickedInteractable()
    {
        if (!PlayerInput.TryGetMouseRay(out var ray))
        {
            return null;
        }

        var mask = Game.Layer.Interact.mask | Game.Layer.Character.mask;
        return Physics.Raycast(ray.Origin, ray.Direction, out var hit, ClickReach, mask) ? hit.Collider.SceneObject.Get<Interactable>() : null;
    }

    bool IsSelectable(Interactable act)
    {
        return act.OnWillSelectInteract(this)
            && (act.type != Interactable.Type.Customer || act.GetParentComponent<Customer>() is { HasBuyRequest: true });
    }

    void UpdateHold(float time)
    {
        if (m_HoldingInteractable is not { } held)
        {
            return;
        }

        held.AddWork(time * m_InteractSpeed);
        if (held.InteractProgress >= 1f)
        {
            held.ResetWork();
            _OnHoldInteractCompleted(held);
            SetHoldingInteraction(null);
        }
    }

    void UpdateFreeze(float time)
    {
        if (Helper.StepCountdownTimer(ref m_InteractFreezeTimer, time * m_InteractSpeed, false))
        {
            actorState.SetArmState(ActorStateController.ArmState.Idle);
        }

        m_InteractFreezeTarget?.SyncInteractionFreezeTimer(m_InteractFreezeTimer);
        if (!IsInInteractionFreeze)
        {
            m_InteractFreezeTarget = null;
        }
    }
}
