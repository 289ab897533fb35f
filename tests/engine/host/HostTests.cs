/*
 * Starts the host on a platform without a window and checks what it accepts from outside: resource
 * names, web addresses and the preferences file. Calling Host.Start again with a new
 * HeadlessPlatform on the same data folder stands for the next launch, so a file written before
 * that call is what the launch reads. Refusals are reported as problems, which the tests collect,
 * and do not throw.
 */
namespace Pellimor.Tests;

public sealed class HostTests : EngineTest
{
    [Theory]
    [InlineData("../text/revno")]
    [InlineData("..\\text\\revno")]
    [InlineData("/revno")]
    public void AResourceNameCannotLeaveItsFolder(string name)
    {
        // The plain name has to load first; otherwise a missing file would explain the null below.
        Assert.NotNull(Resources.Load<TextAsset>("revno"));
        Assert.Null(Resources.Load<TextAsset>(name));
    }

    [Fact]
    public void OnlyWebAddressesAreOpened()
    {
        foreach (string address in new[] { "file:///bin/sh", "/bin/sh", "mailto:a@example.com", "https://example.com/" })
            Host.OpenWebPage(address);
        Assert.Equal([new Uri("https://example.com/")], Platform.OpenedPages);
        // One problem for each of the three refused addresses.
        Assert.Equal(3, TakeProblems().Length);
    }

    [Fact]
    public void TheStoredDisplayIsRestoredAtLaunchAndDamagedPreferencesAreSurvived()
    {
        Display.Set(1600, 900, WindowMode.FullScreenWindow);
        Host.Start(new HeadlessPlatform(Platform.DataFolder));
        Assert.Equal((1600, 900, WindowMode.FullScreenWindow), (Display.Width, Display.Height, Display.Mode));

        // The JSON breaks off inside a name, so nothing can be read from it and the width returns
        // to 1280 instead of the stored 1600.
        File.WriteAllText(Path.Join(Platform.DataFolder, "preferences.json"), "{\"Screen");
        Host.Start(new HeadlessPlatform(Platform.DataFolder));
        Assert.Equal(1280, Display.Width);
        AssertProblem("cannot be read");
    }

    /// <summary>
    /// Each row holds the JSON, the expected width and height, and part of the expected problem, or
    /// null where none is looked for. In the third row both entries are refused singly, the endless
    /// number and the null. In the last the whole file is refused, so even its valid width of 1600
    /// is not used.
    /// </summary>
    public static TheoryData<string, int, int, string?> CraftedPreferences => new()
    {
        // Numbers too large for an integer keep the current size; negative ones come up to the smallest window.
        { """{"Screenmanager Resolution Width": "99999999999", "Screenmanager Resolution Height": "-5"}""", 1280, 240, null },
        { """{"Screenmanager Resolution Width": "1600", "Screenmanager Resolution Height": "900000"}""", 1600, 16384, null },
        { $$"""{"Screenmanager Resolution Width": "{{new string('9', 5000)}}", "x": null}""", 1280, 720, "2 of the preferences" },
        { $$"""{"Screenmanager Resolution Width": "1600", "x": "{{new string('x', 100_000)}}"}""", 1280, 720, "larger than" },
    };

    [Theory]
    [MemberData(nameof(CraftedPreferences))]
    public void PreferencesFromAFileAreBroughtIntoTheirRangeOrRefused(string json, int width, int height, string? problem)
    {
        File.WriteAllText(Path.Join(Platform.DataFolder, "preferences.json"), json);
        Host.Start(new HeadlessPlatform(Platform.DataFolder));
        Assert.Equal((width, height), (Display.Width, Display.Height));
        if (problem != null)
            AssertProblem(problem);
    }
}
