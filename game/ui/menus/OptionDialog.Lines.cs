/*
 * Builds the choices that the option lines offer and selects what is in force, each time the
 * dialog opens. _ReadFromPlayerData fills the language and resolution lines first, then sends
 * every line through _ReadLine, and last selects quality and window mode from the running game. It
 * works on the m_OptionLines gathered at creation and resets the two flags that
 * _OnControlChoiceChanged depends on.
 */
using System.Globalization;
using Tobrel.UI;
using static PlayerData.OptionKey;

namespace UI;

// Filling the lines from the saved options and the machine.
public sealed partial class OptionDialog
{
    const int AudioLevelCount = 10;
    const int DefaultBgmLevel = 5;
    const int DefaultSeLevel = 7;
    const int MinScreenHeight = 720;

    static ListBox.Data _Choice(string code, string text) => new() { code = code, text = text };

    /// <summary>
    /// The current size joins after the height filter, so 1000 x 600 is still offered when the
    /// window has that size. If it matches a listed size, both give the same code and DistinctBy
    /// keeps one.
    /// </summary>
    static IEnumerable<ListBox.Data> _ResolutionChoices()
    {
        // The current size is always offered, or closing would resize a window that the player had dragged to taste.
        return Display.Resolutions.Where(size => size.Height >= MinScreenHeight)
            .Append(ResolutionHelper.GetCurrentGameResolution())
            .OrderBy(size => (size.Width, size.Height))
            .Select(size => _Choice(ResolutionHelper.ConvertResolutionToIdentifier(size), $"{size.Width} x {size.Height}"))
            .DistinctBy(choice => choice.code);
    }

    static void _Fill(OptionLineWidget? line, IEnumerable<ListBox.Data> choices)
    {
        // Emptied first, because the dialog refills its lines at each opening and the choices
        // would pile up.
        line?.ChoiceList.Clear();
        line?.ChoiceList.AddRange(choices);
    }

    // Codes are tenths, except that the natural size is stored as 0.
    static void _SetupCustomUiScalingLine(OptionLineWidget line)
    {
        // Range(5, 16) runs from 5 to 20, so 5 becomes code "5" for 0.5x, 10 becomes "0" for 1.0x,
        // and 20 becomes "20" for 2.0x.
        _Fill(line, Enumerable.Range(5, 16).Select(tenths => _Choice(tenths == 10 ? "0" : $"{tenths}", $"{tenths / 10f:F1}x")));
    }

    void _ReadFromPlayerData()
    {
        m_SettingChanged = false;
        // Until this is cleared, _OnControlChoiceChanged returns at once, so a change event raised
        // by the filling neither applies anything nor counts as the player's change.
        m_SuppressApply = true;
        var languages = LocalizationService.GetAllAvailableLanguages();
        _Fill(_GetLine(opt_DisplayLanguage), languages.Select(language => _Choice(language.code, language.displayName)));
        ResolutionHelper.ReadCurrentDisplaySettingsIntoPlayerData();
        _Fill(_GetLine(msk_GfxResolution), _ResolutionChoices());

        // Runs after the language and resolution choices exist, since a code can only be selected
        // among them. Quality and window mode pass through here too, and the selections below
        // replace what they got.
        m_OptionLines.ForEach(_ReadLine);
        bool fancy = GameQualitySettings.CurrentLevel == GameQualitySettings.Level.Fancy;
        _GetLine(msk_GfxQualityLevel)?.SetSelectedChoiceByCode(fancy ? "1" : "0");
        _GetLine(msk_GfxWindowMode)?.SetSelectedChoiceByCode(ResolutionHelper.GetCurrentWindowModeIdentifier());
        m_SuppressApply = false;
    }

    void _ReadLine(GameOptionLineWidget line)
    {
        // Closing writes every line, so a missing option must show as what the game is really using.
        switch (line.targetOptionKey)
        {
            case opt_AudioBgmLevel or opt_AudioSeLevel:
                // A line that already has choices keeps them; otherwise it gets "0" to "9".
                if (line.ChoiceCount == 0)
                {
                    var levels = Enumerable.Range(0, AudioLevelCount).Select(level => level.ToString(CultureInfo.InvariantCulture));
                    _Fill(line, levels.Select(level => _Choice(level, level)));
                }
                line.UpdateToCurrentSetting(line.targetOptionKey == opt_AudioBgmLevel ? DefaultBgmLevel : DefaultSeLevel);
                break;
            case opt_DisplayLanguage:
                line.SetSelectedChoiceByCode(PlayerData.GetGameOptionString(opt_DisplayLanguage, LocalizationService.CurrentLanguageCode));
                break;
            default:
                line.UpdateToCurrentSetting();
                break;
        }
        line.RefreshChoiceDisplay();
    }
}
