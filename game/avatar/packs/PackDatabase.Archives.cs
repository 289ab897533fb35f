/*
 * Finds pack archives on disk and registers the model and voice packs inside. Load is the entry
 * point; it goes through the platform's two folders with _LoadFolder, which opens the archives and
 * hands each pack to a callback. The archives stay open in m_OpeningBundles until Clear destroys
 * them. Failures on the way are logged and not thrown to the caller of Load.
 */
using Tobrel.Audio;

namespace Avatar;

public static partial class PackDatabase
{
    public const string K_AssetBundleFolder = "AssetBundles";
    public const string K_ModelFolderName = "model";
    public const string K_VoiceFolderName = "voice";

    static readonly List<AssetArchive> m_OpeningBundles = [];

    /// <summary>
    /// On Linux the model folder becomes AssetBundles/StandaloneLinux64/model.
    /// </summary>
    public static string CurrentPlatformDirectoyName => ConvertPlatformToBuildTargetName(
        OperatingSystem.IsMacOS() ? PlatformID.MacOSX
        : OperatingSystem.IsWindows() ? PlatformID.Win32NT
        : OperatingSystem.IsLinux() ? PlatformID.Unix
        : PlatformID.Other);

    public static string ConvertPlatformToBuildTargetName(PlatformID platform) => platform switch
    {
        PlatformID.MacOSX => "StandaloneOSXUniversal",
        PlatformID.Win32NT => "StandaloneWindows64",
        PlatformID.Unix => "StandaloneLinux64",
        _ => "Unknown",
    };

    /// <summary>A folder beside the game's assets.</summary>
    public static string GetAssetBundlePath(string subFolder, bool withPlatformPath) =>
        Path.Join(Resources.Root, "..", K_AssetBundleFolder, withPlatformPath ? CurrentPlatformDirectoyName : "", subFolder);

    /// <summary>
    /// With useExternal false nothing is read, and the counts show what is registered already.
    /// </summary>
    public static void Load(bool useExternal)
    {
        try
        {
            if (useExternal)
                _LoadFromExternal(GetAssetBundlePath(K_ModelFolderName, true), GetAssetBundlePath(K_VoiceFolderName, true));
        }
        catch (Exception fault)
        {
            Log.Exception(fault);
        }
        Log.Info($"Found total {m_ModelPacks.Count} model packs.");
        Log.Info($"Found total {m_VoicePacks.Count} voice packs.");
    }

    internal static void _LoadFromExternal(string modelFolder, string voiceFolder)
    {
        // Model packs come first and bring their own voice packs along, so if an archive in the
        // voice folder repeats such an id, the model pack's voice is kept.
        _LoadFolder<ModelPackDataAsset>("ModelPackPath", modelFolder, (pack, _) => AddModelPack(pack));

        // A voice pack's sounds are the clips of its archive, each under its file's name.
        _LoadFolder<VoicePackDataAsset>("VoicePackPath", voiceFolder, (pack, archive) =>
        {
            var sounds = archive.LoadAll<AudioClip>().Select(clip => new WaveBankData.Entry { id = clip.Name, clips = [clip] });
            // Set before AddVoicePack, which hands the pack's bank to the audio manager.
            pack.m_PackWaveBank = new WaveBankData { soundList2d = [.. sounds] };
            AddVoicePack(pack);
        });
    }

    static void _LoadFolder<T>(string label, string folder, Action<T, AssetArchive> register) where T : Asset, IResource<T>
    {
        folder = Path.GetFullPath(folder);
        Log.Info($"Will load {label} at {folder}");
        foreach (var loader in AssetBundleLoader.AllBundlesInDirectory(folder))
        {
            // The try is inside the loop so that a broken archive costs its own remaining packs
            // and not the archives after it.
            try
            {
                // Recorded before its packs are read, so Clear also destroys an archive whose
                // loading failed halfway.
                m_OpeningBundles.Add(loader.ab!);
                foreach (var pack in loader.ForEachAsset<T>())
                    register(pack, loader.ab!);
            }
            catch (Exception fault)
            {
                Log.Error($"Failed while loading {loader.path}. {fault}");
            }
        }
    }
}
