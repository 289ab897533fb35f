using Input;
using Tobrel.UI.SV2;
using UI;

namespace Pellimor.Content;

/// <summary>The row of goods at the foot of the screen, with what shows above it while the vendor picks from it.</summary>
static class Hotbar
{
    /// <summary>From the bottom of the screen to the bottom of the bar.</summary>
    public const float Lift = 18f;

    const float MarkedSlotSize = 60f;

    /// <summary>From the hotbar's middle to the panel's inner edge: clear of the cancel hint in every language.</summary>
    const float MarkedPanelGap = 126f;

    /// <summary>From the panel's top to the hotbar's: its foot is level with the cancel hint's.</summary>
    const float MarkedPanelTop = 16f + MarkedSlotSize + 14f;

    static readonly AnimatorGraph s_Highlight = HighlightGraph();

    public static HudHotbar Build(Component hud)
    {
        ColumnLayout root = hud.Column().Named("Hotbar").At(Align.Bottom, 0f, Lift);
        HudHotbar hotbar = root.With<HudHotbar>();
        root.With<FitsAcross>();
        hotbar.m_Navigation.forbidFlags = SelectableV2.Navigation.DirFlag.All;
        hotbar.m_Animator = root.Animated(s_Highlight);

        root.Box(Palette.Gold, 32f).Named("Glow").Stretched(-8f).Alpha = 0f;
        root.Box(Palette.Cream, 24f, Ui.LineWidth).Shadowed(5f).Named("Slots").Solid().AsRow(Ui.SlotGap, padding: new Edges(14f, 12f))
            .ItemSlots(hotbar);

        hotbar.m_ForceCancelTimerFill = root.Box(Palette.Rose, 12f, 3f).Named("Patience")
            .Along(Align.Top, 16f, new Edges(22f, -9f, 22f, 0f)).Hidden();
        hotbar.m_CancelKeyClue = CancelClue(root, out hotbar.m_CancelCaption);
        hotbar.m_CustomerInventory = MarkedPanel(root);
        return hotbar;
    }

    static SceneObject CancelClue(Component root, out Label caption)
    {
        RowLayout clue = root.Pill(54f).Named("Cancel").At(Align.Top, 0f, -70f).Solid().Hidden();
        // The caption follows the key's picture, which may hold a label of its own.
        caption = clue.KeyPrompt(ActionCode.uiCancel, HudHotbar.CancelCaption).GetAllInChildren<Label>(true)[^1];
        clue.With(new ClickArea { m_Call = ComponentCall.To(clue.With<BackButton>(), static back => back.Back()) });
        return clue.SceneObject;
    }

    /// <summary>
    /// A low strip beside the cancel hint, on the served car's side: the picked goods stand just over the hotbar, under the cars'
    /// wishes rather than among them, and further out where a car or a wish is there; the label has room for every language's word.
    /// </summary>
    static ItemStorageWidget MarkedPanel(Component root)
    {
        RowLayout panel = root.Box(Palette.Teal, 20f, Ui.LineWidth).Shadowed(5f).Named("Marked").At(Align.Top, MarkedPanelGap, -MarkedPanelTop)
            .AsRow(10f, padding: new Edges(16f, 7f, 8f, 7f)).Hidden();
        panel.With(new KeptOffCars { m_Gap = MarkedPanelGap });
        panel.Text(":$Screen/Play.Picked$:Picked", 20f, color: Palette.White).OneLine();
        RowLayout slots = panel.Row(Ui.SlotGap).Named("Slots");
        return slots.ItemSlots(panel.With(new ItemStorageWidget { m_SelectableOnAwake = true }), MarkedSlotSize);
    }

    static AnimatorGraph HighlightGraph()
    {
        var graph = new AnimatorGraph();
        graph.State("Rest").To("Highlight", When.On("Highlight"), 0.12f);
        graph.State(new Clip("Highlight", loop: true).Alpha("Glow", (0f, 1f), (0.5f, 0.55f), (1f, 1f)))
            .To("Rest", When.Off("Highlight"), 0.12f);
        return graph;
    }
}
