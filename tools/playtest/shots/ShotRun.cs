using Pellimor.Desktop;

namespace Pellimor.Playtest;

/// <summary>A run that can photograph its frames with the real renderer.</summary>
sealed class ShotRun : GameRun
{
    readonly OffscreenRenderer m_Renderer;
    readonly string m_Folder;
    readonly HashSet<string> m_Wanted;
    readonly ChosenLanguage? m_Language;

    public ShotRun(string folder, IEnumerable<string> wanted, Resolution size, int quality, string language)
    {
        (m_Folder, m_Wanted) = (folder, [.. wanted]);
        Quality = quality;
        Platform.ScreenSize = size;
        m_Renderer = new OffscreenRenderer();
        m_Language = ChosenLanguage.Keep(language);
        Stepped += SetHudSizeOnceLoaded;
    }

    public int Quality { get; }

    /// <summary>The HUD size option that the pictures are taken with, in tenths; 0 is the natural size.</summary>
    public int HudTenths { get; init; }

    public void SetHudSize(int tenths) => PlayerData.SetGameOptionInt(PlayerData.OptionKey.msk_UiScaling, tenths);

    // The option lives in the machine's settings, which the game reads as it starts.
    void SetHudSizeOnceLoaded()
    {
        if (!PlayerData.IsMachineSpecificKeyEmpty())
        {
            Stepped -= SetHudSizeOnceLoaded;
            SetHudSize(HudTenths);
        }
    }

    /// <summary>The pictures that were asked for and not yet taken.</summary>
    public IReadOnlyCollection<string> Missing => m_Wanted;

    /// <summary>For each picture taken, the height in pixels of its smallest letters, and their text.</summary>
    public Dictionary<string, (float Pixels, string Text)> SmallestText { get; } = [];

    /// <summary>Writes the current frame as NAME.png, if that picture was asked for.</summary>
    public void Shot(string name)
    {
        if (!m_Wanted.Remove(name))
            return;
        Graphics.QualityLevel = Quality;
        TextBlock.ForgetSmallestDrawn();
        File.WriteAllBytes(Path.Join(m_Folder, name + ".png"), Graphics.Capture!.CaptureScreen());
        SmallestText[name] = TextBlock.SmallestDrawn;
    }

    public void ShotAfter(float seconds, string name)
    {
        Wait(seconds);
        Shot(name);
    }

    public override void Dispose()
    {
        m_Language?.Dispose();
        base.Dispose();
        m_Renderer.Dispose();
    }
}
