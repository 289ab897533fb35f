using Pellimor.Content;
using Pellimor.Desktop;

return GameWindow.Run(static () =>
{
    GameScenes.Register();
    Scenes.Load(GameScenes.First);
});
