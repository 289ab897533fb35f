namespace Tobrel.Engine;

/// <summary>Clips played over an animator's graph, each with a weight of its own and all under one output weight.</summary>
public sealed class ClipOverlay(string name)
{
    public string Name => name;

    public List<Slot> Slots { get; } = [];

    public float Weight { get; set; }

    public AnimationMask? Mask { get; set; }

    /// <summary>While false the clips stand still and move nothing.</summary>
    public bool Playing { get; set; }

    internal void Step(float dt, List<ClipEvent> events)
    {
        foreach (var slot in Slots)
        {
            double from = slot.NormalizedTime;
            bool atStart = slot.Time == 0 && dt > 0;
            slot.Time += dt;
            if (slot.Weight * Weight > 0)
            {
                LayerPlayer.CollectEvents(slot.Clip, from, slot.NormalizedTime, atStart, events);
            }
        }
    }

    internal void Sample(Pose pose)
    {
        foreach (var slot in Slots)
        {
            pose.Add(slot.Clip, slot.NormalizedTime, slot.Weight, Mask);
        }

        pose.FinishLayer(Weight);
    }

    /// <summary>One clip of an overlay, with its time in seconds.</summary>
    public sealed class Slot(Clip clip)
    {
        public Clip Clip => clip;

        public float Time { get; set; }

        public float Weight { get; set; }

        internal double NormalizedTime => clip.Length > 0 ? (double)Time / clip.Length : Math.Sign(Time);
    }
}
