using UI;

// Reading the files, and keeping those that cannot be read out of harm's way.
public static partial class PlayerData
{
    const string DamagedFileSuffix = ".bad";

    static readonly List<string> s_DamagedFilesToReport = [];

    /// <summary>Damaged files that could not be moved yet. Nothing is written over them until they are.</summary>
    static readonly HashSet<string> s_DamagedFilesInPlace = [];

    /// <summary>The block in a file's text, or null when the text, its packed keys or its game state cannot be read.</summary>
    public static DataBlock? _ConvertFromTextFormat(string? text)
    {
        if (!GetYamlFormatter().TryDeserialize(text, out DataBlock? block, out _) || block == null)
        {
            return null;
        }

        block.outerKeys = KeyCollection.Complete(block.outerKeys);
        return EncyptedPart.Decrypt(block) && GameController.GameState.TryFromDataBlock(block, out _) ? block : null;
    }

    public static DataBlock? LoadFromData(string? text)
    {
        try
        {
            return _ConvertFromTextFormat(text);
        }
        catch (Exception e)
        {
            Log.Exception(e);
            return null;
        }
    }

    static void _LoadGlobalData()
    {
        if (s_GlobalData != null)
        {
            return;
        }

        string path = SaveLoadHelper.GetGlobalSaveFileLocation();
        Log.Info("_LoadGlobalData at " + path);
        s_GlobalData = LoadFromData(_ReadOrExplain(path, nameof(DataBlock)));
        if (s_GlobalData == null && File.Exists(path))
        {
            _KeepDamagedFile(path);
        }

        s_GlobalData ??= _CreateNewDataBlock();
        GameDatabase.gameRuleDatabase.ApplyOrRepairGlobalKey(s_GlobalData);
    }

    static void _LoadMachineSpecifcKeys()
    {
        if (s_MachineKeys != null)
        {
            return;
        }

        string path = SaveLoadHelper.GetMachineSpecificSaveFileLocation();
        Log.Info("_LoadMachineSpecifcKeys at " + path);
        s_MachineKeys = GetYamlFormatter().Deserialize<MachineSpecificDataBlock>(_ReadOrExplain(path, "PerMachineDataBlock")) ?? new();
        s_MachineKeys.signature = MachineSpecificDataBlock.CurrentSignature;
        s_MachineKeys.timeCreated ??= Helper.DateTimeToIso8601(Host.UtcNow);
        s_MachineKeys.keys = KeyCollection.Complete(s_MachineKeys.keys);
    }

    static string? _ReadOrExplain(string path, string what)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info($"Cannot load {what} at {path} due to {e.Message}, that's fine, create new.");
            return null;
        }
    }

    /// <summary>Renames a file that cannot be read, so that the next save does not destroy what may still be rescued.</summary>
    static void _KeepDamagedFile(string path)
    {
        if (!s_DamagedFilesInPlace.Add(path))
        {
            return;
        }

        string keptAs = path;
        try
        {
            keptAs = _MoveAside(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Exception(e);
        }

        Log.Warning($"The save file {path} cannot be read. It is kept as {keptAs}");
        s_DamagedFilesToReport.Add(keptAs);
    }

    static string _MoveAside(string path)
    {
        string target = path + DamagedFileSuffix;
        for (int number = 2; Path.Exists(target); number++)
        {
            target = path + DamagedFileSuffix + number;
        }

        if (File.Exists(path))
        {
            File.Move(path, target);
        }

        s_DamagedFilesInPlace.Remove(path);
        return target;
    }

    // Left to the frame step because the global file is read before there is a popup to show.
    static void _ReportDamagedFiles()
    {
        if (s_DamagedFilesToReport.Count > 0)
        {
            string files = string.Join(", ", s_DamagedFilesToReport.Select(Path.GetFileName));
            s_DamagedFilesToReport.Clear();
            GlobalCanvas.ShowGenericPopup(LocalizationService.TransformStringFormattable(
                ":$Title/ProfileDamagedPopup$:A save file could not be read.\n\nIt has been kept in the save folder as\n'{0}'", files));
        }
    }
}
