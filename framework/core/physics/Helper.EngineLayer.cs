/*
 * Resolves a layer name to its index in the constructor and derives the bit mask from that index.
 */
namespace Tobrel;

public static partial class Helper
{
    /// <summary>A physics layer, looked up by name once.</summary>
    public readonly struct EngineLayer
    {
        public readonly string name;

        public EngineLayer(string name)
        {
            this.name = name;
            index = Layers.IndexOf(name);
            if (index < 0)
            {
                Log.Error("EngineLayer could not found layer " + name);
                // An unknown name falls back to layer 0, so its mask is 1 rather than a shift by a
                // negative index.
                index = 0;
            }
        }

        public int index { get; }
        public int mask => 1 << index;
    }
}
