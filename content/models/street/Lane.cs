namespace Pellimor.Content;

/// <summary>One way into the junction.</summary>
/// <param name="Entry">Where its cars appear, out of sight.</param>
/// <param name="StopLine">The painted line, where the nose of the first waiting car belongs.</param>
/// <param name="Routes">Each way on from the line, ending out of sight. Cars swing wide, so a turn's points lie inside it.</param>
public sealed record Lane(Vec3 Entry, Vec3 StopLine, Vec3[][] Routes)
{
    public Vec3 Direction => Vec3.Normalize(StopLine - Entry);
}
