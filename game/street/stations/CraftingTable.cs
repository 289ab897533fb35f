/*
 * Runs a crafting station as a cycle of Stop, Crafting and Done. Interacting while stopped opens
 * the recipe list; StartCraftRecipe then picks a recipe, takes its goods and begins the work.
 * OnUpdate adds work each frame until the recipe's craftTime is reached, and a completed
 * interaction hands over the result and returns to Stop. Each change of state goes through
 * _SetCraftState, which keeps the progress bar, sounds, animator and nodes in step.
 */
using Tobrel.Audio;
using Tobrel.UI;
using UI;

/// <summary>The table where two goods become a finer garland while the vendor stands by.</summary>
public sealed partial class CraftingTable : Interactable
{
    public enum CraftState
    {
        Stop = 0,
        Crafting = 1,
        Done = 2,
    }

    /// <summary>
    /// Added to the speed, not multiplied: a speed of 1 becomes 4, so a craftTime of 12 passes in
    /// 3.
    /// </summary>
    const float PreparePhaseSpeedBonus = 3f;
    /// <summary>
    /// Caps the animation only; the work itself still advances at the full speed.
    /// </summary>
    const float MaxAnimationSpeed = 2f;

    internal float m_PlayerRange = 1.5f;
    internal Animator m_Animator = null!;
    internal SceneObject m_WorkingNode = null!;
    internal SceneObject m_DoneNode = null!;
    internal string m_CraftProgressSound = "CraftLoop";
    internal string m_CraftDoneSound = "CraftDone";
    internal CraftingTableRecipeList? m_RecipeList;

    CraftState m_CraftState;
    Recipe? m_CurrentRecipe;
    float m_CraftWork;
    float m_CraftWorkAll;
    float m_PlayerCraftSpeed = 1f;
    float m_AutoCraftSpeed;
    AudioManager.AudioInstance? m_CraftProgressSoundInstance;
    ProgressBarWidgetData m_ProgressBar = null!;

    public CraftState CurrentCraftState => m_CraftState;

    /// <summary>A finished garland cannot be taken into full hands.</summary>
    public override string? Refusal =>
        m_CraftState == CraftState.Done && GameController.Inventory.RemainingWeight <= 0 ? CoolerDialog.HandsFull : null;

    internal static int PlayerSkillLevel => PlayerData.ProfileKey.GetSkillLevel("garlandCraft");

    /// <summary>
    /// The match is made against the given list, but the goods leave the player's inventory, so the
    /// list should reflect what he carries. Without a match nothing is taken and the state stays as
    /// it was.
    /// </summary>
    public void StartCraftRecipe(ItemStorage list, int skillLevel)
    {
        m_CurrentRecipe = _FindRecipe(list, skillLevel);
        if (m_CurrentRecipe == null)
        {
            return;
        }

        var table = FlyingItemIconCanvas.WorldToUi(Transform.Position);
        foreach (var source in m_CurrentRecipe.sourceItems)
        {
            GameController.Inventory.RemoveItem(source, 1);
            FlyingItemIconCanvas.SendItem(source, HudHotbar.GetItemSlotCanvasPosition(source), table, 1);
        }

        AudioManager.Play2D("TakeItem");
        _SetCraftState(CraftState.Crafting);
    }

    /// <summary>The garland on the table, finished or not.</summary>
    public ItemInstance[] ExportLeftover() => m_CurrentRecipe == null ? [] : [ItemInstance.From(m_CurrentRecipe.resultItem)];

    /// <summary>
    /// Refuses only during crafting. In Done it accepts, so that OnInteractCompleted can hand the
    /// garland over.
    /// </summary>
    public override bool OnInteractStart()
    {
        if (m_CraftState == CraftState.Stop)
        {
            m_RecipeList?.Open(s_Recipe);
        }

        return m_CraftState != CraftState.Crafting;
    }

