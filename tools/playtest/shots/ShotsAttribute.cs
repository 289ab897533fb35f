namespace Pellimor.Playtest;

/// <summary>Marks a tour: a static method that takes a <see cref="ShotRun"/>, walks the game and takes the pictures named here.</summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class ShotsAttribute(params string[] names) : Attribute
{
    public string[] Names => names;
}
