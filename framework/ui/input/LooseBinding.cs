namespace Tobrel.Input;

/// <summary>Builds binding paths that fit any device of a sort.</summary>
public static class LooseBinding
{
    public static string Make(ControlMethod dev, params string[] paths)
    {
        string[] device = dev switch
        {
            ControlMethod.None => ["*"],
            ControlMethod.Keyboard or ControlMethod.Gamepad or ControlMethod.Mouse => [$"<{dev}>"],
            _ => [],
        };
        return string.Join('/', device.Concat(paths));
    }
}
