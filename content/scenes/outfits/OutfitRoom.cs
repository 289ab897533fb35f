using Actor;
using Input;
using Tobrel.UI;
using Tobrel.UI.SV2;
using UI;

namespace Pellimor.Content;

/// <summary>The outfit room: a line for each thing worn, the vendor in his room, and beside him the choices or the colour picker.</summary>
public static partial class OutfitRoom
{
    const float BodyHeight = 504f;
    const float SideWidth = 300f;

    static readonly (string Target, string Caption)[] s_Lines =
    [
        ("body", ":$Screen/Outfit.Skin$:Skin"),
        ("hair", ":$Screen/Outfit.Hair$:Hair"),
        ("hat", ":$Screen/Outfit.Hat$:Hat"),
        ("face", ":$Screen/Outfit.Face$:Face"),
        ("top", ":$Screen/Outfit.Top$:Top"),
        ("bottom", ":$Screen/Outfit.Bottom$:Bottom"),
        ("shoes", ":$Screen/Outfit.Shoes$:Shoes"),
        ("trim", ":$Screen/Outfit.Trim$:Trim"),
    ];

    /// <summary>Builds the closed dialog on a canvas of its own, and the room that it looks into.</summary>
    public static AvatarCustomizePanel Build()
    {
        var (dialog, panel) = Ui.Canvas("OutfitRoom", CanvasOrder.Dialogs)
            .Dialog<AvatarCustomizePanel>("OutfitDialog", ":$Screen/Outfit.Title$:What shall I wear?", width: 964f);

        // Below the weekend's counters.
        panel.UiTransform.AnchoredPosition = new Vec2(0f, -48f);
        panel.Padding = new Edges(20f, 46f, 26f, 20f);
        panel.CloseCross();
        RowLayout body = panel.Row(14f).Tall(BodyHeight);

        dialog.m_OptionLineScroll = body.Scroll(BodyHeight, out ColumnLayout lines, spacing: 5f).Wide(SideWidth + 40f);
        dialog.m_OptionLineContainer = lines.Transform;
        foreach (var (target, caption) in s_Lines)
        {
            AddLine(lines, target, caption);
        }

        dialog.defaultFocusObject = lines.Transform.Find("hair")!.Get<SelectableV2Group>();
        dialog.m_ChoicePicture = OutfitPictures.For;
        Box frame = body.Box(Paint.Wood, 18f, Ui.LineWidth).Named("Frame").Tall(BodyHeight).Growing().Solid();
        dialog.m_ModelViewController = frame.With<ModelViewController>();
        BuildRoom(dialog, frame.Box(Palette.Ink, 4f).Stretched(12f).Box(Palette.Sand, 0f).Named("View").Stretched(3f).UiTransform);

        ColumnLayout side = body.Column(14f).Sized(SideWidth, BodyHeight);
        UiTransform editor = side.Node("Editor").Growing();
        BuildHints(editor);
        BuildCells(dialog, editor);
        dialog.m_ColorPicker = BuildPicker(editor);
        side.PrimaryButton(":$Screen/Outfit.Done$:Wear this", "close");
        return dialog;
    }

    static void AddLine(Component lines, string target, string caption)
    {
        RowLayout row = lines.Stripe(height: 56f).Named(target);
        (row.Padding, row.Spacing) = (new Edges(10f, 0f, 6f, 0f), 8f);
        row.Icon("Outfit/" + target, 38f);
        row.Text(caption, align: Align.Left).OneLine().Growing();
        var line = row.With(new AvatarSlotLine { SlotTarget = target, m_Group = row.With<SelectableV2Group>() });
        line.m_MainCell = Cell(row, Ui.BodySize, 3f).Named("Choice").Sized(74f, 46f).Calls(line, static own => own.OnPartClicked()).Focused();

        // The swatch comes and goes; its place stays, so that the columns line up.
        line.m_Color = row.Node("SwatchPlace").Sized(50f, 46f).Box(Palette.White, 23f, 3f).Named("Swatch").Stretched();
        line.m_Color.Box(Palette.White.WithAlpha(0.45f), 4f).At(Align.TopLeft, 13f, 9f).Sized(16f, 7f);
        line.m_ColorRoot = line.m_Color.AsButton<SelectableButton>().Calls(line, static own => own.OnColorClicked()).SceneObject;
    }

