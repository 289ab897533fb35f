namespace Avatar;

/// <summary>The head of a voice pack's text.</summary>
public struct VoicePackInfo
{
    public string? id;
    public string? name;
    public string? info;
    public string? language;
    public bool partial;
    public bool defaultPack;
    public ResourceUnlockFlag unlockFlag;
}
