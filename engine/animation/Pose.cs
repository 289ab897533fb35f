using System.Numerics;

namespace Tobrel.Engine;

/// <summary>Blends the clips of one animator, layer over layer, and writes the outcome to the nodes.</summary>
internal sealed class Pose(Animator animator)
{
    readonly List<Channel> m_Channels = [];
    readonly Dictionary<(Clip, AnimationMask?), Channel?[]> m_Bindings = [];

    /// <summary>Mixes a clip into the layer being built. The weights within a layer add up to at most 1.</summary>
    public void Add(Clip clip, double normalizedTime, float weight, AnimationMask? mask)
    {
        if (weight <= 0)
        {
            return;
        }

        if (!m_Bindings.TryGetValue((clip, mask), out var channels))
        {
            m_Bindings.Add((clip, mask), channels = Bind(clip, mask));
        }

        float time = (float)(clip.Loops ? normalizedTime % 1 : Math.Min(normalizedTime, 1)) * clip.Length;
        for (int i = 0; i < channels.Length; i++)
        {
            if (channels[i] is not { } channel || (channel.MovesRoot && !animator.RootMotion))
            {
                continue;
            }

            if (!channel.Driven)
            {
                channel.Begin();
            }

            channel.Sum += channel.Align(clip.Tracks[i].Sample(time, channel.Rest), channel.Sum) * weight;
            channel.SumWeight += weight;
        }
    }

    public void FinishLayer(float layerWeight)
    {
        foreach (var channel in m_Channels)
        {
            if (channel.SumWeight > 0)
            {
                var value = channel.Align(channel.Sum / channel.SumWeight, channel.Value);
                channel.Value = Vector4.Lerp(channel.Value, value, MathF.Min(1, channel.SumWeight) * layerWeight);
                channel.Sum = default;
                channel.SumWeight = 0;
            }
        }
    }

    /// <summary>Writes what was mixed, and puts back whatever was moved before and is no longer.</summary>
    public void Apply()
    {
        // By index: switching an object on runs its components, which may come back to this animator.
        for (int i = 0; i < m_Channels.Count; i++)
        {
            var channel = m_Channels[i];
            bool driven = channel.Driven;
            bool write = driven || (channel.Displaced && (animator.RootMotion || !channel.MovesRoot));
            channel.Displaced = driven;
            channel.Driven = false;
            if (write && channel.Node.IsAlive())
            {
                channel.Property.Write(channel.Target, driven ? channel.Value : channel.Rest);
            }
        }
    }

    Channel?[] Bind(Clip clip, AnimationMask? mask)
    {
        var root = animator.Transform;
        var channels = new Channel?[clip.Tracks.Count];
        for (int i = 0; i < channels.Length; i++)
        {
            var track = clip.Tracks[i];
            var node = FindNode(root, track.Path);
            if (node == null || track.Property.Find(node) is not { } target)
            {
                Log.Warning($"Clip '{clip.Name}' finds nothing to animate at '{track.Path}' below '{animator.SceneObject.Path}'.");
            }
            else if (mask?.Covers(node, root) ?? true)
            {
                channels[i] = ChannelFor(track, node, target);
            }
        }

        return channels;
    }

    Channel ChannelFor(Track track, Transform node, object target)
    {
        var channel = m_Channels.Find(other => other.Target == target && ReferenceEquals(other.Property, track.Property));
        if (channel == null)
        {
            bool places =
                ReferenceEquals(track.Property, AnimatedProperty.Position) || ReferenceEquals(track.Property, AnimatedProperty.Rotation);
            channel =
                new Channel(node.SceneObject, target, track.Property, places && node == animator.Transform) { Rest = track.FirstValue };
            m_Channels.Add(channel);
        }

        return channel;
    }

    static Transform? FindNode(Transform root, string path)
    {
        if (path.Length == 0)
        {
            return root;
        }

        // Breadth first, so that the nearest match wins.
        var queue = new Queue<Transform>([root]);
        while (queue.TryDequeue(out var node))
        {
            if (node.Find(path) is { } found)
            {
                return found;
            }

            foreach (var child in node.Children)
            {
                queue.Enqueue(child);
            }
        }

        return null;
    }

    /// <summary>One property of one node, whichever clips move it.</summary>
    sealed class Channel(SceneObject node, object target, AnimatedProperty property, bool movesRoot)
    {
        public readonly SceneObject Node = node;
        public readonly object Target = target;
        public readonly AnimatedProperty Property = property;
        public readonly bool MovesRoot = movesRoot;

        public Vector4 Rest;
        public Vector4 Value;
        public Vector4 Sum;
        public float SumWeight;
        public bool Driven;
        public bool Displaced;

        readonly bool m_IsRotation = ReferenceEquals(property, AnimatedProperty.Rotation);

        public void Begin()
        {
            // While no clip holds the value, code and layout are free to change where it rests.
            if (!Displaced && Property.Read != null)
            {
                Rest = Property.Read(Target);
            }

            Value = Rest;
            Driven = true;
        }

        /// <summary>Of the two quaternions that mean one rotation, picks the one that blends the short way.</summary>
        public Vector4 Align(Vector4 value, Vector4 with) => m_IsRotation && Vector4.Dot(value, with) < 0 ? -value : value;
    }
}
