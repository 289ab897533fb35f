/*
 * Builds, under one node, a named picture for each control that a prompt may show. Keyboard names
 * come from the device's own controls; mouse and gamepad names join a device prefix to a control
 * name, so the strings here are lookup keys and must not be changed alone. Cap draws the white
 * body, Round makes a circular one, and Legend writes on it. AddGestures differs: it builds
 * prompts from actions instead of fixed controls.
 */
using Input;
using UI;

namespace Pellimor.Content;

/// <summary>The templates that key prompts copy, named for their icons. The first image of each is white, to be lit.</summary>
public static class KeyPictures
{
    /// <summary>
    /// Ui.Keys sizes its key widgets by this too, so a change here alters prompts as well as
    /// templates.
    /// </summary>
    public const float Size = 40f;

    const float Line = 3f;

    /// <summary>
    /// Only keys whose display name would not serve as a legend need an entry; Lettered gets the
    /// display name for the rest.
    /// </summary>
    static readonly Dictionary<Key, string> s_Legends = new()
    {
        [Key.Escape] = "Esc", [Key.Backquote] = "`", [Key.Quote] = "'", [Key.Semicolon] = ";", [Key.Comma] = ",", [Key.Period] = ".",
        [Key.Slash] = "/", [Key.Backslash] = "\\", [Key.LeftBracket] = "[", [Key.RightBracket] = "]", [Key.Minus] = "-", [Key.Equals] = "=",
        [Key.ContextMenu] = "Menu", [Key.NumpadDivide] = "Num /", [Key.NumpadMultiply] = "Num *", [Key.NumpadPlus] = "Num +",
        [Key.NumpadMinus] = "Num -", [Key.NumpadPeriod] = "Num .", [Key.NumpadEquals] = "Num =",
    };

    /// <summary>
    /// Degrees turn counterclockwise from a picture that points right. The direction words become
    /// the ends of the "gamepad-dpad-" names.
    /// </summary>
    static readonly (Key Key, string Direction, float Degrees)[] s_Directions =
        [(Key.RightArrow, "right", 0f), (Key.UpArrow, "up", 90f), (Key.LeftArrow, "left", 180f), (Key.DownArrow, "down", 270f)];

    public static void Build(Component templateRoot)
    {
        UiTransform root = templateRoot.Node("[N]");
        AddKeyboard(root);
        AddMouse(root);
        AddGamepads(root);
        AddGestures(root);
        // An empty legend would give a cap only 40 wide, so this one states its width.
        Lettered(root, "custom", "", 96f);
        Legend(Cap(root, ControlDisplay.WildcardIcon, Size), "?", Palette.Rose);
    }

    static void AddKeyboard(Component root)
    {
        Keyboard keyboard = Devices.Keyboard;
        foreach (var (key, _, degrees) in s_Directions)
        {
            Cap(root, keyboard[key].Name, Size).Icon("Ui/arrow", 18f).Turned(degrees).Color = Palette.Ink;
        }
        // The arrows already have caps with pictures, and a second pass would add templates of the
        // same names. None is no real key.
        foreach (Key key in Enum.GetValues<Key>().Except([Key.None, .. s_Directions.Select(direction => direction.Key)]))
        {
            Lettered(root, keyboard[key].Name, s_Legends.GetValueOrDefault(key) ?? keyboard[key].DisplayName.Replace("Numpad", "Num"));
        }
        foreach (InputControl eitherSide in new[] { keyboard.Shift, keyboard.Ctrl, keyboard.Alt })
        {
            Lettered(root, eitherSide.Name, eitherSide.DisplayName);
        }
    }

    static void AddMouse(Component root)
    {
        (string Control, string Picture)[] pictures =
        [
            ("leftButton", "Left"), ("rightButton", "Right"), ("middleButton", "Wheel"), ("scroll", "Wheel"),
            ("backButton", "Back"), ("forwardButton", "Forward"),
        ];
        // The wheel's press and its scrolling share one picture but need a template each, as they
        // are separate controls.
        foreach (var (control, picture) in pictures)
        {
            root.Icon($"Key/mouse{picture}", Size).Named($"mouse-{control}");
        }
    }

