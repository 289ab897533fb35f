namespace Pellimor.Content;

/// <summary>Every scene of the game, by name.</summary>
public static class GameScenes
{
    public const string First = "TitleScene";

    public static void Register()
    {
        Scenes.Register(Game.SceneName.TitleScene, TitleSceneBuilder.Build);
        Scenes.Register(Game.SceneName.PrePlayScene, SchoolScene.Build);
        Scenes.Register(Game.SceneName.PlayScene, PlaySceneBuilder.Build);
        Scenes.Register(Game.SceneName.InterDayScene, WeekendScene.Build);
        Scenes.Register(Game.SceneName.CreditScene, CreditSceneBuilder.Build);
        Scenes.Register(Game.SceneName.CommentScene, CommentSceneBuilder.Build);
        Scenes.Register(FreePlaySceneBuilder.Name, FreePlaySceneBuilder.Build);
    }

    /// <summary>
    /// Makes the slowest of what the first scene needs while the window opens, on threads besides the window's: the sound bank, the
    /// vendor's model pack and the cars' templates on one, as only one thread may build scene objects; on another the title's logo,
    /// whose parse readies the picture reader, and a first use of the serializer that writes the machine's settings. The town is
    /// modelled on a third, which the street's build waits for, not this.
    /// </summary>
    public static void WarmUp()
    {
        Town.ModelAhead();
        Parallel.Invoke(
            static () =>
            {
                _ = SoundBank.Main;
                _ = Wardrobe.Pack;
                _ = Cars.Templates;
            },
            static () =>
            {
                Resources.Require<Sprite>(TitleSceneBuilder.Logo).Read();
                GameHelper.YamlFormatter.Serialize(new PlayerData.MachineSpecificDataBlock());
            });
    }

    /// <summary>
    /// What the executable does on another thread once its first frame is shown, so that a later scene waits for neither: one thread
    /// parses every drawing and another compiles the game's own code. Only one drawing is parsed at a time, so a scene that needs a
    /// picture meanwhile waits at most for the one being parsed.
    /// </summary>
    public static void WarmUpAhead() =>
        Parallel.Invoke(
            Sprite.ReadAll,
            static () =>
            {
                foreach (var code in (ReadOnlySpan<Type>)[typeof(GameScenes), typeof(GameController), typeof(ThreadSnippet), typeof(Scenes)])
                    Precompiler.Prepare(code.Assembly);
            });

    /// <summary>What the executable does once its window is open.</summary>
    public static void Start()
    {
        Register();
        Scenes.Load(First);
    }
}
