/*
 * Translates once on enabling, then again only when a late update finds that the language code has
 * changed.
 */
using UI;

namespace Pellimor.Content;

/// <summary>Keeps a fixed text in the player's language, until code gives the label another.</summary>
public sealed class TranslatedLabel : Component
{
    internal string m_Source = "";

    [Copied] string? m_Shown;
    [Copied] string? m_Language;

    internal void Translate()
    {
        // Noted even when the label is then left alone, so that the check does not call this again
        // every frame.
        m_Language = LanguageTable.Main.CurrentCode;
        Label label = Get<Label>()!;
        if (m_Shown == null || label.Text == m_Shown)
        {
            label.Text = m_Shown = MivoryMarkUp.ParseFormatText(LocalizationService.TransformString(m_Source));
        }
    }

    protected override void OnEnable() => LateUpdate();

    protected override void LateUpdate()
    {
        if (m_Language != LanguageTable.Main.CurrentCode)
        {
            Translate();
        }
    }
}
