using System.IO.Enumeration;

namespace Tobrel.Engine;

/// <summary>Paths such as "&lt;Gamepad&gt;/dpad/left". An element may hold "*" or name a kind, as "&lt;Button&gt;" does.</summary>
public static class ControlPath
{
    // Gamepad bindings have names even while no gamepad is plugged in.
    static readonly InputDevice[] s_Layouts = [Devices.Keyboard, Devices.Mouse, new Gamepad()];

    public static bool Matches(string? path, InputControl control)
    {
        return !string.IsNullOrEmpty(path) && Matches(path.AsSpan(), control);
    }

    /// <summary>Whether the path names the control or a control that it is part of.</summary>
    public static bool Covers(string path, InputControl control)
    {
        return Matches(path, control) || (control.Parent != null && Covers(path, control.Parent));
    }

    /// <summary>A control that stands for the path when its names are wanted; null when no layout has one.</summary>
    public static InputControl? Describe(string? path)
    {
        return s_Layouts.SelectMany(device => device.Controls).FirstOrDefault(control => Matches(path, control));
    }

    /// <summary>The controls that the path names on the devices now present.</summary>
    public static InputControl[] Resolve(string? path)
    {
        return [.. Devices.All.SelectMany(device => device.Controls).Where(control => Matches(path, control))];
    }

    static bool Matches(ReadOnlySpan<char> path, InputControl control)
    {
        int slash = path.LastIndexOf('/');
        if (slash < 0 || !MatchesElement(path[(slash + 1)..], control))
        {
            return false;
        }

        var head = path[..slash];
        if (control.Parent != null)
        {
            return Matches(head, control.Parent);
        }
        return head is "*" || (head is ['<', .. var layout, '>'] && control.Device.HasLayout(layout));
    }

    static bool MatchesElement(ReadOnlySpan<char> element, InputControl control)
    {
        if (element is ['<', .. var kindName, '>'])
        {
            return Enum.TryParse(kindName, ignoreCase: true, out ControlKind kind)
                && (kind == control.Kind || (kind == ControlKind.Button && control.Kind == ControlKind.Key));
        }
        return FileSystemName.MatchesSimpleExpression(element, control.Name);
    }
}