    static AvatarSlotCell Cell(Component parent, float textSize, float pictureInset)
    {
        Box back = parent.Box(Palette.White, 16f, 3f);

        // The cell paints its back plain red or grey; the veil brings both into the palette.
        back.Box(Palette.Cream.WithAlpha(0.36f), 13f).Named("Veil").Stretched(3f);
        AvatarSlotCell cell = back.AsButton<AvatarSlotCell>();
        cell.m_Bg = back;
        cell.m_TextCaption = back.Text(size: textSize).OneLine().Stretched(new Edges(6f, 0f));
        cell.m_Picture = back.Picture(null).Named("Picture").Stretched(new Edges(pictureInset, pictureInset)).Hidden();
        cell.m_LockImage = back.Icon("Ui/lock", 32f).At(Align.BottomRight, -5f, -5f).Hidden();
        // Centred on the corner, which a caption never reaches, so that it hides no mark above a letter.
        Box badge = back.Disc(Palette.Rose, 26f, 3f).Named("New").At(Align.TopRight, -13f, -13f).Hidden();
        badge.Text("!", Ui.SmallSize, color: Palette.White).Stretched();
        cell.m_Notification = badge.SceneObject;
        return cell;
    }

    static void BuildHints(Component editor)
    {
        ColumnLayout hints = editor.Well(18f, 10f).Named("Hints").Stretched();
        hints.Align = Align.Center;
        hints.Text(":$Screen/Outfit.Hint$:Pick something to change, or its color. New things turn up as the weeks go by.");
        hints.Divider();
        hints.AxisPrompt(ActionCode.infoHorizontal, ":$Screen/Outfit.Turn$:Turn");
        hints.AxisPrompt(ActionCode.infoVertical, ":$Screen/Outfit.Zoom$:Zoom");
        hints.Note(":$Screen/Outfit.MouseHint$:With a mouse, drag to turn and scroll to zoom.");
    }

    static void BuildCells(AvatarCustomizePanel dialog, Component editor)
    {
        ColumnLayout well = editor.Well(20f, 18f).Named("Cells").Stretched();
        well.Heading(":$Screen/Outfit.Choose$:Try one on");

        // A move that left the cells would reach the dialog, which takes it as the wish to close them.
        well.With<SelectableV2Group>().m_Navigation.forbidFlags = SelectableV2.Navigation.DirFlag.All;
        dialog.m_CellRoot = well.SceneObject;
        dialog.m_CellTemplate = Cell(well.Grid(3, 88f, 88f, 16f), 34f, 5f).Named("Template");

        // Inside the corner, where the selection frame does not cover it.
        dialog.m_CellTemplate.m_Notification.Transform.At(Align.TopRight, 4f, 4f);
    }

    static void BuildRoom(AvatarCustomizePanel dialog, UiTransform view)
    {
        var room = new SceneObject("Bedroom");
        BedroomModel.Build(room);
        room.Node("Sun").Add<SunLight>().Transform.LocalEuler = new Vec3(34f, 22f, 0f);

        var vendor = room.Node("Vendor", yaw: 168f);
        Collider collider = Vendor.AddBody(vendor, Vendor.Height);
        vendor.Get<Body>()!.IsKinematic = true;
        vendor.Child("Model");
        dialog.m_EditingActor = vendor.Add(new ActorAvatar { m_ActorCollider = collider, m_ModelAnimatorAsset = ActorAnimations.Graph });
        dialog.m_EditingActor.SetFacingDegree(vendor.Transform.LocalEuler.Y);

        // The camera looks down but zooms along the anchor, which is level, and so ends on his face.
        dialog.m_AvatarCameraPosition = room.Node("CameraAnchor", new(0f, 1.75f, -4.3f)).Transform;

        var rig = room.Node("Camera", new(0.5f, 2.2f, -6f));
        rig.SetActive(false);
        rig.Transform.LocalEuler = new Vec3(10f, 0f, 0f);
        var camera = rig.Add(new Camera { FieldOfView = 33f, IsMain = false, DrawsOverCanvas = true, DrawsSky = false });
        view.With(new CameraWindow { m_Camera = camera });
        dialog.m_TargetCamera = rig.Add(new NodeMover { m_ProgressCurve = Curve.Smooth((0f, 0f), (0.4f, 0.75f), (1f, 1f)) });
    }
}
