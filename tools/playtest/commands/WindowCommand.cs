using Pellimor.Content;
using Pellimor.Desktop;

namespace Pellimor.Playtest;

/// <summary>
/// The real game in its real window, as the executable opens it, but at another speed: at 0.25 a tester who needs four seconds for
/// what a player does in one meets the street as that player does. The game itself takes no arguments.
/// </summary>
sealed class WindowCommand : ICommand
{
    public string Usage => "window [--speed F] [--data DIR] [--lang CODE] [--size WxH]";

    public void Run(Arguments arguments, Report report)
    {
        var options = new WindowOptions
        {
            Speed = arguments.Fraction("speed", 1f),
            DataFolder = arguments.Folder("data"),
            Size = arguments.Size("size"),
        };
        if (options.Speed is not (>= 0.05f and <= 20f))
        {
            throw arguments.Misuse();
        }

        using var language = ChosenLanguage.Keep(arguments.Text("lang"));
        report["exitCode"] = GameWindow.Run(GameScenes.Start, GameScenes.WarmUp, GameScenes.WarmUpAhead, options);
    }
}
