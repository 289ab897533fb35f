/*
 * Puts the street scene of day 4 into a chosen state and reads back what the HUD shows there:
 * texts, active flags, opacity and screen rectangles. Tests write the static game state or press
 * keys and mouse, let frames pass with Step or StepSeconds so that the widgets can react, and only
 * then compare. Rectangles come from Helper.GetRectTransformBounds in screen pixels with Y growing
 * upwards, and things in the world are projected to the screen before they are held against them.
 * OnScreen lends a test another display size and HUD scale, ShownRibbon finds the banner's ribbon,
 * and BesideADriverToBeg stages both begging tests.
 */
using Actor;
using Pellimor.Content;
using SkiaSharp;
using UI;

namespace Pellimor.Tests;

public sealed class IndicatorTests : StreetTest
{
    /// <summary>
    /// The test framework builds a new instance for every fact and every row of inline data, so the
    /// day is loaded afresh before each run.
    /// </summary>
    public IndicatorTests() => LoadDay(4);

    [Fact]
    public void The_clock_follows_the_day_and_the_reminder_shows_only_while_its_last_half_minute_runs()
    {
        HudClock clock = Scenes.Find<HudClock>()!;
        Label reminder = Scenes.Find<HudTimerReminder>()!.m_TimerText;
        // Before selling starts the dial is full, which gives the later fill its scale.
        Assert.Equal(("Week 4", "04:00", 1f), (clock.m_DayText.Text, clock.m_TimeValue.Text, clock.m_Clock.FillAmount));

        // A fill of 0.1 at 24 fits a full dial of 240, since 24 / 240 = 0.1. The reminder must
        // stay hidden here although less than half a minute remains, because the day has not been
        // started yet.
        GameController.TimeOfDayRemain = 24f;
        Step(2);
        Assert.Equal(0.1f, clock.m_Clock.FillAmount, 0.001f);
        Assert.False(reminder.IsActiveAndEnabled);

        // Starting the day is the only thing changed between the two checks of the reminder. Its
        // text is compared with the clock's rather than with a fixed time, as the time runs on
        // while frames pass.
        StartSelling();
        StepSeconds(1.5f);
        Assert.True(reminder.IsActiveAndEnabled);
        Assert.Equal(clock.m_TimeValue.Text, reminder.Text);
    }

    [Fact]
    public void The_light_is_copied_once_the_day_has_started()
    {
        HudLightSignal copy = Scenes.Find<HudLightSignal>()!;
        Assert.False(copy.m_GradiantRoot.ActiveSelf);

        StartSelling();
        StopACar();
        Put(new Vec3(-6f, 0f, 0f));
        StepSeconds(2f);
        // The red lamp is checked through its parents, so the whole copy has to be showing, while
        // the green one has to be switched off itself and not merely hidden by a parent.
        Assert.True(copy.m_RedLight.ActiveInHierarchy && !copy.m_GreenLight.ActiveSelf);
        Assert.Equal(copy.m_SourceData.LedTextNode!.Text, copy.m_LedNumber.Text);
    }

    [Fact]
    public void Cards_labels_and_the_combo_show_only_while_they_have_something_to_say()
    {
        var stress = Scenes.Find<StressPenaltyDisplay>()!;
        var bonus = Scenes.Find<ExtraExpBonusDisplay>()!;
        var combo = Scenes.Find<ComboBar>()!;
        // The starting state is checked first, so that what shows later is known to come from the
        // values set below.
        Assert.False(stress.m_RootNode.ActiveSelf || bonus.m_RootNode.ActiveSelf || combo.m_RootNode.SceneObject.ActiveSelf);

        (GameController.Stress, GameController.FoulCount, GameController.Intelligence) = (75, 2, 2500);
        GameController.UpdateStat();
        // The multiplier sent is 1 + 7 * 0.1 = 1.7, which is where the "x1.7" expected at the end
        // of the combo's text comes from.
        ComboBar.Send(7, 0.5f, 1f + 7 * 0.1f);
        StepSeconds(1.1f);
        Assert.Equal("-45%", stress.m_PercentText.Text);
        Assert.True(bonus.m_RootNode.ActiveSelf);
        Assert.EndsWith("x1.7", combo.m_ComboEffect.Text);
        // Two fouls light the first two of the three cards, in list order.
        Assert.Equal([true, true, false], Scenes.Find<FoulCardWidget>()!.m_NodeList.Select(card => card.ActiveSelf));
    }

    [Fact]
    public void The_lessons_task_keeps_below_the_combo_and_fades_over_an_open_dialog()
    {
        var tutorial = Scenes.Find<TutorialSystem>()!;
        tutorial.m_TaskDetail.Text = "Get 2 garlands from the cooler box (1/2)";
        tutorial.ShowNewObjective();
        var note = (UiTransform)tutorial.m_TaskDetailRoot.Transform;
        var combo = (UiTransform)Scenes.Find<ComboBar>()!.m_RootNode.Transform;
        var fade = note.Parent!.SceneObject.Get<CanvasGroup>()!;
        Step(3);
        // The note's top edge is measured before any combo shows, so that the later check can tell
        // that the combo pushed it down.
        var alone = Helper.GetRectTransformBounds(note).Max.Y;
        var clock = Helper.GetRectTransformBounds((UiTransform)Scenes.Find<HudClock>()!.Transform).Min.Y;
        // The gap allowed below the clock is 40 pixels at a screen height of 720 and grows with
        // the screen: at 1080 it is 60.
        Assert.InRange(clock - alone, 0f, 40f * Display.Height / 720f);

        ComboBar.Send(2, 0.5f, 1.1f);
        StepSeconds(0.5f);
        Assert.True(Helper.GetRectTransformBounds(note).Max.Y < Helper.GetRectTransformBounds(combo).Min.Y);
        Assert.True(Helper.GetRectTransformBounds(note).Max.Y < alone);
        // Full opacity is checked before the dialog opens, so the drop to 0.25 can be put down to
        // the dialog and not to the combo.
        Assert.Equal(1f, fade.Alpha);

        PlayScene.OpenCoolerDialog();
        StepSeconds(1f);
        Assert.Equal(0.25f, fade.Alpha);
    }

