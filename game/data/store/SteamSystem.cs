/// <summary>The seam to a store service. None is connected: the user's id is 0, and achievements are only queued.</summary>
public sealed class SteamSystem : Component
{
    /// <summary>A store user's or lobby's id.</summary>
    public readonly record struct CSteamID(ulong m_SteamID)
    {
        public static readonly CSteamID Nil = new(0);

        /// <summary>Always false, as there is no service to vouch for it.</summary>
        public bool IsValid() => false;

        public override string ToString() => $"{m_SteamID}";
    }

    /// <summary>A store user.</summary>
    public sealed class User
    {
        public CSteamID id;
        public string? displayName;
    }

    /// <summary>Another player's game that the launch asked to join.</summary>
    public sealed class LaunchInfo
    {
        public string? connectIp;
        public CSteamID connectLobby;
    }

    public delegate void OnSteamOverlayStateChangedCallback(bool isOpen);

    static readonly List<string> s_PendingAchievementSet = [];
    static readonly HashSet<string> s_SeenAchievementCall = [];
    static LaunchInfo? s_GameLaunchCommandLineData;

    public static event OnSteamOverlayStateChangedCallback? onOverlayStateChanged;

    public static bool IsAvailable => false;
    public static string UserName { get; private set; } = "";
    public static CSteamID UserSteamId { get; private set; }
    public static ulong UserSteamIdLong => UserSteamId.m_SteamID;
    public static bool HasLaunchParameters => s_GameLaunchCommandLineData != null;

    internal static IReadOnlyList<string> PendingAchievements => s_PendingAchievementSet;

    public static void InitIfFirstTime()
    {
        UserSteamId = CSteamID.Nil;
        UserName = "";
    }

    /// <summary>Queues an id, once.</summary>
    public static void UnlockAchievement(string id)
    {
        if (s_SeenAchievementCall.Add(id))
        {
            s_PendingAchievementSet.Add(id);
        }
    }

    /// <summary>Does nothing without a service.</summary>
    public static void ActivateGameOverlayToUser(CSteamID id)
    {
    }

    public static LaunchInfo? GetLaunchParameters() => s_GameLaunchCommandLineData;

    public static void ClearLaunchParameters() => s_GameLaunchCommandLineData = null;

    /// <summary>Where a service would report its overlay.</summary>
    internal static void NotifyOverlayState(bool isOpen) => onOverlayStateChanged?.Invoke(isOpen);

    /// <summary>Reads "+connect address" and "+connect_lobby id"; null when there is neither.</summary>
    internal static LaunchInfo? _ParseCommandLine(string? text)
    {
        string? WordAfter(string option) => text?.Split(option + " ", 2) is [_, var rest] ? rest.Split(' ')[0] : null;

        bool hasLobby = ulong.TryParse(WordAfter("+connect_lobby"), out ulong lobby);
        var info = new LaunchInfo { connectIp = WordAfter("+connect"), connectLobby = new CSteamID(lobby) };
        if (info.connectIp == null && !hasLobby)
        {
            return null;
        }

        Log.Info($"Steam _ParseCommandLine found {info.connectIp} {info.connectLobby}");
        return info;
    }

    protected override void OnCreate() => InitIfFirstTime();
}
