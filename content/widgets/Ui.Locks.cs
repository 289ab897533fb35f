using Tobrel.UI;

namespace Pellimor.Content;

public static partial class Ui
{
    /// <summary>Draws the button locked while <paramref name="locked"/> holds, and paled while <paramref name="spent"/> does.</summary>
    /// <param name="picture">What pales with the face, such as a card's picture.</param>
    /// <param name="reason">Why the button would refuse, in a few words: written across the picture, and in the help line.</param>
    public static T LockedWhile<T>(
        this T button, Func<bool> locked, Func<bool>? spent = null, Component? picture = null, Func<string?>? reason = null)
        where T : SelectableButton
    {
        Label? reasonText = null;
        if (picture != null && reason != null)
        {
            // On the picture's lower edge, clear of the padlock above and of the caption below: as wide as the picture, and tall enough
            // for three lines, as a long name breaks into, so that it keeps the size of the HUD's other small words.
            Box tag = picture.Transform.Parent!.Box(Palette.Ink, 12f).Named("Reason").Along(Align.Bottom, 68f, new Edges(8f, 0f, 8f, 58f)).Hidden();
            reasonText = tag.Text(size: Ui.SmallSize, color: Palette.Cream).Stretched(new Edges(4f, 2f));
        }

        Box padlock = button.Disc(Palette.Cream, 46f, LineWidth).Shadowed(4f).Named("Padlock").At(Align.TopRight, -4f, -6f).Hidden();
        padlock.Icon("Ui/lock", 30f);
        // A card's padlock sits on its picture; a plain button's would sit on its last letters.
        var captionRow = picture == null ? button.m_TextCaption?.Transform.Parent?.Get<LayoutGroup>() : null;
        button.With(new LockedLook
        {
            m_Locked = locked,
            m_Spent = spent ?? (static () => false),
            m_Button = button,
            m_Padlock = padlock.SceneObject,
            m_Picture = picture == null ? null : picture.Get<CanvasGroup>() ?? picture.SceneObject.Add<CanvasGroup>(),
            m_CaptionRow = captionRow,
            m_CaptionPadding = captionRow?.Padding ?? default,
            m_Reason = reason ?? (static () => null),
            m_ReasonText = reasonText,
        });
        return button;
    }
}
