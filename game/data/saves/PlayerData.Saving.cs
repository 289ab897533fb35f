using System.Text;
using UI;

// Writing the three kinds of file.
public static partial class PlayerData
{
    /// <summary>A save point. A temporary profile writes only the machine settings.</summary>
    public static void SaveIfRequired(bool showAutoSave = true)
    {
        if (IsTempProfile)
        {
            Log.Info("Profile is not saved due to temp profile");
            SaveMachineSpecifcKeys();
            return;
        }

        if (showAutoSave)
        {
            GlobalCanvas.ShowAutoSave();
        }

        if (Save())
        {
            Log.Info("Profile auto saved");
        }
    }

    /// <summary>Writes the profile's slot, the machine settings and the global file. True when the slot was written.</summary>
    public static bool Save()
    {
        _WriteBackRuntimeDataBlock();
        string path = SaveLoadHelper.GetSaveFileLocation(LastUsedSaveFileSlotIndex);
        bool saved = s_Data != null && _WriteSaveFile(path, _ConvertToTextFormat(s_Data));
        if (!saved)
        {
            _ReportUnwritten(path);
        }

        SaveMachineSpecifcKeys();
        SaveGlobalData();
        return saved;
    }

    public static void SaveGlobalData()
    {
        string path = SaveLoadHelper.GetGlobalSaveFileLocation();
        if (s_GlobalData != null && !_WriteSaveFile(path, _ConvertToTextFormat(s_GlobalData)))
        {
            _ReportUnwritten(path);
        }
    }

    public static void SaveMachineSpecifcKeys()
    {
        string path = SaveLoadHelper.GetMachineSpecificSaveFileLocation();
        if (s_MachineKeys != null && !_WriteSaveFile(path, GetYamlFormatter().Serialize(s_MachineKeys)))
        {
            _ReportUnwritten(path);
        }
    }

    /// <summary>A block as the text of its file, or null when its keys could not be packed.</summary>
    public static string? _ConvertToTextFormat(DataBlock block)
    {
        var part = new EncyptedPart();
        try
        {
            return part.Encrypt(block) ? GetYamlFormatter().Serialize(block) : null;
        }
        finally
        {
            part.RestoreTo(block);
        }
    }

    /// <summary>
    /// Replaces a file in one step. On any failure, a null text included, the old file stays whole and a warning is logged.
    /// </summary>
    public static bool _WriteSaveFile(string path, string? text)
    {
        try
        {
            ArgumentNullException.ThrowIfNull(text);
            if (s_DamagedFilesInPlace.Contains(path))
            {
                _MoveAside(path);
            }

            Helper.EnsureWritePath(path);
            SafeFile.Write(path, [.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes(SaveDigest.Seal(text))]);
            return true;
        }
        catch (Exception e)
        {
            Log.Warning($"Cannot write {path}: {e.Message}");
            return false;
        }
    }

    static void _WriteBackRuntimeDataBlock()
    {
        if (s_Runtime == null)
        {
            Log.Error("m_Runtime is null while _WriteBackRuntimeDataBlock is called!");
            return;
        }

        s_Runtime.parentData.timeModified = Helper.DateTimeToIso8601(Host.UtcNow.ToLocalTime());
        s_Runtime.UpdatePlayTime();
        s_Runtime.CollectState();
    }
}
