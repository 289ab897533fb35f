using System.Numerics;

namespace Tobrel.Engine;

/// <summary>
/// An animation, written as a chain of tracks and events. A track names its node by a path below the animator ("" is the animator's own
/// object; the path's first name may lie at any depth). A property goes back to its resting value once no playing clip moves it.
/// </summary>
/// <example><code>
/// new Clip("Open").Scale("Panel", (0, 0.8f), (0.2f, 1, Ease.Back)).Event(0.2f, "ANIM_Opened")
/// </code></example>
public sealed partial class Clip : Asset
{
    internal readonly List<Track> Tracks = [];
    internal readonly List<ClipEvent> Events = [];

    /// <param name="length">Seconds; the clip grows to hold its last key or event.</param>
    public Clip(string name, float length = 0, bool loop = false)
    {
        Name = name;
        Length = length;
        Loops = loop;
    }

    public float Length { get; private set; }

    public bool Loops { get; }

    /// <summary>Local position.</summary>
    public Clip Position(string path, params AnimationKey[] keys) => Add(path, AnimatedProperty.Position, keys);

    /// <summary>Local position, measured from where the node rests.</summary>
    public Clip Move(string path, params AnimationKey[] keys) => Add(path, AnimatedProperty.Position, keys, relative: true);

    /// <summary>Local Euler angles in degrees.</summary>
    public Clip Rotation(string path, params AnimationKey[] keys) => Add(path, AnimatedProperty.Rotation, keys);

    /// <summary>Euler angles in degrees, on top of the node's resting rotation.</summary>
    public Clip Turn(string path, params AnimationKey[] keys) => Add(path, AnimatedProperty.Rotation, keys, relative: true);

    /// <summary>Degrees about z, on top of the resting rotation: counter-clockwise on a canvas.</summary>
    public Clip Tilt(string path, params AnimationKey[] keys) =>
        Turn(path, Array.ConvertAll(keys, key => key with { Value = new Vector4(0, 0, key.Value.X, 0) }));

    /// <summary>Local scale: one number for all axes, or three.</summary>
    public Clip Scale(string path, params AnimationKey[] keys) => Add(path, AnimatedProperty.Scale, keys);

    /// <summary>Switches an object on and off.</summary>
    public Clip Active(string path, params AnimationKey[] keys) => Add(path, AnimatedProperty.Active, keys);

    /// <summary>Switches a component on and off.</summary>
    public Clip Enabled<T>(string path, params AnimationKey[] keys)
        where T : Component =>
        Add(path, AnimatedProperty.Of<T>("enabled", c => AnimatedProperty.Flag(c.Enabled), (c, v) => c.Enabled = v.X >= 0.5f), keys);

    /// <summary>Any number of a component. It rests at its first key; clips that pass the same setter blend.</summary>
    public Clip Value<T>(string path, Action<T, float> set, params AnimationKey[] keys)
        where T : Component =>
        Add(path, AnimatedProperty.Of<T>(set, null, (c, v) => set(c, v.X)), keys);

    /// <summary>Any colour of a component. It rests at its first key; clips that pass the same setter blend.</summary>
    public Clip Color<T>(string path, Action<T, Rgba> set, params AnimationKey[] keys)
        where T : Component =>
        Add(path, AnimatedProperty.Of<T>(set, null, (c, v) => set(c, AnimationKey.Unpack(v))), keys);

    /// <summary>Calls the method of that name, which takes nothing or one string, on the components of the animator's own object.</summary>
    public Clip Event(float time, string method, string? argument = null)
    {
        Events.Insert(Events.FindLastIndex(other => other.Time <= time) + 1, new ClipEvent(time, method, argument));
        Length = MathF.Max(Length, time);
        return this;
    }

    Clip Add(string path, AnimatedProperty property, AnimationKey[] keys, bool relative = false)
    {
        if (keys.Length == 0 || keys.Zip(keys.Skip(1)).Any(pair => pair.Second.Time < pair.First.Time))
        {
            throw new ArgumentException($"The track '{path}' of clip '{Name}' needs keys, in order of time.", nameof(keys));
        }

        Tracks.Add(new Track(path, property, keys, relative));
        Length = MathF.Max(Length, keys[^1].Time);
        return this;
    }
}
