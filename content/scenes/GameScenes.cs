namespace Pellimor.Content;

/// <summary>Every scene of the game, by name.</summary>
public static class GameScenes
{
    public const string First = "TitleScene";

    public static void Register()
    {
        Scenes.Register(Game.SceneName.PlayScene, PlaySceneBuilder.Build);
        Scenes.Register(FreePlaySceneBuilder.Name, FreePlaySceneBuilder.Build);
    }
}
