/*
 * Turns one save file into the texts and marks of a slot button. SetSaveInfo does all the work: it
 * reads the file, decides whether the slot counts as empty, and fills every label from that one
 * decision. ProfileDialog calls it at each opening and after an erase, and then relies on IsEmpty,
 * Save and SlotIndex.
 */
using Tobrel.UI;

namespace UI;

/// <summary>The button of one save slot, showing how far its game has come.</summary>
public sealed class ProfileDialogEntry : SelectableButton
{
    internal Label m_DataNumber = null!;
    internal Label m_WeekInfo = null!;
    internal Label m_ResourceInfo = null!;
    internal SceneObject m_DiffRelax = null!;
    internal SceneObject m_DiffNormal = null!;

    /// <summary>What an empty slot shows in place of a difficulty: that a new game begins here.</summary>
    internal SceneObject? m_NewGameMark;

    PlayerData.SaveFileEntry? m_Save;
    /// <summary>
    /// Kept beside the state because _PrintWeek reads the endless mode key from it.
    /// </summary>
    PlayerData.DataBlock? m_Datablock;

    /// <summary>True also for a game that never reached its first week, and for a file that cannot be read.</summary>
    public bool IsEmpty { get; private set; } = true;

    public int SlotIndex { get; private set; }
    public string? FilePath => m_Save?.path;
    /// <summary>
    /// Valid only once SetSaveInfo has run; before that it is null in spite of its type.
    /// </summary>
    public PlayerData.SaveFileEntry Save => m_Save!;

    public void SetSaveInfo(PlayerData.SaveFileEntry save)
    {
        m_Save = save;
        SlotIndex = save.slotIndex;
        m_Datablock = save.exists ? save.GetDataBlock() : null;
        var state = m_Datablock == null ? null : new PlayerData.RuntimeDataBlock(m_Datablock).gs;
        // A missing state compares as false, so no data and week 0 both end as null, and the slot
        // shows as empty; week 1 is the first that counts.
        state = state?.WeekNumber > 0 ? state : null;
        IsEmpty = state == null;

        m_DataNumber.Text = LocalizationService.TransformStringFormattable(":$Screen/Profile.DataNumber$:Data {0}", SlotIndex);
        m_WeekInfo.Text = state == null ? LocalizationService.TransformString(":$Common/Empty$:") : _PrintWeek(state);
        m_ResourceInfo.Text = state == null ? "-" : _PrintResources(state);
        // With a null state neither comparison holds, not even with Normal, which is 0, so an
        // empty slot hides both marks.
        m_DiffRelax.SetActive(state?.Difficulty == ProfileDialogDifficultySelect.Relaxed);
        m_DiffNormal.SetActive(state?.Difficulty == ProfileDialogDifficultySelect.Normal);
        m_NewGameMark?.SetActive(IsEmpty);
    }

    static string _PrintResources(GameController.GameState state)
    {
        return string.Join(' ',
            GameHelper.PrintResource(Game.Currency.Money, state.Money),
            GameHelper.PrintResource(Game.Currency.Exp, state.Exp),
            GameHelper.PrintResource(Game.Currency.Intelligence, state.Intelligence),
            GameHelper.PrintResource(Game.Currency.Stress, state.Stress));
    }

    string _PrintWeek(GameController.GameState state)
    {
        // The data block cannot be null here, since a state exists only when it was built from
        // one.
        bool endless = m_Datablock!.profileKeys.GetGameKeyInt(PlayerData.ProfileKey.IsEndlessMode.KeyName, 0) > 0;
        // Week 3 with 2 turns left gives the week text and two weekend sprites, with the Exp
        // sprite in front in endless mode. Max turns a negative count into 0, because Repeat
        // throws on one.
        return (endless ? Game.TextSprite.Exp : "")
            + LocalizationService.TransformStringFormattable(":$Common/WeekNumber$:Week {0}", state.WeekNumber)
            + string.Concat(Enumerable.Repeat(Game.TextSprite.WeekendTime, Math.Max((int)state.InterDayTurnLeft, 0)));
    }
}
