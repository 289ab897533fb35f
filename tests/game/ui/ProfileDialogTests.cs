/*
 * Checks the save slot dialog with a saved game in the first slot. The constructor saves week 4
 * with 777 money and only then sets the live money to 0, so a later 777 must have come from disk.
 * m_Chosen counts how often the dialog reports a choice, which tells a completed choice from one
 * that was backed out of.
 */
using UI;

namespace Pellimor.Tests;

public sealed class ProfileDialogTests : MenuTest
{
    int m_Chosen;

    public ProfileDialogTests()
    {
        PlayerData.CreateProfileInSlot(1);
        (PlayerData.CurrentData.gs.WeekNumber, PlayerData.CurrentData.gs.Money) = (4, 777);
        PlayerData.SaveIfRequired(false);
        PlayerData.CurrentData.gs.Money = 0;
        Profiles.onProfileSelected = () => m_Chosen++;
        Profiles.Open();
    }

    /// <summary>
    /// The buttons count from 0 and the slots from 1, so index 0 is Slot1.
    /// </summary>
    ProfileDialogEntry First => Profiles.m_ProfileButtons[0];

    [Fact]
    public void AUsedSlotShowsItsGameAndLoadsIt()
    {
        Assert.Equal("Empty", Profiles.m_ProfileButtons[1].m_WeekInfo.Text);
        Assert.Equal((false, true), (First.m_NewGameMark!.ActiveSelf, Profiles.m_ProfileButtons[1].m_NewGameMark!.ActiveSelf));
        Assert.Equal($"Week 4{Game.TextSprite.WeekendTime}{Game.TextSprite.WeekendTime}", First.m_WeekInfo.Text);

        Tap(Key.Enter);

        Assert.Equal((1, 777, false), (m_Chosen, PlayerData.CurrentData.gs.Money, Profiles.IsShowing));
    }

    /// <summary>
    /// Fractions are dropped, so 1.9 gives one icon and 0.5 none. A negative count shows none
    /// either.
    /// </summary>
    [Theory]
    [InlineData(1.9f, 1)]
    [InlineData(0.5f, 0)]
    [InlineData(-2f, 0)]
    public void TheWeekIsFollowedByOneIconForEveryWholeActionLeft(float left, int icons)
    {
        PlayerData.CurrentData.gs.InterDayTurnLeft = left;
        PlayerData.SaveIfRequired(false);
        // The dialog was opened before this save, so the entry is given the new file data by hand.
        First.SetSaveInfo(PlayerData.GetSaveFileEntryOnDisk(1));

        Assert.Equal("Week 4" + string.Concat(Enumerable.Repeat(Game.TextSprite.WeekendTime, icons)), First.m_WeekInfo.Text);
    }

    [Fact]
    public void AnEmptySlotBecomesTheCurrentOneOnlyWithADifficulty()
    {
        // Backing out at the difficulty leaves slot 1 as the last used one and reports no choice.
        // The second attempt, with A then Enter, picks difficulty 1 and starts at week 0.
        Tap(Key.S, Key.Enter, Key.Escape);
        Assert.Equal((0, 1, "Slot2"), (m_Chosen, PlayerData.LastUsedSaveFileSlotIndex, Selected));

        Tap(Key.Enter, Key.A, Key.Enter);
        var state = PlayerData.CurrentData.gs;
        Assert.Equal((1, 2, 0, 1), (m_Chosen, PlayerData.LastUsedSaveFileSlotIndex, state.WeekNumber, state.Difficulty));
    }

    [Fact]
    public void ErasingAsksFirstAndTheGameDoesNotComeBack()
    {
        Click(Find("erase"));
        // Leaves the erase mode only; the dialog stays open.
        Tap(Key.Escape);
        Assert.True(Profiles.IsShowing);

        // Answers "No" first. The check at the top of the second pass then proves that the save is
        // still there, and the erase mode is entered anew each time.
        foreach (string answer in new[] { "No", "Yes" })
        {
            Assert.False(First.IsEmpty);
            Click(Find("erase"));
            Click(First);
            Click(Find($"EraseConfirm/{answer}"));
        }

        // The week in memory must fall back to 0 as well, since a later save of the old data would
        // bring the erased game back.
        Assert.Equal((true, false, 0), (First.IsEmpty, File.Exists(First.FilePath), PlayerData.CurrentData.gs.WeekNumber));
    }

    [Fact]
    public void TheEraseButtonHandsTheSelectionToASaveThatCanGo()
    {
        Click(Find("erase"));
        Assert.Equal("Slot1", Selected);

        Tap(Key.Enter);
        Assert.True(Profiles.m_EraseConfirm.IsShowing);
    }
}
