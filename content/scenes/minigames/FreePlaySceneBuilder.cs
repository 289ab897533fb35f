/*
 * Builds the free-play scene: services without the story, the menu page with its grid of cards, a
 * message box on a canvas of its own, and the minigames themselves. Build makes a card for each
 * activity before it passes the grid to the menu and to Minigames.Build, and switches the menu on
 * last, because the menu opens itself on waking and needs its fields by then.
 */
using Tobrel.UI;

namespace Pellimor.Content;

/// <summary>The free-play menu: a card for each minigame, at a street fair.</summary>
public static class FreePlaySceneBuilder
{
    public const string Name = "MinigameFreePlayScene";

    public static void Build()
    {
        SceneServices.Build(story: false);
        UiTransform canvas = Ui.Canvas("FreePlay");

        // Outside the menu, which is gone while the scene is still fading out.
        canvas.Background("Minigame/fair");
        var menu = canvas.Page<MinigameFreePlayScene>("Menu", DialogBase.CloseAction.Reject);
        menu.m_UseRestoreSelection = true;
        ColumnLayout panel = menu.Panel(new Edges(30f, 52f, 30f, 22f), 12f).At(Align.Center, 0f, -14f);
        panel.Header(":$Screen/FreePlay.Title$:Minigames");

        // Three columns of 296 with two gaps of 18 make the grid 924 wide.
        GridLayout cards = panel.Grid(3, 296f, 214f, 18f);
        foreach (string activity in Minigames.Activities)
        {
            Card(cards, activity);
        }

        RowLayout footer = panel.Footer();
        menu.m_BackButton = footer.Button(":$Common/Back$:Back", "back");
        footer.Text(":$Screen/FreePlay.Note$:Just for fun: no rewards, but your best scores are kept.", 20f, Align.Right, Palette.Faded)
            .OneLine().Growing();

        menu.m_ActionButtonRoot = cards.UiTransform;
        menu.m_GenericPopup = Ui.Canvas("FreePlayMessages", CanvasOrder.Messages).MessageBox("FreePlayMessage");
        // The cards' panel is hidden under the start dialog of a minigame, while the background
        // stays.
        panel.HiddenUnder(Minigames.Build(cards.Transform).m_PreMinigameDialog);

        // It opens itself when the scene wakes.
        menu.SceneObject.SetActive(true);
    }

    static void Card(GridLayout cards, string activity)
    {
        var card = cards.Card<InterDayActionButton>(out Box face).Named(activity);
        // The id serves as node name, action and picture name, so the three cannot drift apart.
        card.action = activity;
        // The edges leave 276 by 152 of the card for the picture, and the 52 at the bottom for the
        // name.
        Mask picture = face.Node("Still").Stretched(new Edges(10f, 10f, 10f, 52f)).With(new Mask { Radius = 13f });
        picture.Background("ActionDisplayImage/" + activity);
        card.m_NameText = face.Text(size: 24f).OneLine().Along(Align.Bottom, 44f, new Edges(16f, 0f, 16f, 6f));
    }
}
