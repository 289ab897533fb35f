namespace Pellimor.Content;

/// <summary>The bones of a person, parents first. A bone's node carries its name.</summary>
public enum Bone
{
    Root,
    Hips,
    Spine,
    Head,

    /// <summary>Where the pole lies on the shoulder.</summary>
    PoleRest,
    ArmL,
    ForearmL,
    HandL,
    LegL,
    ShinL,
    ArmR,
    ForearmR,
    HandR,
    LegR,
    ShinR,
}
