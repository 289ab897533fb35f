using Tobrel.Serialization;

/// <summary>Keeps everything that is saved: the current profile, the block shared by all profiles, and this machine's settings.</summary>
public static partial class PlayerData
{
    static DataBlock? s_Data;
    static RuntimeDataBlock? s_Runtime;
    static DataBlock? s_GlobalData;
    static MachineSpecificDataBlock? s_MachineKeys;
    static bool s_FireDataLoad;

    /// <summary>Raised by <see cref="Update"/> after a profile was applied.</summary>
    public static event Action? onDataLoad;

    /// <summary>The live state of the current profile. There is one from start-up on.</summary>
    public static RuntimeDataBlock CurrentData => s_Runtime!;

    /// <summary>The global block, as it was read or made at start-up.</summary>
    internal static DataBlock? GlobalData => s_GlobalData;

    /// <summary>This machine's settings, as they were read or made at start-up.</summary>
    internal static MachineSpecificDataBlock? MachineKeys => s_MachineKeys;

    /// <summary>A temporary profile is never written to a slot.</summary>
    public static bool IsTempProfile => ProfileKey.IsTempProfile.Bool;

    public static void SetTempProfile(bool isTemp) => ProfileKey.IsTempProfile.Bool = isTemp;

    public static YamlFormat GetYamlFormatter() => GameHelper.YamlFormatter;

    /// <summary>Loads the machine settings and the global block, and starts with a temporary profile.</summary>
    public static void InitIfFirstTime()
    {
        if (s_Data == null || s_Runtime == null)
        {
            _RemoveUnfinishedWrites();
            _LoadMachineSpecifcKeys();
            _LoadGlobalData();
            CreateDefaultProfile();
            SetTempProfile(true);
        }
    }

    public static void CreateDefaultProfile() => ApplyDataBlock(_CreateNewDataBlock());

    public static DataBlock _CreateNewDataBlock() => new()
    {
        signature = DataBlock.SignatureCurrent,
        timeCreated = Helper.DateTimeToIso8601(Host.UtcNow),
        profileKeys = new KeyCollection(),
    };

    /// <summary>Makes a block the current profile and hands each part of the game its state. False for null.</summary>
    public static bool ApplyDataBlock(DataBlock? block)
    {
        if (block == null)
        {
            return false;
        }

        try
        {
            GameDatabase.gameRuleDatabase.ApplyOrRepairProfileKey(block);
        }
        catch (Exception e)
        {
            Log.Error("There is error running gameRuleDatabase.ApplyDefaultPlayerData on creating new player data. (See next error)");
            Log.Exception(e);
        }

        s_Data = block;
        s_FireDataLoad = true;
        if (s_Runtime?.parentData != block)
        {
            s_Runtime = new RuntimeDataBlock(block);
        }

        s_Runtime.UpdatePlayTime();
        s_Runtime.HandStateBack();
        _LoadMachineSpecifcKeys();
        return true;
    }

    /// <summary>Called every frame.</summary>
    public static void Update()
    {
        if (s_FireDataLoad)
        {
            s_FireDataLoad = false;
            onDataLoad?.Invoke();
        }

        // After the options, so that the notice is in the player's language.
        _ReportDamagedFiles();
    }

    /// <summary>Forgets everything that was loaded, as a new process would have.</summary>
    internal static void Unload()
    {
        (s_Data, s_Runtime, s_GlobalData, s_MachineKeys, s_FireDataLoad) = (null, null, null, null, false);
        s_DamagedFilesToReport.Clear();
        s_UnwrittenFilesToReport.Clear();
        s_DamagedFilesInPlace.Clear();
    }
}