    static void AddGamepads(Component root)
    {
        (string Control, string Letter, Rgba Color, string SwitchLetter, string Symbol)[] faces =
        [
            ("buttonSouth", "A", Palette.Gain, "B", "cross"), ("buttonEast", "B", Palette.Loss, "A", "circle"),
            ("buttonWest", "X", Palette.TextColors.statColor, "Y", "square"), ("buttonNorth", "Y", Palette.Amber, "X", "triangle"),
        ];
        // Faces are matched by position, not by letter: the south button reads A on one family and
        // B on Switch, and shows a cross on DualShock.
        foreach (var (control, letter, color, switchLetter, symbol) in faces)
        {
            Legend(Round(root, $"gamepad-{control}"), letter, color);
            Legend(Round(root, $"swgamepad-{control}"), switchLetter);
            Round(root, $"dsgamepad-{control}").Icon($"Key/{symbol}", 22f);
        }

        (string Control, string XInput, string Switch, string DualShock)[] lettered =
        [
            ("leftShoulder", "LB", "L", "L1"), ("rightShoulder", "RB", "R", "R1"),
            ("leftTrigger", "LT", "ZL", "L2"), ("rightTrigger", "RT", "ZR", "R2"),
            ("leftStickPress", "LS", "LS", "L3"), ("rightStickPress", "RS", "RS", "R3"),
        ];
        foreach (var (control, xInput, onSwitch, dualShock) in lettered)
        {
            Legend(Cap(root, $"gamepad-{control}", 56f, 16f), xInput);
            Legend(Cap(root, $"swgamepad-{control}", 56f, 16f), onSwitch);
            Legend(Cap(root, $"dsgamepad-{control}", 56f, 16f), dualShock);
        }

        Round(root, "gamepad-start").Icon("Key/menu", 22f);
        Round(root, "gamepad-select").Icon("Key/view", 22f);
        Legend(Round(root, "swgamepad-start"), "+");
        Legend(Round(root, "swgamepad-select"), "-");
        // The letter goes on the teal disc, not on the cap itself, hence the white text.
        Legend(Round(root, "gamepad-leftStick").Disc(Palette.Teal, 27f), "L", Palette.White);
        Legend(Round(root, "gamepad-rightStick").Disc(Palette.Teal, 27f), "R", Palette.White);
        root.Icon("Key/dpad", Size).Named("gamepad-dpad");
        foreach (var (_, direction, degrees) in s_Directions)
        {
            // This picture points up, not right as the keyboard arrow does, so a quarter turn is
            // taken off: up 90 becomes 0, left 180 becomes 90, right 0 becomes -90.
            root.Icon("Key/dpadUp", Size).Named($"gamepad-dpad-{direction}").Turned(degrees - 90f);
        }
    }

    // The game asks for these three on every device, so each holds prompts for what is bound to it now.
    static void AddGestures(Component root)
    {
        root.KeyPicture(ActionCode.uiAccept).Named(KeyWidgetGroup.AcceptIcon);
        root.KeyPicture(ActionCode.guard).Named(KeyWidgetGroup.BegIcon);

        UiTransform move = root.Node(KeyWidgetGroup.MoveIcon).Sized(Size, Size);
        // Four keys of 40 and the three gaps of 4 between them make 172.
        RowLayout keys = move.Row(4f).Sized(Size * 4f + 12f, Size);
        foreach (ActionCode direction in new[] { ActionCode._up, ActionCode._left, ActionCode._down, ActionCode._right })
        {
            keys.KeyPicture(direction);
        }
        // Both pictures lie under the same node, and the component is given the two so that it can
        // choose by device.
        move.With(new KeyPictureByDevice { m_Keyboard = keys.UiTransform, m_Gamepad = move.KeyPicture(ActionCode.horizontal) });
    }

    static Box Cap(Component root, string name, float width, float radius = 10f)
    {
        Box cap = root.Box(Palette.White, radius, Line).Named(name).Sized(width, Size);
        (cap.ShadowDrop, cap.ShadowColor) = (3f, Palette.Ink);
        return cap;
    }

    /// <summary>
    /// A corner radius of the full size is more than half the side, which rounds the square into a
    /// circle.
    /// </summary>
    static Box Round(Component root, string name) => Cap(root, name, Size, Size);

    static void Lettered(Component root, string name, string legend, float? width = null)
    {
        // The width grows by 12 a letter but never falls below a square: one letter gives 38,
        // raised to 40, while "Esc" gives 62.
        Legend(Cap(root, name, width ?? MathF.Max(Size, 26f + 12f * legend.Length)), legend);
    }

    static void Legend(Component cap, string text, Rgba? color = null)
    {
        // A single character is drawn large; longer legends use the small size to fit. The side
        // margins of 3 keep letters off the outline.
        cap.Text(text, text.Length > 1 ? Ui.SmallSize : 21f, color: color).OneLine().Stretched(new Edges(3f, 0f));
    }
}
