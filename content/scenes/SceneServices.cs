using Avatar;
using Input;
using Tobrel;
using Tobrel.Effect;

namespace Pellimor.Content;

/// <summary>What every scene needs besides its own objects. A scene's builder calls this first, so that these wake first.</summary>
public static class SceneServices
{
    static SceneObject? s_Game;

    /// <summary>The game has booted when this returns, so the rest of the builder may read the database and the save data.</summary>
    /// <param name="story">Whether the scene plays story sections.</param>
    public static void Build(bool story = false, bool showVersion = false)
    {
        if (!s_Game.IsAlive())
        {
            s_Game = BuildGame();
        }

        BuildSoundAndEffects();
        Overlay.Build(showVersion);
        if (story)
        {
            StoryScreen.Build();
        }

        new SceneObject("CharacterBuilder").Add<CharacterBuilder>();
    }

    /// <summary>The services that outlive scenes. Each wakes as it is added.</summary>
    static SceneObject BuildGame()
    {
        var game = new SceneObject("Game");
        game.KeepAcrossScenes();
        game.Add(new GameInit
        {
            m_WaveBankData = SoundBank.Main,
            m_EffectBankData = new EffectBankData(),
            m_CharacterModel = Wardrobe.Pack,
            colorSettings = Palette.TextColors,
            m_VnText = Resources.Require<TextAsset>("Story"),
        });
        game.Add<InputService>();
        game.Add<AchievementManager>();
        return game;
    }

    static void BuildSoundAndEffects()
    {
        var media = new SceneObject("Media");
        media.Add(new AudioManager
        {
            m_AudioNodeTemplate =
                [Source("bgm", SoundBank.MusicBus), Source("2d", SoundBank.EffectsBus), Source("3d", SoundBank.EffectsBus)],
        });
        media.Add(new EffectManager { m_AllowDirectInstantiate = true });

        AudioManager.NodeTemplate Source(string name, string bus)
        {
            var template = media.Child(name);
            template.SetActive(false);
            return new(name, template.Add(new AudioSource { Bus = bus, MaxDistance = SoundBank.Main.bankDefault3dDistance }));
        }
    }
}
