using Input;
using Tobrel.UI;
using Tobrel.UI.SV2;
using Tobrel.VN;
using UI;

namespace Pellimor.Content;

/// <summary>The story player's screen: a picture, the speaker behind the text box, and the choices beside them.</summary>
public static class StoryScreen
{
    const float BoxWidth = 1080f;
    const float BoxHeight = 144f;
    const float BoxMargin = 22f;
    const float BoxTop = BoxMargin + BoxHeight;

    public static VNSystem Build()
    {
        // The name begins with "VN" so that it opens without the dialog sound.
        var player = Ui.Canvas("Story", CanvasOrder.Story).Layer("VNSystem").Hidden().With<VNSystem>();
        player.selectionPriority = Ui.DialogPriority;
        var root = player.Layer("Root").Hidden();
        player.m_Root = root.SceneObject;
        player.m_BlockerLayer = root.Backdrop();

        // It reaches past the screen, so that a shake shows no edge.
        player.m_BackgroundImage = root.Background(null).Stretched(-12f);
        root.With(new EndingPictureFit { m_Picture = player.m_BackgroundImage });

        // The portrait ends at the waist, which the text box hides.
        player.m_CharacterSprite = root.Picture(null).Named("Actor").Sized(450f, 540f).At(Align.Bottom, -290f, BoxTop - 44f);
        player.m_DisplayImage = root.Picture(null).Named("Display").Sized(620f, 440f).At(Align.Center, 0f, BoxTop / 2 + 14f);
        BuildTextBox(player, root);

        // Covers the screen, so that a click anywhere turns the page, and reaches far enough past it to keep the selection frame
        // out of sight.
        player.m_Focus = root.Node("Focus").Stretched(-100f).Solid().With<SelectableSignalForwarder>();
        BuildChoices(player, root);
        BuildSkipTab(player, root);

        // On the root, so that closing the story forgets the actor.
        player.m_Animator = root.Animated(Moves());
        player.SceneObject.SetActive(true);
        return player;
    }

    static void BuildTextBox(VNSystem player, Component root)
    {
        var box = root.Box(Palette.Cream, 28f, Ui.LineWidth).Shadowed().Named("TextBox");
        box.Sized(BoxWidth, BoxHeight).At(Align.Bottom, 0f, BoxMargin);
        player.m_TextOut = box.Text(size: 27f, align: Align.TopLeft).Stretched(new Edges(44f, 36f, 72f, 14f));

        var plate = box.Box(Palette.Teal, 20f, Ui.LineWidth).Named("NamePlate").At(Align.TopLeft, 28f, -28f);
        player.m_NameOut = plate.AsRow(padding: new Edges(28f, 0f)).Tall(52f).Text(size: 26f, color: Palette.White).OneLine();
        player.m_NamePlate = plate.SceneObject;

        player.m_NextPageIcon = box.Icon("Ui/next-page", 34f).Named("NextPage").At(Align.BottomRight, 26f, 18f);
        // Until the first line comes, a story may wait on its music or picture; an empty box would read as one that failed, and so
        // would the skip tab on its edge.
        box.With(new HiddenWhile { m_When = () => player.m_TextOut.Text.Length == 0 });

        player.m_NextPageIcon.Animated(new AnimatorGraph(new Clip("Bob", loop: true).Slide("", (0, 0, 6), (0.45f, 0, 0), (0.9f, 0, 6))));
    }

    static void BuildChoices(VNSystem player, Component root)
    {
        var choices = root.Column(16f).Named("Choices").At(Align.Center, 200f, BoxTop / 2).Wide(560f).Hidden();
        choices.Animated(new AnimatorGraph(new Clip("Pop").Scale("", (0, 0.9f), (0.18f, 1, Ease.Back)).Alpha("", (0, 0), (0.1f, 1))));
        player.m_ChoiceRoot = choices.With<SelectableV2Group>();
        player.m_ChoiceTemplate = choices.Button("").Tall(98f).Hidden();
        player.m_ChoiceTemplate.m_TextCaption!.Wrap = true;
        player.m_ChoiceTemplate.m_ClickSound = UiAudio.Event.Decide;
    }

    /// <summary>Shows the cancel key on the text box's edge, and does the same when clicked.</summary>
    static void BuildSkipTab(VNSystem player, Component root)
    {
        var tab = root.Box(Palette.Sand, 16f, 3f).Named("Skip").Solid().At(Align.Bottom, BoxWidth / 2 - 28f, BoxTop - 24f);
        tab.UiTransform.Pivot = new Vec2(1f, 0f);
        tab.AsRow(padding: new Edges(10f, 8f, 16f, 8f)).KeyPrompt(ActionCode.uiCancel, ":$Screen/Story.Skip$:Skip");
        tab.With(new ClickArea { m_Call = ComponentCall.To(tab.With<BackButton>(), static back => back.Back()) });
        tab.With(new HiddenWhile { m_When = () => player.m_TextOut.Text.Length == 0 });
    }

    static AnimatorGraph Moves()
    {
        var graph = new AnimatorGraph();
        graph.State(Actor("Hidden", false).Alpha("Actor", (0, 0))).To("Shown", When.On("ShowActor"));
        graph.State(Actor("Shown", true).Alpha("Actor", (0, 0), (0.15f, 1)).Slide("Actor", (0, -40, 0), (0.25f, 0, 0, Ease.Out)))
            .To("Leaving", When.Off("ShowActor"));
        graph.State(Actor("Leaving", true).Alpha("Actor", (0, 1), (0.12f, 0)))
            .To("Shown", When.On("ShowActor"))
            .Then("Hidden");

        OnTrigger(graph, new Clip("ImageIn").Scale("Display", (0, 0.7f), (0.3f, 1, Ease.Back)).Alpha("Display", (0, 0), (0.12f, 1)));
        AnimationKey[] jolts = [(0, 0, 0), (0.04f, -11, 5), (0.1f, 10, -6), (0.16f, -8, -3), (0.23f, 6, 4), (0.3f, -3, 0), (0.38f, 0, 0)];
        OnTrigger(graph, new Clip("Shake").Slide("", jolts));
        return graph;

        static Clip Actor(string name, bool drawn) => new Clip(name).Enabled<Image>("Actor", (0, drawn));
    }

    static void OnTrigger(AnimatorGraph graph, Clip clip)
    {
        var layer = graph.Layer(clip.Name).Any(clip.Name, When.Trigger(clip.Name));
        layer.State("Rest");
        layer.State(clip).Then("Rest");
    }
}
