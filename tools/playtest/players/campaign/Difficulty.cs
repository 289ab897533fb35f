namespace Pellimor.Playtest;

/// <summary>The difficulties, named as the profile dialog's actions are.</summary>
enum Difficulty
{
    Normal,
    Relax,
}
