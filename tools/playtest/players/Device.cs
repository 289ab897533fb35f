namespace Pellimor.Playtest;

/// <summary>What a scripted player holds.</summary>
enum Device
{
    Keyboard,
    Gamepad,
}
