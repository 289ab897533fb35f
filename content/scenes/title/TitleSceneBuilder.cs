using Tobrel.UI;
using Tobrel.UI.SV2;

namespace Pellimor.Content;

/// <summary>The title: the logo and a row of buttons over the living street.</summary>
public static class TitleSceneBuilder
{
    // Three picture cards and the back button fill a 4:3 screen, so they stand closer than the buttons of the main page.
    const float PictureGap = 14f;

    /// <summary>The logo's picture, which is read while the window opens.</summary>
    public const string Logo = "Title/logo";

    /// <summary>The store page on which the game can be wish-listed. While it is empty, the title has no button for it.</summary>
    static readonly string s_WishlistUrl = "";

    public static void Build()
    {
        SceneServices.Build(showVersion: true);
        var street = LivingStreet.BuildBackdrop();
        StreetPlan.TitleView.AddCamera();

        var title = Ui.Canvas("Title").Page<TitleScene>("TitleNS", DialogBase.CloseAction.Ignore);
        title.m_TrafficController = street.Junction.Traffic;
        title.m_WishlistUrl = s_WishlistUrl;
        BuildLogo(title);

        UiTransform menu = title.Layer("Menu");
        BuildMainPage(title, menu);
        BuildExtraPage(title, menu);
        BuildEndingsPage(title, menu);
        title.m_SceneAnimator = title.Animated(new AnimatorGraph(
            new Clip("Open")
                .Slide("Logo", (0.2f, 0f, 340f), (0.9f, 0f, 0f, Ease.Back))
                .Slide("Menu", (0.5f, 0f, -140f), (0.9f, 0f, 0f, Ease.Out))
                .Alpha("Menu", (0.5f, 0f), (0.8f, 1f)),
            new Clip("StartGame").Slide("Logo", (0f, 0f, 0f), (0.35f, 0f, 340f, Ease.In)).Alpha("Menu", (0f, 1f), (0.2f, 0f))));

        var menus = Ui.Canvas("Menus", CanvasOrder.SystemMenu);
        title.m_ProfileDialog = Menus.Profiles(menus);
        title.m_OptionDialog = Menus.Options(menus);
        title.SceneObject.SetActive(true);
    }

    static void BuildLogo(TitleScene title)
    {
        Image logo = title.Node("Logo").At(Align.Top, 0f, 14f).Sized(680f, 270f).Picture(Logo).Stretched();
        logo.Animated(new AnimatorGraph(new Clip("Sway", loop: true).Tilt("", (0f, -0.8f), (2.2f, 0.8f), (4.4f, -0.8f))));
        logo.Solid().With(new ClickArea { m_Call = ComponentCall.To(title, static target => target.Action("cheat")) });
    }

    static SelectableV2Group Page(Component menu, string name, float gap = 24f) =>
        menu.Row(gap, Align.Bottom).Named(name).At(Align.Bottom, 0f, 44f).With<SelectableV2Group>();

    static void BuildMainPage(TitleScene title, Component menu)
    {
        SelectableV2Group page = title.m_MainButtonGroup = Page(menu, "Main");
        page.PrimaryButton(":$Screen/Title.Start$:Start", "start", "Ui/blossom").Wide(280f).Focused();
        title.m_ExtraButton = page.Button(":$Screen/Title.Extra$:Extra", "extra");
        page.Button(":$Screen/Pause.Options$:Options", "option");
        if (s_WishlistUrl != "")
        {
            page.Button(":$Screen/Title.Wishlist$:Wish list", "wishlist");
        }

        page.Button(":$Screen/Title.Exit$:Quit", "exit");
    }

    static void BuildExtraPage(TitleScene title, Component menu)
    {
        SelectableV2Group page = title.m_ExtraPageButtonGroup = Page(menu, "Extra", PictureGap).Hidden();
        PictureCard(page, "endings", "VN/bg-academy", ":$Screen/Title.Endings$:Endings").Focused();
        PictureCard(page, "minigames", "VN/bg-playground", ":$Screen/Title.Minigames$:Minigames");
        PictureCard(page, "comment", "VN/bg-home-night", ":$Screen/Title.Commentary$:Commentary");
        page.Button(":$Common/Back$:Back", "back");
    }

    static void BuildEndingsPage(TitleScene title, Component menu)
    {
        SelectableV2Group page = title.m_EndingsPageButtonGroup = Page(menu, "Endings", PictureGap).Hidden();
        title.m_EndingReplay1 = Ending(1).Focused();
        title.m_EndingReplay2 = Ending(2);
        title.m_EndingReplay3 = Ending(3);
        page.Button(":$Common/Back$:Back", "back");

        // The picture of an ending that is still to be earned would give it away.
        SelectableButton Ending(int number) => PictureCard(
            page, $"end{number}", number <= PlayerData.GlobalKey.HighestEnding.Int ? $"VN/ending-{number}" : null, Schools.Name(number));
    }

    static SelectableButton PictureCard(Component page, string action, string? picture, string caption)
    {
        var card = page.Card<SelectableButton>(out Box face, action, Palette.Cream).Sized(250f, 212f);
        Box frame = face.Box(Palette.Sand, 8f).Stretched(new Edges(14f, 14f, 14f, 60f));
        if (picture == null)
        {
            frame.Icon("Ui/lock", 72f).At(Align.Center);
        }
        else
        {
            Image view = frame.Node("View").Stretched(2f).With<Mask>().Background(picture);
            view.With(new EndingPictureFit { m_Picture = view, m_CoversWithMiddle = true });
            frame.Box(Rgba.Clear, 8f, 3f).Stretched();
        }

        // A long name, such as a school's in Russian, takes two lines rather than shrinking on one.
        card.m_TextCaption = face.Text(caption, Ui.ButtonSize).Along(Align.Bottom, 52f, new Edges(14f, 0f, 14f, 6f));
        return card;
    }
}
