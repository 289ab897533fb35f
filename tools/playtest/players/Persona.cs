namespace Pellimor.Playtest;

/// <summary>The kinds of player that the tool can stand in for.</summary>
enum Persona
{
    Careless,
    Steady,
    Expert,

    /// <summary>
    /// New to the game: knows only what the tutorials told and the screen shows, walks straight at what it wants, serves any car that
    /// shows a wish whatever the light, and gets three answers in ten wrong.
    /// </summary>
    Novice,
}
