/*
 * Checks the hotbar as a view of a storage and as a way to pick items. During a marking selection,
 * chosen items appear in a second strip, m_CustomerInventory, and the outcome goes to a callback
 * that fills m_Results, where false means cancelled. Fill stocks the storage, and Shown turns the
 * slots into text with a dash for an empty one.
 */
using UI;

namespace Pellimor.Tests;

public sealed class HotbarTests : HudTest
{
    readonly List<bool> m_Results = [];

    [Fact]
    public void It_shows_a_slot_for_each_unit_and_takes_no_input_outside_a_selection()
    {
        Fill(Carried, 5, "flower1", "meatball", "flower1");
        Assert.Equal("flower1 flower1 meatball - -", Shown(Bar));
        // A carried item has a slot position of its own; one that is not carried falls back to the
        // position of the bar.
        Assert.NotEqual(HudHotbar.MainHotBarCanvasPosition, HudHotbar.GetItemSlotCanvasPosition("flower1"));
        Assert.Equal(HudHotbar.MainHotBarCanvasPosition, HudHotbar.GetItemSlotCanvasPosition("sausage"));

        Click(Bar.Slots[0]);
        Tap(Key.D);
        Assert.Null(Selected);
        Assert.False(Bar.m_ForceCancelTimerFill.SceneObject.ActiveSelf);

        Bar.m_CollapseItemStack = true;
        // Sets the same storage again so that the slots are rebuilt with stacking: two flowers in
        // one slot, one meatball in the next.
        Bar.SetMonitoringStorage(Carried);
        Step(2);
        Assert.Equal([2, 1], Bar.Slots.Select(slot => slot.Item.amount));
    }

    /// <summary>
    /// With a limit of 1 each new mark replaces the last, which leaves the third item. With a limit
    /// of 2 the third mark is refused, which leaves the first two.
    /// </summary>
    [Theory]
    [InlineData(1, "meatball")]
    [InlineData(2, "flower1 redFlower")]
    public void One_mark_replaces_the_last_but_a_mark_beyond_a_larger_limit_is_refused(int limit, string marked)
    {
        Fill(Carried, 4, "flower1", "redFlower", "meatball");
        HudHotbar.StartItemSelectionMark(limit, false, m_Results.Add, null, default);

        // The last press is on the empty slot.
        Tap(Key.Enter, Key.D, Key.Enter, Key.D, Key.Enter, Key.D, Key.Enter);
        Assert.Equal(marked, Shown(Bar.m_CustomerInventory));
        Assert.Equal(limit, Bar.Slots.Count(slot => slot.m_CheckIcon!.Enabled));

        Tap(Key.Backspace);
        Assert.Equal([false], m_Results);
    }

    [Fact]
    public void The_mouse_marks_unmarks_from_either_place_and_cancels()
    {
        Fill(Carried, 4, "flower1", "redFlower");
        HudHotbar.StartItemSelectionMark(2, true, m_Results.Add, null, default);
        Click(Bar.Slots[0]);
        Click(Bar.Slots[1]);
        Assert.True(Bar.m_CustomerInventory.Transform.Position.X < Bar.Transform.Position.X);

        Click(Bar.m_CustomerInventory.Slots[0]);
        // Removing the first mark moves the second up, so no gap is left in the strip.
        Assert.Equal("redFlower -", Shown(Bar.m_CustomerInventory));
        Click(Bar.Slots[1]);
        Assert.Equal("- -", Shown(Bar.m_CustomerInventory));

        Click(Bar.m_CancelKeyClue!.Transform);
        Assert.Equal([false], m_Results);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_armed_countdown_runs_out_unless_the_selection_ends_first(bool sold)
    {
        // True for one frame, which arms the countdown. It keeps running after this turns false:
        // 1.5 of 3 seconds leave the fill at one half.
        bool leaving = true;
        HudHotbar.StartItemSelectionSingle(m_Results.Add, null, new() { shouldCancelCallback = () => leaving, cancelCountdownSec = 3f });
        Step();
        leaving = false;
        StepSeconds(1.5f);
        Assert.Equal(0.5f, Bar.m_ForceCancelTimerFill.FillAmount, 0.02f);

        if (sold)
        {
            // Ends the selection without calling back, so the list stays empty even once the three
            // seconds have passed.
            HudHotbar.StopItemSelectionMode();
        }

        StepSeconds(2f);
        Assert.Equal(sold ? [] : [false], m_Results);
        Assert.False(Bar.IsInItemSelection || Bar.m_ForceCancelTimerFill.SceneObject.ActiveSelf);
    }
}
