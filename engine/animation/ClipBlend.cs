namespace Tobrel.Engine;

/// <summary>The two clips that a state plays at the moment, in step with each other, and the share of the second.</summary>
internal readonly record struct ClipBlend(Clip? From, Clip? To, float Share)
{
    public float Length => From == null ? 0 : float.Lerp(From.Length, To!.Length, Share);

    /// <summary>The clip whose events are raised, so that a walk blended with a run does not step twice.</summary>
    public Clip? Leading => Share > 0.5f ? To : From;
}
