namespace Pellimor.Playtest;

/// <summary>The kinds of player that the tool can stand in for.</summary>
enum Persona
{
    Careless,
    Steady,
    Expert,
}