    [Fact]
    public void In_the_streets_own_view_and_close_up_at_the_cooler_the_counters_cover_neither_the_lights_countdown_nor_a_station()
    {
        var row = Scenes.Find<StepsDownOffWhatMustShow>()!.UiTransform;
        // The resting place is taken before the vendor moves, and each check compares with it.
        var home = row.AnchoredPosition;
        // Customers are interactable too, so they are filtered out to leave the colliders of the
        // stations alone.
        var stations = Scenes.FindAll<Interactable>().Where(station => station.type != Interactable.Type.Customer)
            .SelectMany(station => station.SceneObject.GetAllInChildren<Collider>()).ToList();
        // With an empty list the inner loop of Check would pass without having compared anything.
        Assert.NotEmpty(stations);

        // Preparing at the stall, out on the road by the light, and with the cooler's dialog open, where the camera comes close.
        var inFront = new Vec3(0f, 0f, -1.2f);
        foreach (var place in new[] { StreetPlan.Bin.Position + inFront, StreetPlan.StartArea, StreetPlan.Cooler.Position + inFront })
        {
            Put(place);
            StepSeconds(1.5f);
            Check($"at {place}");
        }

        PlayScene.OpenCoolerDialog();
        StepSeconds(1.5f);
        Check("with the cooler open");

        void Check(string when)
        {
            // The row must not have moved: being clear of everything has to come from the camera
            // and the layout, and not from the row stepping down.
            Assert.Equal(home, row.AnchoredPosition);
            foreach (UiTransform counter in row.Children.OfType<UiTransform>())
            {
                var shown = Helper.GetRectTransformBounds(counter);
                Assert.False(HudKeepsClear.CoversWithRoom(shown), $"{when}, {counter.SceneObject.Name} covers the countdown.");
                foreach (Collider station in stations)
                {
                    var seen = HudKeepsClear.OnScreen(Camera.Main!, station.Bounds);
                    // Intersects works on boxes with depth, so the counter's box is made endlessly
                    // deep and only width and height decide. A station with no rectangle on the
                    // screen gives null, which counts as not covered.
                    Assert.False(seen?.Intersects(shown with { Size = shown.Size with { Z = float.MaxValue } }) ?? false,
                        $"{when}, {counter.SceneObject.Name} covers {station.SceneObject.Path}.");
                }
            }
        }
    }

    [Fact]
    public void On_a_4_by_3_screen_with_the_large_hud_every_counter_and_the_pause_button_stay_whole_on_the_screen()
    {
        // A scale of 12 tenths makes the HUD 1.2 times its normal size, on a screen narrower in
        // proportion than 16 by 9.
        OnScreen(1024, 768, 12, () =>
        {
            (GameController.Money, GameController.Exp, GameController.Stress, GameController.FoulCount) = (12480, 3850, 75, 2);
            StepSeconds(1f);

            var row = Scenes.Find<StepsDownOffWhatMustShow>()!.UiTransform;
            var clock = Helper.GetRectTransformBounds((UiTransform)Scenes.Find<HudClock>()!.Transform);
            // Counting first makes sure that the row fits because its parts fit, and not because
            // one of them was hidden to make room.
            Assert.Equal(5, row.Children.OfType<UiTransform>().Count(part => part.SceneObject.ActiveSelf));
            foreach (UiTransform part in row.Children.OfType<UiTransform>())
            {
                var shown = Helper.GetRectTransformBounds(part);
                Assert.True(shown.Min.X > clock.Max.X && shown.Max.X < Display.Width, $"{part.SceneObject.Name} runs from {shown.Min.X} to {shown.Max.X}.");
            }
        });
    }

