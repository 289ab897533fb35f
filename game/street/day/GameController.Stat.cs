/*
 * Builds the vendor's stat from the database base, skills, blessings and activity levels, caches
 * it, and carries the results into the day's scene. Code that changes a source calls UpdateStat,
 * which raises two flags: the next read of Stat rebuilds the cache, and the next Update of a live
 * day controller runs ApplyStat. The cache, flags and both storages are static, so they outlast
 * the scene.
 */
using Database;
using Tobrel.Collections;

// What the vendor carries and what he can do. These outlive the scene, and every part of the game reads them.
public sealed partial class GameController
{
    const int StorageSlots = 14;

    public static readonly ItemStorage Inventory = new(StorageSlots);
    public static readonly ItemStorage BoxStorage = new(StorageSlots);

    public static bool NeedStatUpdate = true;
    public static bool NeedStatApply = true;

    static KeyFloatContainer? s_Stat;

    /// <summary>The base stat with every skill, blessing and activity level added in.</summary>
    public static KeyFloatContainer Stat
    {
        get
        {
            if (NeedStatUpdate || s_Stat == null)
            {
                // GetCharacterStat must not read Stat: the flag is still up here, so it would call
                // itself without end.
                s_Stat = GetCharacterStat();
                NeedStatUpdate = false;
            }

            return s_Stat;
        }
    }

    public static KeyFloatContainer GetCharacterStat()
    {
        var stat = GameDatabase.CreateBaseStat();
        foreach (var skill in GameDatabase.AllSkills)
        {
            skill.AddToStatAtLevel(PlayerData.ProfileKey.GetSkillLevel(skill.id), stat);
        }

        foreach (var blessing in ActiveBlessings.Where(blessing => !blessing.IsExpired))
        {
            Combine(stat, blessing.Data?.EffectLines);
        }

        foreach (var action in GameDatabase.AllActions.Where(action => action.HasLevels))
        {
            Combine(stat, action.GetLevelDataForExpPoint(PlayerData.ProfileKey.GetActivityExp(action.id))?.GlobalEffects);
        }

        return stat;
    }

    /// <summary>
    /// Change WeekNumber or the garland skill before this call: the buying list is built from them
    /// at once, while the stat waits for its next read.
    /// </summary>
    public static void UpdateStat()
    {
        NeedStatUpdate = NeedStatApply = true;
        _GenerateBuyingList();
    }

    public static void ResetPlayData()
    {
        NeedStatUpdate = NeedStatApply = true;
        s_StressDefSave = 0f;
    }

    public static void OnSave(PlayerData.RuntimeDataBlock rt) => BoxStorage.ExportSnapshot(rt.gs.BoxItems);

    public static void OnLoad(PlayerData.RuntimeDataBlock rt)
    {
        BoxStorage.Clear();
        BoxStorage.AddRange(rt.gs.BoxItems);
    }

    /// <summary>
    /// Null effects, as from a blessing without data, add nothing.
    /// </summary>
    static void Combine(KeyFloatContainer stat, KeyFloatContainer? effects)
    {
        if (effects != null)
        {
            stat.CombineWith(effects, KeyValueContainerBase.StringOperation.Overwrite);
        }
    }

    void ApplyStat()
    {
        // Lowered first, so that a change flagged during this pass brings another one next frame.
        NeedStatApply = false;
        Inventory.SetWeightLimit((int)Stat.Get("itemSlot"));
        BoxStorage.SetWeightLimit((int)Stat.Get("boxSlot"));
        Inventory.UpdateVersion();
        // The cast drops fractions, so a garlandTech of 0.9 still hides the desk.
        m_CraftingDesk1.SetActive((int)Stat.Get("garlandTech") > 0);
        m_TrafficControl.BaseCarRate = Stat.Get("baseCarRate");
        m_MeatballShop.SceneObject.SetActive(WeekNumber >= MeatballShopUnlockWeek);
        m_GeneralStore.SceneObject.SetActive(WeekNumber >= GeneralStoreUnlockWeek);
    }
}
