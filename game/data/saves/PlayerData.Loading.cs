using UI;

// Reading the files, and keeping those that cannot be read out of harm's way.
public static partial class PlayerData
{
    const string DamagedFileSuffix = ".bad";

    // A real save is a few kilobytes; anything near this was never written by the game.
    const long LargestFileBytes = 1 << 20;

    static readonly List<string> s_DamagedFilesToReport = [];
    static readonly List<string> s_UnwrittenFilesToReport = [];

    // A save is often followed by a scene change in the same frame, which would take a popup opened then with it.
    static int s_UnwrittenFrame;

    /// <summary>Damaged files that could not be moved yet. Nothing is written over them until they are.</summary>
    static readonly HashSet<string> s_DamagedFilesInPlace = [];

    /// <summary>The block in a file's text, or null when the text, its packed keys or its game state cannot be read.</summary>
    public static DataBlock? _ConvertFromTextFormat(string? text)
    {
        if (_OpenDigest(text) is not { } body || !GetYamlFormatter().TryDeserialize(body, out DataBlock? block, out _) || block == null)
        {
            return null;
        }

        block.outerKeys = KeyCollection.Complete(block.outerKeys);
        if (!EncyptedPart.Decrypt(block) || !GameController.GameState.TryFromDataBlock(block, out _))
        {
            return null;
        }

        SavedRanges.BringKeysIntoRange(block);
        return block;
    }

    /// <summary>
    /// The machine settings in a file's text, or null when the text is damaged or lacks the signature that all of them have.
    /// </summary>
    public static MachineSpecificDataBlock? _ConvertMachineKeysFromText(string? text)
    {
        if (_OpenDigest(text) is not { } body || !GetYamlFormatter().TryDeserialize(body, out MachineSpecificDataBlock? block, out _)
            || block?.signature != MachineSpecificDataBlock.CurrentSignature)
        {
            return null;
        }

        block.keys = KeyCollection.Complete(block.keys);
        SavedRanges.BringOptionsIntoRange(block.keys);
        return block;
    }

    static string? _OpenDigest(string? text)
    {
        string? body = SaveDigest.Open(text);
        if (body == null && text != null)
        {
            Log.Warning("A saved file does not match its digest");
        }

        return body;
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
        s_MachineKeys = _ConvertMachineKeysFromText(_ReadOrExplain(path, "PerMachineDataBlock"));
        if (s_MachineKeys == null && File.Exists(path))
        {
            _KeepDamagedFile(path);
        }

        s_MachineKeys ??= new();
        s_MachineKeys.signature = MachineSpecificDataBlock.CurrentSignature;
        s_MachineKeys.timeCreated ??= Helper.DateTimeToIso8601(Host.UtcNow);
        s_MachineKeys.keys = KeyCollection.Complete(s_MachineKeys.keys);
    }

    /// <summary>Null for a file that is missing, cannot be read or is far too large to be one of ours.</summary>
    static string? _ReadOrExplain(string path, string what)
    {
        try
        {
            if (File.Exists(path) && new FileInfo(path).Length > LargestFileBytes)
            {
                Log.Warning($"{path} is too large to be a {what}");
                return null;
            }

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

    static void _ReportUnwritten(string path)
    {
        if (!s_UnwrittenFilesToReport.Contains(path))
        {
            s_UnwrittenFilesToReport.Add(path);
        }

        s_UnwrittenFrame = Time.Frame;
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
        else if (s_UnwrittenFilesToReport.Count > 0 && Time.Frame > s_UnwrittenFrame)
        {
            string files = string.Join("', '", s_UnwrittenFilesToReport);
            s_UnwrittenFilesToReport.Clear();
            GlobalCanvas.ShowGenericPopup(LocalizationService.TransformStringFormattable(
                ":$Title/ProfileSaveErrorPopup$:Fatal error:\n\nGame cannot write save file to\n'{0}'", files));
        }
    }

    /// <summary>Removes what writes that were cut short left behind; each write also removes its own before it begins.</summary>
    static void _RemoveUnfinishedWrites()
    {
        string root = SaveLoadHelper.GetSaveRoot();
        if (Directory.Exists(root))
        {
            foreach (string path in Directory.EnumerateFiles(root, "*" + SafeFile.TemporarySuffix))
            {
                SafeFile.DeleteQuietly(path);
            }
        }
    }
}
