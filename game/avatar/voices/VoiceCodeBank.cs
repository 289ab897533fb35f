namespace Avatar;

/// <summary>Voice codes by name.</summary>
public sealed class VoiceCodeBank : Dictionary<string, VoiceCode>
{
    /// <summary>A code that is already here stays.</summary>
    public void Merge(Dictionary<string, VoiceCode> src)
    {
        foreach (var (name, code) in src)
        {
            if (!TryAdd(name, code))
                Log.Warning("VoiceCodeBank merge found dupe key " + name);
        }
    }

    public VoiceCode? Get(string actionCode) => this.GetValueOrDefault(actionCode);
}
