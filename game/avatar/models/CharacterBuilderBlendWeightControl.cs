/*
 * Parses a text list of blend-shape channels per expression into integer arrays, and writes
 * weights to those channels of the renderer. Parsing happens once, in OnCreate or at the first
 * SetBlendWeight, whichever comes first. Later changes to the list therefore have no effect.
 */
namespace Avatar;

/// <summary>Maps expressions to the blend shapes of the skinned mesh on the same object.</summary>
public sealed class CharacterBuilderBlendWeightControl : Component
{
    internal List<BlendWeightMapping> m_BlendWeightMapping = [];

    SkinnedRenderer? m_Smr;
    Dictionary<BlendWeightAction, RuntimeMapping>? m_RuntimeMapping;

    /// <param name="weight">1 is the full shape.</param>
    public void SetBlendWeight(BlendWeightAction action, float weight)
    {
        _Init();
        if (m_Smr == null || !m_RuntimeMapping!.TryGetValue(action, out var mapping))
            return;
        foreach (int channel in mapping.targetChannels)
            m_Smr.SetBlendShapeWeight(channel, weight * SkinnedRenderer.FullWeight);
    }

    protected override void OnCreate() => _Init();

    void _Init()
    {
        // The dictionary doubles as the flag for a finished set-up, so a renderer that was missing
        // then is not looked for again.
        if (m_RuntimeMapping != null)
            return;
        m_Smr = Get<SkinnedRenderer>();
        m_RuntimeMapping = [];
        foreach (var (action, channelText) in m_BlendWeightMapping)
        {
            List<int> channels = [];
            Helper.ParseCommaSeparatedInt(channelText, channels);
            // An action listed twice keeps the channels of its last entry.
            m_RuntimeMapping[action] = new RuntimeMapping([.. channels]);
        }
    }

    /// <param name="targetBlendWeightChannels">Blend-shape indices, such as "0,2".</param>
    public readonly record struct BlendWeightMapping(BlendWeightAction action, string targetBlendWeightChannels);

    readonly record struct RuntimeMapping(int[] targetChannels);
}
