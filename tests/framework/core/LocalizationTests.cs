/*
 * Checks translation, number formatting and language changes against small language files. The
 * constructor writes these into the data folder and puts a table over them into the static
 * LanguageTable.Main, through which LocalizationService finds its texts; Dispose puts the shipped
 * table back so that other tests are not affected. German is the current language, English fills
 * its gaps, and xx is deliberately unreadable.
 */
using Tobrel;

namespace Pellimor.Tests;

public sealed class LocalizationTests : EngineTest
{
    /// <summary>
    /// Initialised before the constructor body replaces Main, so it holds the shipped table.
    /// </summary>
    readonly LanguageTable m_Shipped = LanguageTable.Main;

    public LocalizationTests()
    {
        File.WriteAllText(Path.Join(Platform.DataFolder, "en-US.yaml"), "LanguageList: English\nOnlyEnglish: Score");
        // YAML leaves \n in single quotes as two characters, so making it a line break is up to
        // the service.
        File.WriteAllText(Path.Join(Platform.DataFolder, "de.yaml"), "LanguageList: Deutsch\nHi: 'Hallo\\n{0}'\nBlank: ''");
        File.WriteAllText(Path.Join(Platform.DataFolder, "xx.yaml"), "broken: [");
        LanguageTable.Main = new LanguageTable(Platform.DataFolder) { CurrentCode = "de" };
    }

    public override void Dispose()
    {
        LanguageTable.Main = m_Shipped;
        base.Dispose();
    }

    /// <summary>
    /// The key stands between :$ and $:, with the default text behind it. A missing or blank
    /// translation gives that default, trimmed and with \n resolved, while a text without a key is
    /// left untouched. With neither translation nor default the result is null.
    /// </summary>
    [Theory]
    [InlineData("plain $: text\\n", "plain $: text\\n")]
    [InlineData(":$Hi$:Hello", "Hallo\n{0}")]
    [InlineData(":$Hi", "Hallo\n{0}")]
    [InlineData(":$Missing$: a\\nb ", "a\nb")]
    [InlineData(":$Blank$:Default", "Default")]
    [InlineData(":$OnlyEnglish$:", "Score")]
    [InlineData(":$Missing", null)]
    public void ATextIsTranslatedByTheKeyItCarries(string text, string? expected) =>
        Assert.Equal(expected, LocalizationService.TransformString(text));

    [Fact]
    public void AFormatIsTranslatedBeforeItIsFilled()
    {
        Assert.Equal("Hallo\nKla", LocalizationService.TransformStringFormattable(":$Hi$:Hello {0}", "Kla"));
        // The interpolated string arrives as format and argument, so the key can still be looked
        // up before 7 is filled in.
        Assert.Equal("Hallo\n7", LocalizationService.TransformStringFormattable($":$Hi$:Hello {7}"));
        Assert.Equal("Missing", LocalizationService.Translate("Missing"));
    }

    /// <summary>
    /// Russian leaves four digits ungrouped and separates longer numbers with a no-break space.
    /// </summary>
    [Theory]
    [InlineData("en-US", 1400, "1,400")]
    [InlineData("ja", 1234567, "1,234,567")]
    [InlineData("zh-CN", 3000, "3,000")]
    [InlineData("th", 999, "999")]
    [InlineData("ru", 1400, "1400")]
    [InlineData("ru", 10000, "10\u00A0000")]
    [InlineData("ru", -1234567, "-1\u00A0234\u00A0567")]
    public void NumbersAreGroupedAsTheLanguageWritesThem_OnAnyMachine(string code, long value, string expected)
    {
        foreach (string culture in CultureScope.Names)
        {
            // The language code alone must decide the result, whatever culture the thread runs
            // under.
            using var scope = new CultureScope(culture);
            Assert.Equal(expected, LocalizationService.PrintNumber(value, code));
        }
    }

    [Fact]
    public void LanguagesAreListedAndABadOneIsSurvived()
    {
        // The unreadable language is still listed, with its code in place of a name.
        Assert.Equal(["English", "Deutsch", "xx"], LocalizationService.GetAllAvailableLanguages().Select(language => language.displayName));
        AssertProblem("Could not read the language xx");

        // A code that is not among the languages is ignored and leaves the current one in place.
        LocalizationService.CurrentLanguageCode = "../de";
        Assert.Equal("de", LocalizationService.CurrentLanguageCode);
        Assert.Equal(["en-US", "ja", "ru", "th", "zh-CN"], m_Shipped.Codes);
    }

    [Fact]
    public void LivingListenersHearOfAChangeNewestFirst()
    {
        var (living, doomed) = (new SceneObject("living"), new SceneObject("doomed"));
        string heard = "";
        LocalizationService.RegisterOnLanguageChanged(() => heard += "a", living);
        LocalizationService.RegisterOnLanguageChanged(() => throw new InvalidOperationException("listener broke"), living);
        LocalizationService.RegisterOnLanguageChanged(() => heard += "b", doomed);
        LocalizationService.RegisterOnLanguageChanged(() => heard += "c", living);
        doomed.Destroy();

        // The language is already de, yet the listeners are called. c comes first, b is skipped
        // because its owner is destroyed, and the exception does not keep a from being reached.
        LocalizationService.CurrentLanguageCode = "de";
        Assert.Equal("ca", heard);
        AssertProblem("listener broke");
    }
}
