using Input;
using Tobrel.Audio;
using Tobrel.Collections;
using Tobrel.Input;
using Tobrel.UI;
using UI;

namespace Actor;

/// <summary>The vendor, the one actor whom the player steers.</summary>
public sealed partial class PlayerActor : ActorAvatar
{
    public const string PlayerAvatarConfig = "pack=pellimor";

    /// <summary>The vendor's centre, written every frame.</summary>
    public static Vec3 Position;
    public static bool LockInput;

    internal static bool s_LastInteractionWasMouse;
    internal static bool s_InteractionDoneOnce;

    static Singleton<PlayerActor> s_Instance;

    /// <summary>A press came while the vendor was still busy with this, and was turned down.</summary>
    public static event Action<Interactable?>? onPressWhileBusy;

    bool m_WasSteering;

    internal float m_BegRadius = 1f;
    internal Rgba m_BehindWallColor = Rgba.White;
    internal ParticleEmitter? m_RunSmokeNode;
    internal Curve m_RunSmokeTiming = null!;
    internal KeyWidgetData m_InteractKeyShower = null!;

    readonly Helper.ParticleSystemController m_SmokeController = new();
    readonly KeyWidgetData.Data m_InteractKey = new() { key = ActionCode.uiAccept };
    float m_BegPower;
    bool m_BegInputState;
    bool m_EffectiveBegState;

    public static PlayerActor? Instance => s_Instance.current;

    static ItemStorage inv => GameController.Inventory;

    static Helper.RandomProvider rng => Game.rng;

    static KeyFloatContainer stat => GameController.Stat;

    public static string GetPlayerAvatarCode()
    {
        var code = PlayerData.ProfileKey.AvatarCode.String;
        return string.IsNullOrEmpty(code) ? PlayerAvatarConfig : code;
    }

    /// <summary>The vendor's step in the input chain; movement follows only when it leaves the chain running.</summary>
    public void OnPlayerPreInput(GameControlInput input, WInput.StateControl sc, float time, PlayerInput playerInput)
    {
        if (IsInItemSelectionMode)
        {
            sc.EndInputChain();
            return;
        }

        var clicked = input.GetInput(ActionCode.mouseLeftClick, CheckType.Pressed);
        if (clicked || input.GetInput(ActionCode.uiAccept, CheckType.Pressed))
        {
            // The target stays current through a sale's freeze and a hold; a second press must not start on it again, but is told off.
            if (m_CurrentInteractable.IsAlive() && !IsInteracting)
            {
                Log.Info("Acting with " + m_CurrentInteractable.GetDebugPath());
                OnInteract(m_CurrentInteractable);
            }
            else if (IsInteracting)
            {
                TellBusy();
            }
            else if (clicked && IsUsable(ClickedInteractable()))
            {
                // A click on something beyond his reach is turned down as a press at a driver without a wish is, not left unheard.
                UiAudio.Play(UiAudio.Event.Warning);
            }

            sc.EndInputChain();
            s_InteractionDoneOnce = true;
            s_LastInteractionWasMouse = clicked;
        }

        var begHeld = input.GetInput(ActionCode.guard, CheckType.On) || input.GetInput(ActionCode.mouseRightClick, CheckType.On);
        if (begHeld && !m_BegInputState && m_BegPower <= 0f)
        {
            TellCannotBeg();
        }
        else if (!begHeld && m_BegInputState && m_BegPower > 0f)
        {
            TellKeepBegging();
        }

        m_BegInputState = begHeld;
    }

    /// <summary>Begging before it has been learnt is turned down, and he is told where it is learnt: a hold that shows nothing is a mystery.</summary>
    void TellCannotBeg()
    {
        UiAudio.Play(UiAudio.Event.Warning);
        Tell(":$Screen/Play.BegNotLearnt$:Learn Beg in Skills at the weekend");
    }

    /// <summary>
    /// Letting go of a beg before the driver answers keeps the work but wins nothing yet, which the heart alone did not say: newcomers
    /// let go at a heart that looked full and waited. The line stays while he could go on and does not.
    /// </summary>
    void TellKeepBegging()
    {
        foreach (var customer in Customer.AllCustomers)
        {
            if (customer.IsHalfBegged && CanBegFromHere(customer))
            {
                VendorNote.Say(":$Screen/Play.KeepBegging$:Keep holding to beg",
                    () => !m_BegInputState && customer.IsAlive() && customer.IsHalfBegged && CanBegFromHere(customer), KeyWidgetGroup.Control.Beg);
                return;
            }
        }
    }

    /// <summary>Whether a hold of the beg would reach the driver from where the vendor stands, were he free to beg.</summary>
    bool Reaches(Customer customer) => m_BegPower > 0f && customer.DistanceTo(CenterPosition) <= m_BegRadius;

