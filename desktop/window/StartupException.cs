/*
 * Builds the errors that end a launch with advice instead of a stack trace. The factories only
 * create the exception and the caller throws it; GameWindow.Run catches this type ahead of all
 * others, prints the message, shows it in a box and returns 1. The text therefore reaches the
 * player word for word.
 */
namespace Pellimor.Desktop;

/// <summary>The machine lacks something that the game needs. The message tells the player what, and how to mend it.</summary>
public sealed class StartupException(string message) : Exception(message)
{
    internal static StartupException NoDisplay() =>
        new("Pellimor found no display to open its window on: start it from a desktop session, or set DISPLAY.");

    /// <summary>
    /// The reason is SDL's error text, and the remedy completes the sentence after the colon, which
    /// is why its variants start in lower case.
    /// </summary>
    internal static StartupException NoOpenGl(string reason) =>
        new($"Pellimor needs OpenGL 3.3 and did not get it ({reason}): {OpenGlRemedy}");

    internal static StartupException NoFont() =>
        new("Pellimor found no font: install one (fonts-quicksand), or put font files in a \"fonts\" folder beside the program.");

    internal static StartupException NoAssets() =>
        new($"Pellimor cannot find its assets folder at {Resources.Root}: put it back beside the program, or unpack the game again.");

    /// <summary>What a player of this system can do about it.</summary>
    internal static string OpenGlRemedy =>
        OperatingSystem.IsWindows()
            ? "update the graphics driver from the maker of the graphics card. In a virtual machine, turn on 3D acceleration."
            : OperatingSystem.IsMacOS()
                ? "this Mac's graphics offer too little of it; update macOS, or play on a newer Mac."
                : "update the graphics driver, or install Mesa (on Debian and Ubuntu, the package libgl1-mesa-dri).";

    /// <summary>
    /// The reason is either SDL's error or the folder's path followed by the file system's message.
    /// </summary>
    internal static StartupException NoDataFolder(string reason) =>
        new($"Pellimor cannot create its folder for saves ({reason}): make your user's application data folder writable.");
}
