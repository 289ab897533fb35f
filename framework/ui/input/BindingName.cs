/*
 * Describes one binding for prompts, with all its fields filled once by the constructor. A
 * composite holds one BindingName for each part and takes its device from the first, while a
 * simple binding keeps its control's path, whole and split. GetIconName builds the picture's name
 * from these, and a composite answers with that of its first part. Later rebinding does not reach
 * an existing object, which is why ActionProcessor empties its cache of them.
 */
namespace Tobrel.Input;

/// <summary>The readable name and the icon name of one binding, as they were when it was made.</summary>
public sealed class BindingName
{
    public const string GamepadIconPrefix = "gamepad";
    public const string MouseIconPrefix = "mouse";
    public const string IconNameJoiningString = "-";

    public readonly ActionProcessor parentAp;
    public readonly int bindingIndex;
    public readonly string readableName;
    public readonly string? deviceLayoutName;
    public readonly string? deviceBaseType;
    public readonly string? controlPath;
    public readonly string[]? paths;
    public readonly bool isComposite;
    public readonly string? compositeHeadType;
    public readonly string? compositeChildName;
    public readonly List<BindingName>? compositeChildren;

    /// <summary>Describes a binding; when searching up, a composite's part is described by its whole composite.</summary>
    public BindingName(ActionProcessor ap, int bindingIndex, bool searchUpForComposite)
    {
        parentAp = ap;
        // May differ from the argument: index 2 within a composite whose head is at 0 is stored as
        // 0.
        this.bindingIndex = searchUpForComposite ? _FindHead(ap, bindingIndex) : bindingIndex;
        var binding = ap.GetBindingAtIndex(this.bindingIndex);
        // An index out of range yields the default binding, which gets an empty name.
        readableName = binding == default ? "" : ap.InternalInputAction.GetDisplayName(this.bindingIndex);
        isComposite = binding.IsComposite;
        if (isComposite)
        {
            compositeHeadType = binding.Path;
            compositeChildren = [];
            // Parts follow their head directly. The walk stops at the next binding that is not a
            // part, or past the end, where the default binding is not one either.
            for (int i = this.bindingIndex + 1; ap.GetBindingAtIndex(i).IsPart; i++)
            {
                // Searching up from a part would lead back to this head and recurse without end.
                compositeChildren.Add(new BindingName(ap, i, searchUpForComposite: false));
            }
            deviceLayoutName = GetCompositeChildAtIndex(0)?.deviceLayoutName;
        }
        else
        {
            // When no control is described, paths stays null and GetIconName returns an empty
            // name.
            var control = ControlPath.Describe(binding.EffectivePath);
            compositeChildName = binding.PartName;
            deviceLayoutName = control?.Device.Layout;
            controlPath = control?.LocalPath;
            paths = controlPath?.Split('/');
        }

        // The engine's layouts do not derive from one another.
        deviceBaseType = deviceLayoutName;
    }

    /// <summary>
    /// For "gamepad-dpad-up", Switch gives "swgamepad-dpad-up" and DualShock "dsgamepad-dpad-up".
    /// Names without the "gamepad-" prefix, and null, come back unchanged.
    /// </summary>
    public static string? GetGamepadIconNameByVendor(string? iconName, GamepadLayout layout)
    {
        bool isGamepadIcon = iconName != null && iconName.StartsWith(GamepadIconPrefix + IconNameJoiningString, StringComparison.Ordinal);
        return layout switch
        {
            GamepadLayout.Switch when isGamepadIcon => "sw" + iconName,
            GamepadLayout.DualShock when isGamepadIcon => "ds" + iconName,
            _ => iconName,
        };
    }

    /// <summary>The name of the picture for a prompt, such as "escape", "mouse-leftButton" or "gamepad-dpad-up".</summary>
    public string GetIconName(bool includeEndpoint = true, bool includeParent = true)
    {
        if (isComposite)
        {
            return GetCompositeChildAtIndex(0)?.GetIconName(includeEndpoint, includeParent) ?? "";
        }
        if (paths == null)
        {
            return "";
        }

        switch (deviceBaseType)
        {
            case "Keyboard":
                // The two include flags have no effect on keyboard and mouse names.
                return controlPath!;
            case "Gamepad":
                // The parent is the segment before the last. "dpad/up" gives "gamepad-dpad-up", or
                // "gamepad-dpad" without the endpoint. A path of one segment has no parent to add.
                string parent = includeParent && paths.Length >= 2 ? IconNameJoiningString + paths[^2] : "";
                return GamepadIconPrefix + parent + (includeEndpoint ? IconNameJoiningString + paths[^1] : "");
            case "Mouse":
                return string.Join(IconNameJoiningString, paths.Prepend(MouseIconPrefix));
            default:
                Log.Warning($"Unknown Input BindingName GetIconName device type {deviceBaseType}");
                return "";
        }
    }

    public BindingName? GetCompositeChildAtIndex(int index) => compositeChildren?.ElementAtOrDefault(index);

    public BindingName? GetCompositeChildWithName(string? name)
    {
        // Null for a simple binding too, since it has no children.
        return string.IsNullOrEmpty(name) ? null : compositeChildren?.Find(child => child.IsCompositeChildName(name));
    }

    public bool IsCompositeHeadName(string s) => string.Equals(compositeHeadType, s, StringComparison.OrdinalIgnoreCase);

    public bool IsCompositeChildName(string s) => string.Equals(compositeChildName, s, StringComparison.OrdinalIgnoreCase);

    static int _FindHead(ActionProcessor ap, int index)
    {
        int head = index;
        // Ends at index -1 at the latest, where the default binding is not a part.
        while (ap.GetBindingAtIndex(head).IsPart)
        {
            head--;
        }
        // Without a composite head the index that was asked for is kept.
        return ap.GetBindingAtIndex(head).IsComposite ? head : index;
    }
}
