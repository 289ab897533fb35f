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

    /// <summary>What the executable does once its window is open.</summary>
    public static void Start()
    {
        Register();
        Scenes.Load(First);
    }
}
