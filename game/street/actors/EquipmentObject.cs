/*
 * Attaches a held part to an actor's hand and decides whether the part and its trail are shown.
 * ActorBase.AddEquipment calls OnSetupWithActor, which records the actor and binds the part by its
 * slot: to a marked hand if the model has one, else to a node found by name. Visibility is the AND
 * of named causes, so model and arrow state can each hide the part. OnRemoveFromActor undoes the
 * links and also runs on destruction.
 */
using Actor;

/// <summary>A model part that an actor holds, bound to a hand or to a named node.</summary>
public sealed class EquipmentObject : Component, EditorValidation.ICheckItem
{
    public enum SlotPosition
    {
        Unknown = 0,
        WeaponLeft = 1,
        WeaponRight = 2,
        Weapon = 3,
        Shield = 4,
        Custom = 5,
    }

    /// <summary>The messages that <see cref="OnEvent"/> understands.</summary>
    public static class Events
    {
        public const string ArrowShow = "ArrowShow";
        public const string ArrowHide = "ArrowHide";
        public const string EffectOn = "EffectOn";
        public const string EffectOff = "EffectOff";
    }

    /// <summary>
    /// Fallback names in order of preference: a weapon node is tried before the plain hand.
    /// </summary>
    public static readonly string[] RightHandNameClue = ["WeaponNodeR", "Hand_R"];
    public static readonly string[] LeftHandNameClue = ["WeaponNodeL", "Hand_L"];

    public bool IsArrowNode;
    public bool bindUnderThisOnStart;

    internal SlotPosition m_BindingSlot = SlotPosition.WeaponRight;
    internal string m_BindingNode = "";
    internal Vec3 m_BindingPos;
    internal Vec3 m_BindingRotation;
    internal Vec3 m_BindingScale = Vec3.One;
    internal Renderer? m_VisNode;
    internal Trail? m_TrailNode;

    readonly BooleanCombiner m_ActiveCombiner = new(BooleanCombiner.LogicType.And);
    ActorBase? m_BindingActor;

    public SlotPosition EquipmentPosition => m_BindingSlot;

    public string? SlotName { get; set; }

    public void OnSetupWithActor(ActorBase actor)
    {
        // Setting up again with the same actor changes nothing, so a part that was moved by hand
        // since then is not bound afresh.
        if (actor == m_BindingActor)
        {
            return;
        }

        m_BindingActor = actor;
        OnEvent(Events.EffectOff);
        m_TrailNode?.Space = actor.Transform;
        BindUnderTransform(actor.Transform);
    }

    /// <summary>
    /// Clears the links on both sides but leaves the part under its present parent; a caller who
    /// wants it elsewhere must move it. Calling it without an actor is harmless, as happens when a
    /// part is destroyed after removal.
    /// </summary>
    public void OnRemoveFromActor()
    {
        m_BindingActor?.RemoveEquipment(this);
        m_TrailNode?.Space = null;
        m_BindingActor = null;
    }

    public void BindUnderTransform(Transform actor)
    {
        var hands = actor.GetInChildren<ActorNodeBinding>()?.actorNodeConfig;
        switch (m_BindingSlot)
        {
            // These slots are left where they are; a Custom part has to be placed through Bind or
            // BindUnderClue.
            case SlotPosition.Unknown or SlotPosition.Custom:
                break;
            case SlotPosition.WeaponLeft or SlotPosition.Shield:
                BindToHand(hands?.leftHand, actor, LeftHandNameClue);
                break;
            // A Weapon already in the left hand stays there and only has its offsets applied
            // again. This case must stand before the next one, which would send it to the right
            // hand.
            case SlotPosition.Weapon when hands?.leftHand != null && Transform.Parent == hands.leftHand:
                Bind(hands.leftHand);
                break;
            case SlotPosition.WeaponRight or SlotPosition.Weapon:
                BindToHand(hands?.rightHand, actor, RightHandNameClue);
                break;
            default:
                Log.Warning($"{SceneObject.GetPath()} found unhandled SlotPosition {m_BindingSlot}");
                break;
        }
    }

