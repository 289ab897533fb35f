namespace Pellimor.Tests;

public sealed class HostTests : EngineTest
{
    [Theory]
    [InlineData("../text/revno")]
    [InlineData("..\\text\\revno")]
    [InlineData("/revno")]
    public void AResourceNameCannotLeaveItsFolder(string name)
    {
        Assert.NotNull(Resources.Load<TextAsset>("revno"));
        Assert.Null(Resources.Load<TextAsset>(name));
    }

    [Fact]
    public void OnlyWebAddressesAreOpened()
    {
        foreach (string address in new[] { "file:///bin/sh", "/bin/sh", "mailto:a@example.com", "https://example.com/" })
            Host.OpenWebPage(address);
        Assert.Equal([new Uri("https://example.com/")], Platform.OpenedPages);
        Assert.Equal(3, TakeProblems().Length);
    }

    [Fact]
    public void TheStoredDisplayIsRestoredAtLaunchAndDamagedPreferencesAreSurvived()
    {
        Display.Set(1600, 900, WindowMode.FullScreenWindow);
        Host.Start(new HeadlessPlatform(Platform.DataFolder));
        Assert.Equal((1600, 900, WindowMode.FullScreenWindow), (Display.Width, Display.Height, Display.Mode));

        File.WriteAllText(Path.Join(Platform.DataFolder, "preferences.json"), "{\"Screen");
        Host.Start(new HeadlessPlatform(Platform.DataFolder));
        Assert.Equal(1280, Display.Width);
        AssertProblem("cannot be read");
    }
}