    [Fact]
    public void The_counters_step_down_off_the_lights_countdown_and_its_copy_steps_in_from_the_side_where_the_side_has_no_room()
    {
        StartSelling();
        var money = (UiTransform)Scenes.FindAll<HudResource>().First(counter => counter.m_ResourceType == Game.Currency.Money).Transform;
        var stress = Scenes.FindAll<HudResource>().First(counter => counter.m_ResourceType == Game.Currency.Stress);
        var digits = HudKeepsClear.CopiedLight!.LedTextNode!;

        // The camera comes close, and the countdown comes under the money: the row steps down below it, and every counter shows.
        var rest = Helper.GetRectTransformBounds(money).Center;
        var camera = Camera.Main!;
        var pixels = camera.PixelRect;
        // Turns the money's centre from pixels into a share of the camera's picture, then into a
        // point 12 units in front of the camera. With a picture 1280 wide starting at 0, an x of
        // 960 becomes 0.75. Subtracting the picture's own corner keeps this right when it does not
        // start at 0.
        digits.Transform.Position = camera.ViewportToWorld(new Vec3((rest.X - pixels.X) / pixels.Width, (rest.Y - pixels.Y) / pixels.Height, 12f));
        StepSeconds(0.5f);
        var stepped = Helper.GetRectTransformBounds(money);
        // Both counters must stay fully opaque, so the row has to make way by moving and not by
        // fading.
        Assert.Equal((1f, 1f), (Alpha(money), Alpha(stress)));
        Assert.True(stepped.Center.Y < rest.Y && !HudKeepsClear.CoversWithRoom(stepped), $"The money stands at {stepped.Center}.");

        // Twenty units along the camera's up direction take the digits off the counters. The row
        // must then be back at exactly its old centre, so half a second has to be enough for it to
        // settle.
        digits.Transform.Position += camera.Transform.Up * 20f;
        StepSeconds(0.5f);
        Assert.Equal(rest, Helper.GetRectTransformBounds(money).Center);

        // Out in the street the copy shows; where it is taller than the room that it may slide in along the side, it steps in from
        // the side, and goes home again.
        Put(new Vec3(-6f, 0f, 0f));
        StepSeconds(2f);
        var copy = Scenes.Find<MakesWayForWishes>()!.m_Visible;
        var home = Helper.GetRectTransformBounds(copy);
        // The digits are put on the copy's right edge, a little above the middle of the picture.
        digits.Transform.Position = camera.ViewportToWorld(new Vec3((home.Max.X - pixels.X) / pixels.Width, 0.57f, 12f));
        StepSeconds(0.5f);
        // The copy's right edge has to end up left of where its left edge was, so it moves by more
        // than its own width.
        Assert.True(Helper.GetRectTransformBounds(copy).Max.X < home.Min.X);
        Assert.Equal(1f, Alpha(copy));

        digits.Transform.Position += camera.Transform.Up * 20f;
        StepSeconds(0.5f);
        Assert.Equal(home.Center, Helper.GetRectTransformBounds(copy).Center);

        static float Alpha(Component counter) => counter.SceneObject.Get<CanvasGroup>()!.Alpha;
    }

