/*
 * Puts an empty main bank and an audio manager with three named node templates in place for a
 * derived test, and restores the earlier bank on Dispose. The field initialiser reads that bank
 * before the constructor body replaces it.
 */
using Tobrel;
using Tobrel.Audio;

namespace Pellimor.Tests;

/// <summary>A scene with an audio manager, and a main bank for the test to fill.</summary>
public abstract class AudioTest : EngineTest
{
    readonly WaveBankData? m_GameBank = AudioManager.s_MainBank;

    protected AudioTest()
    {
        AudioManager.SetMainBank(Bank);
        var root = new SceneObject("Audio");
        root.Add(new AudioManager
        {
            m_AudioNodeTemplate = [.. new[] { "bgm", "2d", "3d" }.Select(name => new AudioManager.NodeTemplate(name, Template(name)))],
        });
    }

    protected WaveBankData Bank { get; } = new();

    public override void Dispose()
    {
        AudioManager.SetMainBank(m_GameBank);
        base.Dispose();
    }

    static AudioSource Template(string name) => SceneObject.Template(name).Add(new AudioSource { MaxDistance = 10 });
}
