using UI;

namespace Pellimor.Content;

/// <summary>Everything that the selling day draws over the street: indicators, world widgets, banners, dialogs and menus.</summary>
public static partial class PlayHud
{
    const float Margin = 24f;
    const float ClockWidth = 240f;
    const float CountersGap = 16f;

    /// <summary>Below the clock, the rush and the combo, at every HUD size.</summary>
    const float KeyCluesTop = 292f;

    /// <param name="light">The light of the selling lane, which the HUD copies while the vendor is in <paramref name="lightZone"/>.</param>
    /// <returns>What shows in the clock's corner, from the top down: the clock, and the rush and the combo when they show.</returns>
    public static UiTransform[] Build(
        PlayScene scene, SellPhaseStartArea start, CraftingTable table, MeatballShop grill, TrafficLight light, Collider lightZone)
    {
        WorldWidgets.Build();

        UiTransform hud = Ui.Canvas("Hud", CanvasOrder.Hud);
        UiTransform[] corner = AddClock(hud, scene, start);
        AddLightCopy(hud, light, lightZone);
        // Beside the clock, where the street shows only the shops' signs, since the light stands at the right. Close up, or once the
        // picture has moved with the vendor, the light's countdown or a wish may come under them: they step down below it, and
        // where they cannot, the one over it gives way.
        RowLayout counters = ResourceCounters.Build(hud, intelligence: false).At(Align.TopLeft, Margin + ClockWidth + CountersGap, 20f);

        // The cards come first, next to the clock, and push the counters along rather than lie under them.
        FoulCards.Tally(counters).Transform.SetAsFirstSibling();
        foreach (var counter in counters.UiTransform.Children.OfType<UiTransform>().ToList())
        {
            counter.With(new HiddenWhile { m_When = () => CoversWhatMustShow(counter) });
        }

        counters.PauseButton(ComponentCall.To(scene, static day => day.OpenSystemMenu(false)));

        // On a 4:3 screen with the large HUD the row would run past the right side, its pause button first.
        counters.With(new FitsAcross { m_FromItsLeftEdge = true, m_Margin = Margin });
        counters.With(new StepsDownOffWhatMustShow
        {
            m_Parts = [.. counters.UiTransform.Children.OfType<UiTransform>()], m_HomeWhile = () => scene.HasAnyDialogOpen,
        });

        AddKeyClues(hud, scene);
        table.m_RecipeList = RecipeList(hud);
        AddVendorNote(hud, scene);
        HudHotbar hotbar = Hotbar.Build(hud);
        AddPointerHint(hud, scene);

        UiTransform dialogs = Ui.Canvas("StallDialogs", CanvasOrder.Dialogs);
        scene.m_CoolerDialog = StallDialogs.Cooler(dialogs);
        scene.m_GeneralStoreDialog = StallDialogs.Store(dialogs);
        scene.m_MeatballShopDialog = StallDialogs.Grill(dialogs);
        scene.m_StorageDialogForEndDay = StallDialogs.EndOfDay(dialogs, grill, table);

        AddBanners(scene, corner[0], counters.UiTransform, (UiTransform)hotbar.Transform);
        FoulCards.BuildPopup();
        AddMenus(scene);
        FlyingIcons.Build(CanvasOrder.RewardTexts - 1);
        return corner;
    }

    static void AddMenus(PlayScene scene)
    {
        UiTransform questions = Ui.Canvas("StreetQuestions", CanvasOrder.SystemMenu - 1);
        scene.m_FoulCardTutorial = questions.MessageBox<MessageBoxPopup>(
            "FoulTutorial",
            ":$Screen/Play.FoulTutorial$:Don't stand in a moving car's way, even on red! A red band shows where a car is about to go, and a warning sign <sprite name=\"F_Danger\"> over it means you're in the way: step aside before it has to stop for you. Each card adds to your stress when the weekend comes, and the third ends the day. Each new week takes one card away, and after a red card you start with one at most.",
            ":$Common/Ok$:OK",
            null,
            ":$Screen/Play.YellowCard$:Yellow card!").Dialog;
        scene.m_VnSkipConfirmPopup = questions.SkipQuestion();
        scene.m_FoulCardTutorial.selectionPriority = scene.m_VnSkipConfirmPopup.selectionPriority = Menus.BelowPausePriority;

        // Escape or the pause button while a lesson holds the day: below the counters and the lesson's task, clear of its speech box.
        RowLayout held = questions.Pill(48f).Named("PauseHeld").At(Align.Top, 0f, 212f);
        held.Icon("Hud/pause", 24f);
        held.Text(":$Screen/Play.PauseHeld$:No pausing during a lesson. It ends soon.", Ui.SmallSize).OneLine();
        scene.m_PauseHeldNote = held.AutoHiding();

        UiTransform menus = Ui.Canvas("Menus", CanvasOrder.SystemMenu);
        scene.m_PauseDialog = Menus.Pause(menus);
        scene.m_OptionDialog = Menus.Options(menus);
    }