    public void BindUnderThis()
    {
        if (Transform.Parent == null)
        {
            Log.Warning("BugCheck: Trying to bind equipment object " + SceneObject.GetPath() + " but it has no parent");
            return;
        }

        // The parent is the root of the search here, so hand markers and names are looked for
        // below it, not in the whole actor.
        BindUnderTransform(Transform.Parent);
    }

    public void Bind(Transform? node)
    {
        if (node == null)
        {
            Log.Warning("BugCheck: Attempt to bind equipment to null transform. " + SceneObject.GetPath());
            return;
        }

        Transform.SetParent(node, false);
        Transform.LocalPosition = m_BindingPos;
        Transform.LocalEuler = m_BindingRotation;
        // Dividing by the node's world scale keeps the part's size independent of the model's: a
        // binding scale of 1 under a node scaled by 2 becomes 0.5 locally.
        Transform.LocalScale = V3.ScaleDiv(m_BindingScale, node.WorldScale);
    }

    /// <summary>
    /// Looks for m_BindingNode first, then for each clue in turn, and binds to the first node
    /// found. Without a binding node name it returns before the clues are tried; if nothing
    /// matches, it warns and leaves the part in place.
    /// </summary>
    public void BindUnderClue(Transform root, string[]? nameClue)
    {
        if (string.IsNullOrEmpty(m_BindingNode))
        {
            return;
        }

        var node = root.Name == m_BindingNode ? root : root.FindTransformRecursive(m_BindingNode);
        foreach (var clue in nameClue ?? [])
        {
            node ??= root.FindTransformRecursive(clue);
        }

        if (node == null)
        {
            Log.Warning("Equipment " + Name + " BindUnderThis cannot find " + m_BindingNode);
            return;
        }

        Bind(node);
    }

    /// <summary>
    /// Each cause keeps its last value, and one false is enough to hide: with "IsModelVisible" true
    /// and "ArrowShow" false the part is hidden. Given m_VisNode, only that renderer is switched
    /// and the object stays active.
    /// </summary>
    public void SetVisibleCombined(bool b, string cause)
    {
        m_ActiveCombiner.Set(b, cause);
        if (m_VisNode != null)
        {
            m_VisNode.Enabled = m_ActiveCombiner.Result;
        }
        else
        {
            SceneObject.SetActive(m_ActiveCombiner.Result);
        }
    }

    public void OnEvent(string msg)
    {
        if (msg is Events.ArrowShow or Events.ArrowHide && IsArrowNode)
        {
            // Show and hide share one cause, so that a later show cancels the hide. A separate
            // cause for hiding would stay false and keep the arrow hidden.
            SetVisibleCombined(msg == Events.ArrowShow, Events.ArrowShow);
        }
        else if (msg is Events.EffectOn or Events.EffectOff)
        {
            m_TrailNode?.Emitting = msg == Events.EffectOn;
        }
    }

    /// <summary>
    /// Weapon as the question covers either hand, so a WeaponLeft part answers true to it; a part
    /// whose slot is Weapon answers false to WeaponLeft.
    /// </summary>
    public bool IsTypeOf(SlotPosition st)
    {
        return m_BindingSlot == st || (st == SlotPosition.Weapon && m_BindingSlot is SlotPosition.WeaponLeft or SlotPosition.WeaponRight);
    }

    public void EditorFaultCheck(EditorValidation.Context context)
    {
        // BindUnderTransform passes over an Unknown slot without a word, so this check is where it
        // gets reported.
        if (m_BindingSlot == SlotPosition.Unknown)
        {
            Log.Warning(SceneObject.GetPath() + " is set to SlotPosition.Unknown");
        }
    }

    protected override void Start()
    {
        if (bindUnderThisOnStart)
        {
            BindUnderThis();
        }

        // Trails start switched off and draw only after an EffectOn message.
        OnEvent(Events.EffectOff);
    }

    protected override void OnDisable() => m_TrailNode?.Clear();

    protected override void OnDestroy() => OnRemoveFromActor();

    void BindToHand(Transform? hand, Transform actor, string[] nameClue)
    {
        if (hand != null)
        {
            Bind(hand);
        }
        else
        {
            BindUnderClue(actor, nameClue);
        }
    }
}
