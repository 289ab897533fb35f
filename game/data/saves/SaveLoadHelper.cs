/// <summary>Where the save files are: in the data folder, under the store user's id.</summary>
public static class SaveLoadHelper
{
    public static string GetSaveRoot() => Path.Join(Host.DataFolder, SteamSystem.UserSteamId.ToString());

    public static string GetSaveFileLocation(int slot) => Path.Join(GetSaveRoot(), $"save_{slot:000}.sav");

    public static string GetGlobalSaveFileLocation() => Path.Join(GetSaveRoot(), "global.sav");

    public static string GetMachineSpecificSaveFileLocation() => Path.Join(GetSaveRoot(), "machineSettings.yaml");
}