    static void AddKeyClues(Component hud, PlayScene scene)
    {
        ColumnLayout move = Clues("MoveKeyClue");
        move.KeyClue(KeyWidgetGroup.Control.Move, ":$Screen/Play.ClueMove$:Move");
        move.KeyClue(KeyWidgetGroup.Control.Decide, ":$Screen/Play.ClueUse$:Use what you face");
        Clues("BegKeyClue").KeyClue(KeyWidgetGroup.Control.Beg, ":$Screen/Play.ClueBeg$:Hold to beg");

        // While the vendor picks from the hotbar they tell nothing, and would only be in the way of the picked goods and the wishes;
        // a stall's dialog or the packing up at the end would cut them off, and on a narrow screen they stand over the first car.
        ColumnLayout Clues(string name)
        {
            ColumnLayout clues = hud.Column(10f, Align.Left).Named(name).At(Align.TopLeft, Margin, KeyCluesTop).Hidden();
            clues.StretchAcross = false;
            clues.With(new HiddenWhile
            {
                m_When = () => HudHotbar.Current is { IsInItemSelection: true } || scene.HasAnyDialogOpen
                    || scene.m_StorageDialogForEndDay is { IsShowing: true } || CoversWhatMustShow(clues.UiTransform),
            });
            return clues;
        }
    }

    /// <summary>Over the rest of the HUD, since it follows the pointer anywhere.</summary>
    static void AddPointerHint(UiTransform hud, PlayScene scene)
    {
        RowLayout note = hud.Pill(44f).Named("PointerHint").At(Align.TopLeft);
        Label line = note.Text(size: Ui.SmallSize).OneLine();
        note.SceneObject.SetActive(false);
        hud.With(new PointerUseHint { m_Note = note.UiTransform, m_Line = line, m_Scene = scene });
    }

    /// <summary>A warning's plate, like the other notes of the HUD, which the vendor carries under his feet.</summary>
    static void AddVendorNote(Component hud, PlayScene scene)
    {
        // A stall's dialog stands where he is, and would cut the line off; it speaks of the street, which waits meanwhile.
        UiTransform layer = hud.Node("VendorNoteLayer").Stretched();
        layer.With(new HiddenWhile { m_When = () => scene.HasAnyDialogOpen });
        RowLayout plate = layer.Pill(44f).Named("VendorNote").At(Align.Center);
        Label line = plate.Text(size: Ui.BodySize, color: Palette.Loss).OneLine();
        KeyWidgetGroup keys = Ui.KeyGroup(plate.Row(10f).Named("Keys").Hidden(), KeyWidgetGroup.Control.None, "");
        keys.m_MainCaption.Color = Palette.Loss;
        hud.With(new VendorNote { m_Plate = plate.AutoHiding(), m_Text = line, m_Keys = keys });
    }

    static bool CoversWhatMustShow(UiTransform part) => HudKeepsClear.CoversWithRoom(Helper.GetRectTransformBounds(part));

    /// <summary>Last in the clock's corner, so that a combo carried over from a lesson's sales pushes it down rather than covers it.</summary>
    static void AddPrepareHint(ColumnLayout corner, PlayScene scene, SellPhaseStartArea start)
    {
        ColumnLayout hint = corner.Box(Palette.Teal, 22f, Ui.LineWidth).Shadowed(5f).Named("PrepareHint")
            .AsColumn(padding: new Edges(16f, 15f)).Wide(ClockWidth).Hidden();
        hint.Text(":$Screen/Play.PrepareHint$:Stock up, then stand in the ring to start the day.", 20f, color: Palette.White);
        scene.m_PreparePhaseText = hint;

        // A stall's dialog, which is where the stocking up is done, would cut it off on a narrow screen.
        hint.With(new HiddenWhile { m_When = () => scene.HasAnyDialogOpen });

        UiTransform pin = hint.Node("StartPin").At(Align.Center);
        pin.With(new WorldPin { m_Target = start.Transform, m_Offset = Vec3.Up * 1.9f });
        RowLayout bubble = pin.Bubble(7f);
        bubble.With<KeptClearOfPrompts>();
        bubble.Dial(out Box fill, 66f, Palette.Marigold).Icon("Hud/flag", 40f).At(Align.Center);
        fill.FillAmount = 0f;
        start.m_ProgressShow = fill;
    }

    /// <summary>Nothing in it can be selected, so the selection stays on the hotbar.</summary>
    static CraftingTableRecipeList RecipeList(Component hud)
    {
        CraftingTableRecipeList list = hud.Node("RecipesNS").Stretched().Hidden().With<CraftingTableRecipeList>();
        ColumnLayout panel = list.Panel(new Edges(14f, 44f, 14f, 14f), 6f).At(Align.Right, Margin, -34f).Wide(290f);
        panel.Header(":$Screen/Play.Recipes$:Recipes");
        ColumnLayout rows = panel.Column(6f);

        RowLayout row = rows.Stripe(height: 66f).Hidden();
        (row.Spacing, row.Padding) = (6f, 0f);
        CraftingTableRecipeListItem item = list.m_RowTemplate = row.With<CraftingTableRecipeListItem>();
        item.m_SourceItem1 = row.Icon(null, 56f);
        row.Text("+", 30f);
        item.m_SourceItem2 = row.Icon(null, 56f);
        row.Text("=", 30f);
        item.m_ResultItem = row.Box(Palette.White, 14f, 3f).Sized(62f, 62f).Icon(null, 52f).At(Align.Center);
        list.m_Container = rows.Transform;
        return list;
    }
}
