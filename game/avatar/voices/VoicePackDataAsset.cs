/*
 * Joins a pack's text with its sound bank. Read only stores the text; Setup parses it once, and Id
 * is null until then. The bank has to be assigned before Setup, because a later call returns at
 * once.
 */
using Tobrel.Audio;

namespace Avatar;

/// <summary>A voice pack: its text and the bank of its sounds.</summary>
public sealed class VoicePackDataAsset : Asset, IResource<VoicePackDataAsset>
{
    internal TextAsset? m_PackInfoText;
    internal WaveBankData? m_PackWaveBank;

    public static string Folder => "text";

    public static string[] Extensions => [".voicepack"];

    public VoicePackData? db { get; private set; }

    public WaveBankData? waveBank => m_PackWaveBank;

    public new string? Id => db?.voiceInfo.id;

    public static VoicePackDataAsset Read(ResourceFile file) => new() { m_PackInfoText = TextAsset.Read(file) };

    public void Setup()
    {
        if (db != null)
            return;
        db = VoicePackData.Parse(GameHelper.YamlFormatter, m_PackInfoText?.GetUtf8Text() ?? "", m_PackWaveBank) ?? new VoicePackData();
        // Comes after the parse, because Id is taken from db.
        m_PackWaveBank?.SetNamespace(VoicePackData.GetSoundIdNamespaceForVoicePackId(Id));
    }
}
