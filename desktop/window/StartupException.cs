namespace Pellimor.Desktop;

/// <summary>The machine lacks something that the game needs. The message tells the player what, and how to mend it.</summary>
public sealed class StartupException(string message) : Exception(message)
{
    internal static StartupException NoDisplay() =>
        new("Pellimor found no display to open its window on: start it from a desktop session, or set DISPLAY.");

    internal static StartupException NoOpenGl(string reason) =>
        new($"Pellimor needs OpenGL 3.3 and did not get it ({reason}): update the graphics driver, or install Mesa (libgl1-mesa-dri).");

    internal static StartupException NoFont() =>
        new("Pellimor found no font: install one (fonts-quicksand), or put font files in a \"fonts\" folder beside the program.");

    internal static StartupException NoAssets() =>
        new($"Pellimor cannot find its assets folder at {Resources.Root}: put it back beside the program, or unpack the game again.");

    internal static StartupException NoDataFolder(string reason) =>
        new($"Pellimor cannot create its folder for saves ({reason}): make your user's application data folder writable.");
}