    /// <summary>Whether a hold of the beg now would reach the driver: not while a sale or a hold keeps the vendor busy.</summary>
    public bool CanBegFromHere(Customer customer) => !IsInteracting && !IsInItemSelectionMode && Reaches(customer);

    /// <summary>A short line on a plate under the vendor's feet, where the player is looking anyway.</summary>
    /// <param name="holds">Whether what the line speaks of is still so; once it is not, the line goes.</param>
    public void Tell(string text, Func<bool>? holds = null) => VendorNote.Say(text, holds);

    public void ControlPlayer(Vec3 moveKey, float analogPower, float time)
    {
        bool steering = analogPower > 0f && moveKey.LengthSquared() > 1e-4f;
        if (!IsInteracting && !m_EffectiveBegState)
        {
            nav.SetTargetDirection(moveKey, analogPower);
        }
        else if (steering && !m_WasSteering && IsInteracting)
        {
            // He stays put until the sale or the work is done; a step that starts meanwhile is told off as a press is.
            TellBusy();
        }

        m_WasSteering = steering;
    }

    /// <summary>The warning sound, and a shake of the bar that shows how long he is still busy.</summary>
    void TellBusy()
    {
        UiAudio.Play(UiAudio.Event.Warning);
        onPressWhileBusy?.Invoke(m_InteractFreezeTarget ?? m_HoldingInteractable);
    }

    public void UpdateStat()
    {
        GameController.UpdateStat();
        OnActorStatChanged();
    }

    protected override void OnActorAwake()
    {
        base.OnActorAwake();
        ProcessMovementInUpdateTiming = false;
        m_SmokeController.SetParticle(m_RunSmokeNode);
        m_InteractKeyShower.SetEnable(false);
        m_InteractKeyShower.KeyData.Add(m_InteractKey);
        WInput.onCurrentControlMethodChanged += RefreshKeyPrompt;
        RefreshKeyPrompt();
        s_Instance.OnAwake(this);
    }

    protected override void OnActorStart()
    {
        base.OnActorStart();
        foreach (var equipment in GetAllInChildren<EquipmentObject>())
        {
            AddEquipment(equipment);
        }

        SetAvatarCode(GetPlayerAvatarCode());
        actorState.SetArmState(ActorStateController.ArmState.Idle);
        OnActorStatChanged();

        // A car is taller than he is, so he and his goods show through whatever hides them.
        foreach (var renderer in GetModelNode().GetAllInChildren<ModelRenderer>(true))
        {
            GameHelper.SetModelBehindWallPassEnabled(renderer, true);
            GameHelper.SetModelBehindWallColor(renderer, m_BehindWallColor);
        }
    }

    protected override void OnActorDestroy()
    {
        base.OnActorDestroy();
        WInput.onCurrentControlMethodChanged -= RefreshKeyPrompt;
        s_Instance.OnDestroy(this);
    }

    protected override void OnActorUpdate(float time)
    {
        base.OnActorUpdate(time);
        m_SmokeController.SetEmitDelay(m_RunSmokeTiming.Evaluate(HorizontalSpeed));
        m_SmokeController.OnUpdate(time);
        ChooseInteractable(time);
        ShowPromptRefusal();
        UpdateHold(time);
        UpdateFreeze(time);
        UpdateBegging(time);
        UpdateCombo(time);
        Position = CenterPosition;
    }

    protected override void OnActorAnimationEvent(string ev)
    {
        if (ev == ActorAnimationEvent.FootStep)
        {
            AudioManager.Play("Footstep", FootPosition);
        }
    }

    void OnActorStatChanged()
    {
        m_BegPower = stat.Get("begPower");
        MovementSpeed = stat.Get("movementSpeed");
        m_InteractSpeed = stat.Get("interactSpeed");
    }

    void RefreshKeyPrompt()
    {
        m_InteractKey.key = ActionCode.uiAccept;
        m_InteractKeyShower.NotifyModified();
    }

    void UpdateBegging(float time)
    {
        var begging = !IsInteracting && m_BegPower > 0f && m_BegInputState;
        if (begging != m_EffectiveBegState)
        {
            m_EffectiveBegState = begging;
            if (begging)
            {
                actorState.SetArmSpeed(Helper.RemapValueRange(100f, 300f, m_BegPower, 1f, 3f));
            }

            actorState.SetArmState(begging ? ActorStateController.ArmState.Beg : ActorStateController.ArmState.Idle);
        }

        if (!begging)
        {
            return;
        }

        var center = CenterPosition;
        for (var i = 0; i < Customer.AllCustomers.Count; i++)
        {
            var customer = Customer.AllCustomers[i];
            if (Reaches(customer))
            {
                customer.OnBeg(m_BegPower * 0.01f * time);
            }
        }
    }
}
