namespace Pellimor.Playtest;

/// <summary>What a scripted player holds.</summary>
enum Device
{
    Keyboard,
    Gamepad,

    /// <summary>Points and clicks in menus; everything else is done on the keyboard.</summary>
    Mouse,
}
