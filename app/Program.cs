/*
 * Hands the window its three entry points and exits with Run's result.
 */
using Pellimor.Content;
using Pellimor.Desktop;

return GameWindow.Run(GameScenes.Start, GameScenes.WarmUp, GameScenes.WarmUpAhead);
