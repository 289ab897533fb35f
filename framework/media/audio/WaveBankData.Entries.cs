namespace Tobrel.Audio;

public sealed partial class WaveBankData
{
    /// <summary>The bank that an entry belongs to.</summary>
    public struct ParentResolver
    {
        public WaveBankData? wb;
    }

    /// <summary>A sound and its variations.</summary>
    public sealed class Entry
    {
        public string id = "";
        public AudioClip[]? clips;
        public float vol = 1;
        public float pitchRandomize;
        public bool is2D;
        public ParentResolver parent;

        /// <summary>0 or less takes the bank's default.</summary>
        public float maxDistance;

        public float ResolvedMaxDistance => maxDistance > 0 ? maxDistance : parent.wb?.bankDefault3dDistance ?? 0;

        public override string ToString() => $"{base.ToString()} {id} x{clips?.Length} clips";
    }

    /// <summary>A piece of music; only its first clip is played.</summary>
    public sealed class BgmEntry
    {
        public string id = "";
        public AudioClip[]? clips;
        public float vol;
        public LoopRegion loopRegion;

        /// <summary>The stretch that repeats, in seconds; without a length the whole clip does.</summary>
        public struct LoopRegion
        {
            public float start;
            public float length;
        }
    }
}
