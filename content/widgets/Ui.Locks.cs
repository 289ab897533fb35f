using Tobrel.UI;

namespace Pellimor.Content;

public static partial class Ui
{
    /// <summary>Draws the button locked while <paramref name="locked"/> holds, and paled while <paramref name="spent"/> does.</summary>
    /// <param name="picture">What pales with the face, such as a card's picture.</param>
    public static T LockedWhile<T>(this T button, Func<bool> locked, Func<bool>? spent = null, Component? picture = null)
        where T : SelectableButton
    {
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
        });
        return button;
    }
}
