/*
 * Cooks skewers over time and gives them back once done. AddCookingItem puts an entry in the list,
 * OnUpdate ages the unfinished ones, and TryMoveItemToPlayerInventory releases an entry only when
 * its time has reached its full time. Changes are signalled through version, while effect and
 * sound follow whether anything is still cooking.
 */
using Database;
using Tobrel.Audio;

/// <summary>The grill, which cooks up to three skewers while the vendor is away.</summary>
public sealed class MeatballShop : Interactable
{
    const int Capacity = 3;
    const float DefaultGrillTime = 10f;
    /// <summary>
    /// Takes the place of the normal base of 1, so without a bonus a 10 second skewer is done in
    /// 2.5 seconds.
    /// </summary>
    const float PreparePhaseSpeed = 4f;

    internal Transform? m_MeatballTemplate;
    internal Transform? m_CornTemplate;
    internal ParticleEmitter? m_CookingEffect;
    internal AudioSource? m_CookingSound;

    /// <summary>
    /// Updated on waking and when an entry is added, removed or finished, but not as cooking
    /// advances, so progress has to be polled.
    /// </summary>
    public ValueVersionControl version;

    readonly List<CookingItem> m_Cooking = [];
    bool m_LastEffectStatus;

    public IReadOnlyList<CookingItem> CookingList => m_Cooking;

    public bool CanAddMoreCookingItem => m_Cooking.Count < Capacity;

    /// <summary>The new count, or -1 for an unknown item. The caller checks for room.</summary>
    public int AddCookingItem(string itemId)
    {
        var item = ItemInstance.From(itemId);
        if (item.itemData == null)
        {
            return -1;
        }

        m_Cooking.Add(new CookingItem { item = item, fullTime = item.itemData.GetInfo("grillTime", DefaultGrillTime) });
        version.UpdateValue();
        return m_Cooking.Count;
    }

    public float GetCookingProgress(int index) => At(index) is { } entry ? Helper.MakeRatioValue(entry.time, entry.fullTime) : 0f;

    /// <summary>Takes a done skewer off the grill; the caller stores it.</summary>
    public bool TryMoveItemToPlayerInventory(int index, out ItemInstance item)
    {
        item = default;
        if (At(index) is not { IsDone: true } entry)
        {
            return false;
        }

        item = entry.item;
        // Entries behind this one move down by one, so an index kept from before the call may now
        // mean another skewer.
        m_Cooking.RemoveAt(index);
        version.UpdateValue();
        return true;
    }

    /// <summary>
    /// Copies out the done items and leaves the list as it was; skewers still cooking are left out.
    /// </summary>
    public ItemInstance[] ExportLeftover() => [.. m_Cooking.Where(entry => entry.IsDone).Select(entry => entry.item)];

    public override bool OnInteractStart()
    {
        PlayScene.OpenMeatballShopDialog(this);
        return true;
    }

    protected override void OnAwake()
    {
        version.UpdateValue();
        m_MeatballTemplate?.SceneObject.SetActive(false);
        m_CornTemplate?.SceneObject.SetActive(false);
    }

    protected override void OnUpdate(float time)
    {
        // The stat counts from 1, so only its excess is added: 1.5 gives a speed of 1.5 normally
        // and 4.5 in the prepare phase.
        var speed = (PlayScene.IsInPreparePhase ? PreparePhaseSpeed : 1f) + GameController.Stat.Get("foodCookSpeed", 1f) - 1f;
        var cooking = false;
        foreach (var entry in m_Cooking)
        {
            // Skipping done entries keeps the sound and the version update below to the one step
            // in which an entry finishes.
            if (entry.IsDone)
            {
                continue;
            }

            cooking = true;
            entry.time += speed * time;
            if (entry.IsDone)
            {
                AudioManager.Play("CraftDone", Transform.Position);
                version.UpdateValue();
            }
        }

        SetSizzling(cooking);
    }

    CookingItem? At(int index) => index >= 0 && index < m_Cooking.Count ? m_Cooking[index] : null;

    void SetSizzling(bool on)
    {
        if (on == m_LastEffectStatus)
        {
            return;
        }

        m_LastEffectStatus = on;
        if (on)
        {
            m_CookingEffect?.Play();
            m_CookingSound?.Play();
        }
        else
        {
            m_CookingEffect?.Stop();
            m_CookingSound?.Stop();
        }
    }

    /// <summary>One skewer on the grill.</summary>
    public sealed class CookingItem
    {
        public ItemInstance item;
        public float time;
        public float fullTime;

        public bool IsDone => time >= fullTime;
    }
}
