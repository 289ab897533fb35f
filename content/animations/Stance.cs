namespace Pellimor.Content;

/// <summary>One moment of a person's movement. Whatever is left null is not moved, and so stays with the layer below.</summary>
public sealed record Stance
{
    /// <summary>The offset of the whole body.</summary>
    public Vec3? Shift { get; init; }

    /// <summary>This, the spine and the head are Euler angles: x nods forward, y turns right, z tips to the left.</summary>
    public Vec3? Hips { get; init; }

    public Vec3? Spine { get; init; }

    public Vec3? Head { get; init; }

    /// <summary>Where the hand is, as if the trunk stood at rest and with x outwards on either side. The elbow follows.</summary>
    public Vec3? LeftHand { get; init; }

    public Vec3? RightHand { get; init; }

    /// <summary>How far both wrists bend to point the fingers upwards, from 0 to 1.</summary>
    public float? FingersUp { get; init; }

    /// <summary>The left wrist's bend, where it differs from the right's: a hand that holds the pole keeps its fist.</summary>
    public float? LeftFingersUp { get; init; }

    /// <summary>Degrees by which the thigh swings forward (x) and the knee bends (y).</summary>
    public Vec2? LeftLeg { get; init; }

    public Vec2? RightLeg { get; init; }

    /// <summary>The pole's offset from the left shoulder.</summary>
    public Vec3? PoleShift { get; init; }

    public Vec3? PoleTurn { get; init; }

    /// <summary>From 0 to 1, as is the smile.</summary>
    public float? Blink { get; init; }

    public float? Smile { get; init; }
}
