namespace Pellimor.Playtest;

/// <summary>Plays in a language as if the player had chosen it last time.</summary>
sealed class ChosenLanguage : IDisposable
{
    readonly string m_Code;

    ChosenLanguage(string code)
    {
        m_Code = code;

        // Before the game's own listener, which then finds the option as it would a stored one.
        PlayerData.onDataLoad += Store;
    }

    /// <param name="code">Null keeps the one stored, or the default.</param>
    /// <returns>Null for no language.</returns>
    public static ChosenLanguage? Keep(string? code)
    {
        if (code == null)
            return null;
        if (!LanguageTable.Main.Codes.Contains(code))
            throw new PlaytestFailure("No such language. There are: " + string.Join(", ", LanguageTable.Main.Codes));
        return new ChosenLanguage(code);
    }

    public void Dispose() => PlayerData.onDataLoad -= Store;

    void Store() => PlayerData.SetGameOptionString(PlayerData.OptionKey.opt_DisplayLanguage, m_Code);
}