    public override void OnInteractCompleted()
    {
        // Room is checked beforehand because the result of the add below is ignored: with full
        // hands the table would be cleared and the garland lost.
        if (m_CraftState == CraftState.Done && GameController.Inventory.RemainingWeight > 0)
        {
            var table = FlyingItemIconCanvas.WorldToUi(Transform.Position);
            CoolerDialog.TryAddItemToPlayerInventory(ItemInstance.From(m_CurrentRecipe!.resultItem), new Vec3(table, 0f), Vec3.Zero);
            _SetCraftState(CraftState.Stop);
            // Cleared so that ExportLeftover no longer reports a garland that has been taken.
            m_CurrentRecipe = null;
        }
        else if (m_CraftState != CraftState.Stop)
        {
            UiAudio.Play(UiAudio.Event.Warning);
        }
    }

    public override void OnAfterItemSelection() => m_RecipeList?.Close();

    protected override void OnAwake()
    {
        m_ProgressBar = SceneObject.GetComponentOrAdd<ProgressBarWidgetData>();
        // Comes after the progress bar is fetched, since setting the state writes to it.
        _SetCraftState(CraftState.Stop);
    }

    protected override void Start()
    {
        m_PlayerCraftSpeed = GameController.Stat.Get("garlandCraftSpeed");
        m_AutoCraftSpeed = GameController.Stat.Get("garlandAutoSpeed");
    }

    protected override void OnUpdate(float time)
    {
        if (m_CraftState != CraftState.Crafting)
        {
            return;
        }

        var attended = GameController.Player is { } player
            && V3.CompareDistanceBelow(player.FootPosition, Transform.Position, m_PlayerRange);
        // Unattended work runs at a share of the player's speed: 1.5 with an auto speed of 0.5
        // gives 0.75, and an auto speed of 0 halts it outside the prepare phase.
        var speed = m_PlayerCraftSpeed * (attended ? 1f : m_AutoCraftSpeed);
        if (PlayScene.IsInPreparePhase)
        {
            speed += PreparePhaseSpeedBonus;
        }

        m_CraftWork += speed * time;
        m_ProgressBar.progress = Helper.MakeRatioValue(m_CraftWork, m_CraftWorkAll);
        if (m_CraftWork >= m_CraftWorkAll)
        {
            _SetCraftState(CraftState.Done);
            // Finished, so the animator gets normal speed whatever the crafting speed was. The
            // loop sound is already released, and the pause check below is skipped.
            speed = 1f;
        }

        m_Animator.Speed = MathF.Min(speed, MaxAnimationSpeed);
        // Acts only when the sound and the work disagree, so the loop pauses once when work halts
        // and resumes once when it goes on.
        if (m_CraftProgressSoundInstance is { } loop && loop.IsPlaying != speed > 0f)
        {
            loop.SetPause(speed <= 0f);
        }
    }

    /// <summary>
    /// m_CurrentRecipe must be set before entering Crafting, which reads its time and result.
    /// </summary>
    void _SetCraftState(CraftState st)
    {
        m_CraftState = st;
        switch (st)
        {
            case CraftState.Crafting:
                m_CraftWork = 0f;
                m_CraftWorkAll = m_CurrentRecipe!.craftTime;
                m_ProgressBar.progress = 0f;
                m_ProgressBar.icon = ItemInstance.From(m_CurrentRecipe.resultItem).IconSprite;
                m_ProgressBar.iconAlpha = 0.85f;
                m_CraftProgressSoundInstance =
                    AudioManager.Play(m_CraftProgressSound, Transform.Position, null, AudioManager.PlayOption.Looped);
                break;
            case CraftState.Done:
                // Drops any overshoot from the last frame: 12.3 of 12 becomes 12.
                m_CraftWork = m_CraftWorkAll;
                m_ProgressBar.progress = 1f;
                m_ProgressBar.iconAlpha = 1f;
                m_CraftProgressSoundInstance?.Stop(0f);
                m_CraftProgressSoundInstance = null;
                AudioManager.Play(m_CraftDoneSound, Transform.Position);
                break;
            default:
                m_ProgressBar.icon = null;
                break;
        }

        m_ProgressBar.SetEnable(st != CraftState.Stop);
        m_Animator.SetInt("State", (int)st);
        m_WorkingNode.SetActive(st == CraftState.Crafting);
        m_DoneNode.SetActive(st == CraftState.Done);
    }
}
