using Tobrel.Audio;
using YamlDotNet.Core;
using YamlDotNet.Core.Events;
using YamlDotNet.Serialization;

namespace Pellimor.Content;

/// <summary>The game's sounds and music, as the text asset "SoundBank" lists them.</summary>
public static class SoundBank
{
    public const string MusicBus = "BgmVol";
    public const string EffectsBus = "SeVol";

    public static WaveBankData Main => field ??= new DeserializerBuilder()
        .WithTypeConverter(new ClipByName())
        .Build()
        .Deserialize<WaveBankData>(Resources.Require<TextAsset>("SoundBank").Text);

    /// <summary>Adds a source that loops one of the bank's sounds, for ambience and machines that a scene keeps hold of.</summary>
    public static AudioSource AddLoop(SceneObject owner, string id, bool playOnEnable = true)
    {
        var sound = Main.CreateCommandForSoundById(id);
        return owner.Add(new AudioSource
        {
            Clip = sound.clip ?? throw new ArgumentException($"The sound bank has no '{id}'.", nameof(id)),
            Volume = sound.vol * Main.bankVolumeMultiplier,
            Spatial = sound.is3D,
            MaxDistance = sound.max3dDistance,
            Bus = EffectsBus,
            Loop = true,
            PlayOnEnable = playOnEnable,
        });
    }

    sealed class ClipByName : IYamlTypeConverter
    {
        public bool Accepts(Type type) => type == typeof(AudioClip);

        public object ReadYaml(IParser parser, Type type, ObjectDeserializer rootDeserializer) =>
            Resources.Require<AudioClip>(parser.Consume<Scalar>().Value);

        public void WriteYaml(IEmitter emitter, object? value, Type type, ObjectSerializer serializer) => throw new NotSupportedException();
    }
}