    /// <summary>
    /// The sizes cover 16 by 9 at two resolutions, a narrower and a much wider screen, each at the
    /// normal HUD scale (10 tenths) and the large one (12 tenths).
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 10)]
    [InlineData(1280, 720, 12)]
    [InlineData(1920, 1080, 10)]
    [InlineData(1920, 1080, 12)]
    [InlineData(1024, 768, 10)]
    [InlineData(1024, 768, 12)]
    [InlineData(2560, 1080, 10)]
    [InlineData(2560, 1080, 12)]
    public void The_rushs_banner_keeps_off_the_light_the_wishes_the_stations_and_the_counters_and_its_words_never_cross_the_clock(
        int width, int height, int hudTenths)
    {
        OnScreen(width, height, hudTenths, BannerKeepsOffThePlay);
    }

    static void BannerKeepsOffThePlay()
    {
        StartSelling();
        // The car brings a wish, and with it the balloon that the loop below looks up in each
        // frame that shows the ribbon.
        StopACar("flower1");
        var clock = Helper.GetRectTransformBounds((UiTransform)Scenes.Find<HudClock>()!.Transform);
        var counters = (UiTransform)Scenes.Find<HudResource>()!.Transform.Parent!;
        var hotbar = (UiTransform)Scenes.Find<HudHotbar>()!.Transform;
        // Trigger colliders are left out, so the ribbon is held only against the solid bodies of
        // the stations and not against the zones around them.
        var stations = Scenes.FindAll<Interactable>().Where(station => station.type != Interactable.Type.Customer)
            .SelectMany(station => station.SceneObject.GetAllInChildren<Collider>()).Where(body => !body.IsTrigger).ToList();
        PlayScene.ShowEveningRush();
        var seen = 0;
        // Every frame is checked, because the banner moves and might cross something only on its
        // way in or out.
        for (var frame = 0; frame < 180; frame++)
        {
            Step();
            if (ShownRibbon() is not { } ribbon)
            {
                continue;
            }

            seen++;
            var words = ribbon.Children.OfType<UiTransform>().First(rect => rect.Name == "Words");
            var wordsShown = Helper.GetRectTransformBounds(words);
            // Two comparisons are enough for a clock in the top left corner: the words are on it
            // when they begin left of its right edge and also reach above its bottom edge.
            Assert.False(wordsShown.Min.X < clock.Max.X && wordsShown.Max.Y > clock.Min.Y, $"Frame {frame}: the words are on the clock.");

            Assert.False(Covers(ribbon, HudKeepsClear.LightHeadOnScreen()!.Value), $"Frame {frame}: the ribbon is on the light.");
            var wish = Helper.GetRectTransformBounds(Scenes.Find<ItemBalloonWidget>()!.m_ContainerNode);
            Assert.False(Covers(ribbon, wish), $"Frame {frame}: the ribbon is on a wish.");
            foreach (var station in stations)
            {
                var shown = HudKeepsClear.OnScreen(Camera.Main!, station.Bounds);
                Assert.False(shown is { } area && Covers(ribbon, area), $"Frame {frame}: the ribbon is on {station.SceneObject.Path}.");
            }

            Assert.False(Covers(ribbon, Helper.GetRectTransformBounds(counters)), $"Frame {frame}: the ribbon is on the counters.");
            Assert.False(Covers(ribbon, Helper.GetRectTransformBounds(hotbar)), $"Frame {frame}: the ribbon is on the hotbar.");
        }

        // Frames without a ribbon are skipped above, so this makes sure that enough of them were
        // really compared.
        Assert.True(seen > 60);

        // Whether the slanting band reaches over any of the box, judged at both of the box's sides.
        static bool Covers(UiTransform band, Bounds box)
        {
            Span<Vec3> corners = stackalloc Vec3[4];
            // The corners are used as bottom left, top left, top right and bottom right, so 0 to 3
            // is the lower edge and 1 to 2 the upper one.
            band.GetWorldCorners(corners);
            // Gives the height of a slanting edge at x: from (0, 100) to (200, 140), an x of 50
            // gives 100 + 40 * 50 / 200 = 110. It divides by the edge's width, so the edge must
            // not be upright.
            float Along(Vec3 from, Vec3 to, float x) => from.Y + (to.Y - from.Y) * (x - from.X) / (to.X - from.X);
            // On a straight edge the extremes lie at the box's two sides, so the lower bottom and
            // the higher top are taken. Near a sloping edge this can report a touch where there is
            // a sliver of room, but it does not miss an overlap.
            float bottom = MathF.Min(Along(corners[0], corners[3], box.Min.X), Along(corners[0], corners[3], box.Max.X));
            float top = MathF.Max(Along(corners[1], corners[2], box.Min.X), Along(corners[1], corners[2], box.Max.X));
            return box.Max.X > corners[0].X && box.Min.X < corners[3].X && box.Max.Y > bottom && box.Min.Y < top;
        }
    }

    [Theory]
    [InlineData("card", true)]
    [InlineData("card", false)]
    [InlineData("cooler", true)]
    [InlineData("store", false)]
    [InlineData("grill", true)]
    public void The_rushs_banner_never_shows_over_a_card_or_a_stations_dialog_and_is_shown_whole_after_it(string over, bool first)
    {
        StartSelling();
        PlayerData.ProfileKey.ShowFoulTutorial.Int = 1;
        // The card case needs its foul to be taken up at once, so the cooldown is cleared before
        // the foul is triggered.
        GameController.s_FoulCooldown = 0f;
        // When the banner goes first, it has been up for a second before the card or dialog comes
        // over it. Otherwise it is asked for below, one frame after the card or dialog was opened.
        if (!first)
        {
            PlayScene.ShowEveningRush();
            StepSeconds(1f);
        }

        // "card" falls through to null, and from here on a null dialog means the foul card: it
        // decides what is opened, what Over asks and whether there is anything to close.
        var dialog = over switch
        {
            "cooler" => Play.m_CoolerDialog,
            "store" => Play.m_GeneralStoreDialog,
            "grill" => Play.m_MeatballShopDialog,
            _ => null,
        };
        // The grill's dialog is opened through PlayScene because it needs to be told which shop it
        // is for; the other dialogs open by themselves.
        if (dialog == Play.m_MeatballShopDialog)
        {
            PlayScene.OpenMeatballShopDialog(Scenes.Find<MeatballShop>()!);
        }
        else if (dialog != null)
        {
            dialog.Open();
        }
        else
        {
            GameController.TriggerTrafficFoul(null);
        }

        Step();
        if (first)
        {
            PlayScene.ShowEveningRush();
        }

        // The left side is null only when there is no dialog, so a closed dialog gives false and
        // does not fall back to the card.
        bool Over() => dialog?.IsShowing ?? GameController.IsShowingCard;
        var (seen, together, after) = (false, 0, 0);
        for (var frame = 0; frame < 600; frame++)
        {
            Step();
            seen |= Over();
            if (ShownRibbon() != null)
            {
                together += Over() ? 1 : 0;
                // Frames count as "after" only once the card or dialog has been seen, so a banner
                // that showed before it does not add to them.
                after += seen && !Over() ? 1 : 0;
            }

            // A dialog is closed here, which leaves 449 frames for the banner. The card is not
            // closed by the test and has to go by itself early enough for more than 150 frames to
            // remain.
            if (frame == 150)
            {
                dialog?.Close();
            }
        }

        Assert.True(seen);
        Assert.Equal(0, together);
        Assert.True(after > 150, $"The banner showed for {after} frames after the {over}.");
    }

    [Theory]
    [InlineData(1024, 768, 12)]
    [InlineData(1024, 768, 10)]
    [InlineData(1280, 720, 12)]
    public void The_rushs_hint_wraps_rather_than_shrink_below_the_huds_smallest_text_and_stays_inside_its_ribbon(
        int width, int height, int hudTenths)
    {
        LocalizationService.CurrentLanguageCode = LocalizationService.LanguageCode.RU;
        try
        {
            OnScreen(width, height, hudTenths, () =>
            {
                StartSelling();
                PlayScene.ShowEveningRush();
                StepSeconds(1f);

                var ribbon = ShownRibbon()!;
                // Y grows upwards, so the label with the smallest Y is the lowest line on the
                // ribbon, which is the hint.
                var hint = ribbon.GetAllInChildren<Label>().MinBy(label => label.Transform.Position.Y)!;
                float drawn = hint.Arranged.FittedSize * hint.Transform.WorldScale.Y;
                // The smallest size is scaled by the HUD option and by the tighter side of the
                // screen against 1280 by 720. For 1024 by 768 at 12 tenths that is 1.2 * min(0.8,
                // 1.07) = 0.96 times the base size. The check below allows half a pixel for
                // rounding.
                float smallest = Ui.SmallestHudSize * hudTenths / 10f * MathF.Min(width / 1280f, height / 720f);
                Assert.True(drawn >= smallest - 0.5f, $"The hint is drawn at {drawn} px, below the HUD's smallest text of {smallest} px.");

                Span<Vec3> corners = stackalloc Vec3[4];
                hint.UiTransform.GetWorldCorners(corners);
                foreach (var corner in corners)
                {
                    // The ribbon slants on the screen, so each corner is taken into the ribbon's
                    // own space, where its rectangle is upright and two comparisons of Y are
                    // enough.
                    float y = ribbon.InverseTransformPoint(corner).Y;
                    Assert.True(y > ribbon.Rect.Min.Y && y < ribbon.Rect.Max.Y, $"The hint's corner {corner} lies outside its ribbon, {ribbon.Rect}.");
                }
            });
        }
        finally
        {
            // The language is static and would carry over into later tests, some of which compare
            // English texts, so it is set back even when a check fails.
            LocalizationService.CurrentLanguageCode = LocalizationService.LanguageCode.EN;
        }
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(4, false)]
    public void As_the_last_minute_begins_with_no_cooler_box_a_banner_says_that_goods_will_not_keep(int box, bool said)
    {
        GameController.BoxStorage.SetWeightLimit(box);
        StartSelling();
        // Starting one second before the last minute lets the border be crossed while the frames
        // below are counted.
        GameController.TimeOfDayRemain = GameController.LastMinuteSec + 1f;
        var seen = 0;
        for (var frame = 0; frame < 240; frame++)
        {
            Step();
            // Other banners use the name "Ribbon" too, so this one is told apart by its words, and
            // it is looked up anew each frame because it comes and goes.
            var ribbon = Scenes.FindAll<UiTransform>().FirstOrDefault(rect => rect.Name == "Ribbon" && rect.SceneObject.ActiveInHierarchy
                && rect.GetAllInChildren<Label>().Any(line => line.Text.Contains("won't keep", StringComparison.Ordinal)));
            seen += ribbon != null ? 1 : 0;
        }

        // With no box the banner must stay for more than 60 of the 240 frames, and with a box it
        // must not show in even one.
        Assert.True(said ? seen > 60 : seen == 0, $"The banner showed for {seen} frames.");
    }

    /// <summary>Runs a check on a windowed screen of the size given with the HUD at the scale given, and puts both back after it.</summary>
    static void OnScreen(int width, int height, int hudTenths, Action check)
    {
        // The option outlives the test, in the machine's settings.
        int hud = PlayerData.GetGameOptionInt(PlayerData.OptionKey.msk_UiScaling, 0);
        // The old size and option are read before either is changed, as both are overwritten just
        // below.
        var screen = (Display.Width, Display.Height);
        Display.Set(width, height, WindowMode.Windowed);
        PlayerData.SetGameOptionInt(PlayerData.OptionKey.msk_UiScaling, hudTenths);
        // A failed assertion throws, so the restoring stands in a finally block; otherwise one
        // failing size would spoil the tests that run after it.
        try
        {
            check();
        }
        finally
        {
            PlayerData.SetGameOptionInt(PlayerData.OptionKey.msk_UiScaling, hud);
            Display.Set(screen.Width, screen.Height, WindowMode.Windowed);
        }
    }

    /// <summary>The ribbon of a banner that is on the screen and showing its words.</summary>
    static UiTransform? ShownRibbon()
    {
        var ribbon = Scenes.FindAll<UiTransform>().FirstOrDefault(rect => rect.Name == "Ribbon" && rect.SceneObject.ActiveInHierarchy);
        // A ribbon is expected to have a child called "Words"; without one, First throws.
        var words = ribbon?.Children.OfType<UiTransform>().First(rect => rect.Name == "Words");
        // Words without a canvas group count as fully opaque. At an opacity of 0.05 or less the
        // ribbon counts as not shown, even though it is still active in the scene.
        return words != null && (words.SceneObject.Get<CanvasGroup>()?.Alpha ?? 1f) > 0.05f ? ribbon : null;
    }

    [Fact]
    public void A_click_anywhere_on_a_lessons_box_closes_it()
    {
        var tutorial = Scenes.Find<TutorialSystem>()!;
        Scenes.Find<PlayScene>()!.StartRoutine(tutorial.DoSendInfoText("This is the intersection where you will be working."));
        StepSeconds(1f);
        Assert.True(TutorialSystem.IsShowing);

        var text = Helper.GetRectTransformBounds(tutorial.m_MessageBox.m_EditableCaption!.UiTransform);
        // The click goes 20 pixels inside the caption's left edge at half its height, so it lands
        // on the text itself.
        Devices.Mouse.MoveTo(new Vec2(text.Min.X + 20f, text.Center.Y));
        Devices.Mouse.Left.Tap();
        StepSeconds(0.5f);

        Assert.False(TutorialSystem.IsShowing);
    }

    [Fact]
    public void Only_a_lessons_last_line_says_that_the_light_turns_green_once_it_closes()
    {
        var tutorial = Scenes.Find<TutorialSystem>()!;
        // The ordinary line goes first and the last line second, through the same message box, so
        // the note has to be set anew for each line.
        foreach (var last in new[] { false, true })
        {
            Scenes.Find<PlayScene>()!.StartRoutine(tutorial.DoSendInfoText("Good job!", last));
            StepSeconds(1f);
            Assert.Equal(last, tutorial.m_GreenNextNote.ActiveInHierarchy);
            Tap(Key.Enter);
            StepSeconds(0.5f);
            // The note must be switched off itself, and not just be hidden with its box, or it
            // could turn up again with the next line.
            Assert.False(TutorialSystem.IsShowing || tutorial.m_GreenNextNote.ActiveSelf);
        }
    }

    [Fact]
    public void The_picked_goods_step_off_a_car_that_stands_where_they_would_go()
    {
        StartSelling();
        var served = StopACar("flower1");
        Put(Beside(served), facing: 180f);
        Tap(Key.Enter);
        StepSeconds(1.5f);
        var panel = Scenes.Find<HudHotbar>()!.m_CustomerInventory.UiTransform;
        // The panel's place is taken while the goods are being picked and before anything stands
        // in its way.
        var home = Helper.GetRectTransformBounds(panel);

        // Another car parked right under where the panel stands.
        Devices.Mouse.MoveTo(home.Center.XY);
        Step();
        // The mouse serves as a way from the screen to the world: resting on the panel's centre,
        // it gives the ground position where a car will be seen behind the panel.
        Assert.True(Input.PlayerInput.TryGetMouseControlWorldPosition(0.7f, out var under));
        var other = AddCar("Car Van");
        other.Transform.Position = under with { Y = 0f };
        Step(2);

        var now = Helper.GetRectTransformBounds(panel);
        var box = other.Get<BoxCollider>()!;
        // The three bits of i choose a side on each axis, which gives all eight corners of the
        // car's box: i = 5 is binary 101, so +x, -y, +z. The corners go through the car's
        // transform first, as the car may be turned.
        var corners = Enumerable.Range(0, 8).Select(i => Camera.Main!.WorldToScreen(other.Transform.TransformPoint(
            box.Center + box.Size / 2f * new Vec3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1))).XY).ToArray();
        // The selection must still be open, since a panel that had simply closed would also be
        // clear of the car.
        Assert.True(Vendor.IsInItemSelectionMode);
        // Two rectangles are apart as soon as one lies wholly to the right, left, above or below
        // the other, so any one of the four is enough.
        Assert.True(now.Min.X > corners.Max(c => c.X) || now.Max.X < corners.Min(c => c.X) || now.Min.Y > corners.Max(c => c.Y)
            || now.Max.Y < corners.Min(c => c.Y), $"The panel {now} still covers the car.");
        Assert.InRange(now.Max.X, 0f, Display.Width);
    }

    [Fact]
    public void A_sales_pause_runs_out_over_the_vendor_and_not_over_the_car()
    {
        StartSelling();
        GameController.Inventory.AddItem("flower1", 1);
        var car = StopACar("flower1");
        Put(Beside(car, outwards: 0.8f), facing: 180f);
        Tap(Key.Enter, Key.Enter);
        Assert.True(Vendor.IsInInteractionFreeze);

        // Single also fails when a second bar is drawn, so a bar over the car as well would be
        // noticed.
        var bar = Scenes.FindAll<InteractProgressWidget>().Single(widget => widget.m_DrawRoot.SceneObject.ActiveInHierarchy);
        // The bar belongs 2.2 units above the vendor's position, and may be off by less than two
        // pixels on the screen.
        var vendor = Camera.Main!.WorldToScreen(Vendor.Transform.Position + Vec3.Up * 2.2f).XY;
        Assert.True(Vec2.Distance(vendor, bar.Transform.Position.XY) < 2f, $"The bar is at {bar.Transform.Position}, the vendor at {vendor}.");
    }

    [Fact]
    public void A_wish_shows_a_balloon_which_a_sale_turns_into_a_thank_you()
    {
        StartSelling();
        var customer = StopACar("flower1", "meatball").CustomerComponent!;
        ItemBalloonWidget balloon = Scenes.Find<ItemBalloonWidget>()!;
        Assert.Equal(2, balloon.GetAllInChildren<ItemStorageWidgetSlot>().Count());
        // The prefix shows for a wish of two different goods and must go once both wished goods
        // are the same.
        Assert.True(balloon.m_FlexibleOrderPrefix.SceneObject.ActiveSelf);

        customer.SetWantingItem(["flower1", "flower1"]);
        Step(2);
        Assert.False(balloon.m_FlexibleOrderPrefix.SceneObject.ActiveSelf);

        GameController.Inventory.AddItem("flower1");
        customer.TryCompleteOrder(GameController.Inventory, "flower1", out _);
        Step(3);
        Assert.Null(Scenes.Find<ItemBalloonWidget>());
        Assert.True(Scenes.Find<CustomerStatusWidget>()!.m_DoneRoot.IsActiveAndEnabled);
    }

    [Fact]
    public void A_wish_slides_off_the_vendor_behind_its_car_grown_or_not_with_its_tail_at_the_car_and_goes_home_at_the_near_side()
    {
        StartSelling();
        var car = StopACar("flower1");
        var customer = car.CustomerComponent!;
        var bubble = Scenes.Find<ItemBalloonWidget>()!.m_ContainerNode;
        float home = bubble.AnchoredPosition.X;
        // Sorted by height on the screen, the side of the car nearer to the camera comes first, so
        // windows[0] is the near side and windows[1] the one beyond the car.
        Vec3[] windows = [.. new[] { Beside(car, -1f), Beside(car, 1f) }.OrderBy(window => Camera.Main!.WorldToScreen(window).Y)];

        // Beyond the car, towards its back seat, he is still within reach of the window, and the bubble would stand on him.
        Put(windows[1] - car.Transform.Forward * 0.6f, facing: 180f);
        StepSeconds(0.5f);
        // Makes sure that the vendor can still serve from here; out of reach, the bubble's place
        // would prove nothing.
        Assert.True(customer.OnWillSelectInteract(Vendor));
        Assert.NotEqual(home, bubble.AnchoredPosition.X);
        AssertClearOfHisHead();

        // Serving, the wish grows to twice its size, and makes way once more.
        Vendor.StartInventorySelectionForCustomer(customer);
        StepSeconds(0.5f);
        Assert.Equal(2f, bubble.LocalScale.X);
        AssertClearOfHisHead();
        // Leaves the selection, so that the next position is tried without serving.
        Tap(Key.Escape);

        // At the back corner beyond it, the bubble goes past the car's end and still points at it.
        Put(windows[1] - car.Transform.Forward * (car.Get<BoxCollider>()!.Size.Z / 2f), facing: 180f);
        StepSeconds(0.5f);
        Assert.NotEqual(home, bubble.AnchoredPosition.X);
        AssertClearOfHisHead();

        Put(windows[0]);
        StepSeconds(0.5f);
        Assert.Equal(home, bubble.AnchoredPosition.X);
        AssertTailPointsAt(bubble, car);

        void AssertClearOfHisHead()
        {
            // Two points above the vendor's centre stand for his head, and the bubble may contain
            // neither of them.
            foreach (var height in (float[])[0.4f, 0.7f])
            {
                Assert.False(bubble.ContainsScreenPoint(Camera.Main!.WorldToScreen(Vendor.CenterPosition + Vec3.Up * height).XY), $"At {height} m.");
            }

            AssertTailPointsAt(bubble, car);
        }
    }

    [Fact]
    public void The_table_shows_its_work_and_changes_colour_when_it_is_done()
    {
        CraftingTable table = Scenes.Find<CraftingTable>()!;
        GameController.Inventory.AddRange([ItemInstance.From("flower1"), ItemInstance.From("redFlower")]);
        Put(table.Transform.Position - Vec3.UnitZ * 1.2f);
        Vendor.StartInventorySelectionForCraftingTable(table);
        Step(10);
        // The first Enter takes one flower, D moves on to the next slot, and the second Enter
        // takes the other, which sets the table to work.
        Tap(Key.Enter, Key.D, Key.Enter);

        ProgressBarWidget bar = Scenes.Find<ProgressBarWidget>()!;
        // The bar must not have the done colour yet, or the wait below would end at once without
        // showing a change.
        Assert.NotEqual(bar.m_DoneColor, bar.m_BarFgNode.Color);
        StepUntil(() => bar.m_BarFgNode.Color == bar.m_DoneColor);
    }

    [Fact]
    public void The_pause_button_opens_the_menu_and_a_lost_focus_gives_it_the_keys_even_over_a_question()
    {
        Devices.Mouse.MoveTo(Scenes.Find<HudResource>()!.Transform.Parent!.Find("Pause")!.Position.XY);
        Step(2);
        Devices.Mouse.Left.Tap();
        StepSeconds(0.3f);
        Assert.True(Play.m_PauseDialog.IsShowing);
        Tap(Key.Enter);

        GameController.Inventory.AddItem("flower1");
        // With a flower still carried, closing the storage dialog does not make it go away, so the
        // pause menu opens on top of it.
        Play.m_StorageDialogForEndDay.Open();
        Play.m_StorageDialogForEndDay.Close();
        Play.OpenSystemMenu(force: true);
        StepSeconds(0.3f);
        // The first Enter must reach only the pause menu and leave the dialog beneath it open; the
        // second one is then the dialog's.
        Tap(Key.Enter);
        Assert.False(Play.m_PauseDialog.IsShowing);
        Assert.True(Play.m_StorageDialogForEndDay.IsShowing);

        Tap(Key.Enter);
        Assert.False(Play.m_StorageDialogForEndDay.IsShowing);
    }

    [Fact]
    public void Reward_lines_at_one_point_stack_up_to_three_and_expire()
    {
        var point = new Vec2(200f, 300f);
        for (int i = 1; i <= 6; i++)
        {
            RewardInfoWidgetCanvas.SendEvent2D(point, $"{i}");
        }

        Step(2);
        RewardInfoWidget widget = Assert.Single(Scenes.FindAll<RewardInfoWidget>());
        Assert.Equal(0f, Vec2.Distance(point, widget.Transform.Position.XY), 2f);
        var upwards = widget.GetAllInChildren<Label>().OrderBy(line => line.Transform.Position.Y);
        // Sorted from the lowest line upwards, the newest is at the bottom, and of the six sent
        // only the last three are left.
        Assert.Equal("654", string.Concat(upwards.Select(line => line.Text)));

        StepSeconds(widget.m_ClearTime + 0.1f);
        Assert.Empty(Scenes.FindAll<RewardInfoWidget>());
    }

    [Fact]
    public void The_heart_over_a_driver_to_beg_starts_empty_fills_in_step_with_his_patience_and_beats_with_a_line_to_hold_on_while_he_waits()
    {
        var (customer, mood) = BesideADriverToBeg(willSayYes: true);
        var paintedRows = PaintedRows(mood.m_BegGauge.Sprite!);
        var gauge = mood.m_BegGauge;
        var note = Scenes.Find<VendorNote>()!;
        // Turns the fill height into a share of painted area, as a heart is not equally wide all
        // the way up. A fill of 0.25 over 256 rows takes the last 64, which are the bottom ones
        // because the list starts at the top. A fill of 0 takes an empty range and gives 0.
        float Shown() => paintedRows[^(int)MathF.Round(gauge.FillAmount * paintedRows.Length)..].Sum() / (float)paintedRows.Sum();
        bool Beating() => mood.m_BegBeat.GetState().IsName("Beating");
        bool ToldToHold() => note.m_Plate.IsShowing && note.m_Keys.SceneObject.ActiveSelf && note.m_Keys.m_MainCaption.Text == "Keep holding to beg";

        // Before any beg, the heart over him is empty: its outline on cream, with no red drawn in it, and still.
        Step(2);
        Assert.True(mood.m_BegRoot.IsActiveAndEnabled, "A driver beside the vendor who could be begged shows no heart.");
        Assert.Equal(0f, Shown());
        using (var empty = SKBitmap.FromImage(gauge.Transform.Parent!.SceneObject.Get<Image>()!.Sprite!.Rasterize(new Vec2(64))))
        {
            // Samples a point just below the middle of the 64 pixel picture, well inside the
            // outline, where a red filling would show.
            var middle = empty.GetPixel(32, 36);
            Assert.True(Vec4.Distance(new Vec4(middle.Red, middle.Green, middle.Blue, middle.Alpha) / 255f, Palette.Cream.ToVec4()) < 0.05f, $"The empty heart is filled with {middle}.");
        }

        Assert.False(Beating());

        Devices.Keyboard[Key.Space].Press();
        var (highest, letGo) = (0f, false);
        while (customer is { CanBeg: true, IsThinking: false })
        {
            Step();
            // Frames before the first progress, and those in which the heart has already gone,
            // have no fill to compare.
            if (customer.BegProgress <= 0f || !mood.m_BegRoot.IsActiveAndEnabled)
            {
                continue;
            }

            // The share of the heart's painted pixels that lies under the fill line, which stays strong and still while he hears.
            Assert.Equal(customer.BegProgress, Shown(), 0.03f);
            Assert.Equal(1f, gauge.Alpha);
            Assert.False(Beating() || ToldToHold());
            highest = Math.Max(highest, Shown());

            // Let go halfway, the heart stays where it was and beats, and the vendor is told to keep holding until he begs again.
            if (!letGo && customer.BegProgress > 0.5f)
            {
                letGo = true;
                Devices.Keyboard[Key.Space].Release();
                // Progress and fill are noted at the moment of letting go and must be exactly the
                // same 1.5 seconds later, so waiting costs the player nothing.
                var (progress, fill) = (customer.BegProgress, gauge.FillAmount);
                StepSeconds(1.5f);
                Assert.Equal((progress, fill, 1f), (customer.BegProgress, gauge.FillAmount, gauge.Alpha));
                Assert.True(mood.m_BegRoot.IsActiveAndEnabled && Beating());
                Assert.True(ToldToHold(), $"After letting go he was told: {(note.m_Plate.IsShowing ? note.m_Text.Text : "nothing")}");
                Devices.Keyboard[Key.Space].Press();
                Step(2);
                Assert.False(note.m_Plate.IsShowing, "The line to hold on stayed while he begged again.");
            }
        }

        // Let go once he has heard it all, there is nothing more to hold on for.
        Step();
        Devices.Keyboard[Key.Space].Release();
        Step(2);
        Assert.True(letGo);
        // The heart disappears as he starts to think, so the last fill seen may fall just short of
        // 1.
        Assert.InRange(highest, 0.96f, 1f);
        Assert.True(mood.m_ThinkingRoot.IsActiveAndEnabled && !mood.m_BegRoot.IsActiveAndEnabled);
        Assert.False(ToldToHold());
    }

    [Fact]
    public void A_driver_who_has_heard_a_beg_out_shows_no_heart_when_he_stops_again()
    {
        var (customer, mood) = BesideADriverToBeg(willSayYes: false);

        Devices.Keyboard[Key.Space].Press();
        // The key is held until he can no longer be begged, which means that he has heard the
        // whole beg.
        while (customer.CanBeg)
            Step();
        Devices.Keyboard[Key.Space].Release();
        Assert.Equal(Customer.BuyState.Deny, customer.State);

        // He drives on and stops again, and this time does not wish for anything of himself.
        customer.IsAcceptingGoods = false;
        customer.TutorialSetBegResultOverride(false);
        customer.IsAcceptingGoods = true;
        Step();
        // He can be begged again but keeps his earlier progress, and it is in this combination
        // that the heart has to stay hidden.
        Assert.True(customer is { CanBeg: true, BegProgress: > 0f });

        Devices.Keyboard[Key.Space].Press();
        for (int frame = 0; frame < 60; frame++)
        {
            Step();
            Assert.False(mood.m_BegRoot.IsActiveAndEnabled);
        }

        Devices.Keyboard[Key.Space].Release();
    }

    /// <summary>A driver stopped at the red, who has wished for nothing and will answer a beg as told, with the vendor beside him.</summary>
    static (Customer Customer, CustomerStatusWidget Mood) BesideADriverToBeg(bool willSayYes)
    {
        StartSelling();
        var car = StopACar();
        var customer = car.CustomerComponent!;
        // The answer is fixed before the vendor comes near, so that no beg can begin with an
        // undecided one.
        customer.TutorialSetBegResultOverride(willSayYes);
        Put(Beside(car));
        return (customer, Scenes.Find<CustomerStatusWidget>()!);
    }

    /// <summary>How many pixels the picture paints in each row, top row first.</summary>
    static int[] PaintedRows(Sprite sprite)
    {
        const int size = 256;
        using var pixels = SKBitmap.FromImage(sprite.Rasterize(new Vec2(size)));
        // A pixel counts as painted when it is more than half opaque, so the soft edge of the
        // drawing is not counted in full.
        return [.. Enumerable.Range(0, size).Select(y => Enumerable.Range(0, size).Count(x => pixels.GetPixel(x, y).Alpha > 127))];
    }
}
