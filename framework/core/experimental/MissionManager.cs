/*
 * Forwards a static API to one listener held in s_Listener. Action starts an ActionObject,
 * AddParam fills it, and Submit hands it to whichever listener is installed at that moment. Setup
 * must come first: without a listener the forwarding calls log a warning and do nothing, and
 * SaveState returns null. Definitions and state go straight to the current listener, so one
 * installed later does not receive them.
 */
namespace Tobrel.Experimental;

/// <summary>Passes reported actions to the installed listener, which keeps the missions' progress.</summary>
public static partial class MissionManager
{
    /// <summary>An action's parameters, as text.</summary>
    public sealed class ParamList : Dictionary<string, string>
    {
        public int GetParamInt(string key) => Helper.ParseIntOrDefault(GetParamString(key));

        public string? GetParamString(string key) => this.GetValueOrDefault(key);
    }

    /// <summary>Something that the player did: <c>Action("sell").AddParam("count", 2).Submit()</c>.</summary>
    public sealed class ActionObject(string actionName)
    {
        public readonly string name = actionName;
        public readonly ParamList param = [];

        public ActionObject AddParam(string key, int i) => AddParam(key, Helper.PrintInvariantNumber(i));

        public ActionObject AddParam(string key, string s)
        {
            // A repeated key overwrites the earlier value.
            param[key] = s;
            return this;
        }

        public void Submit() => _GetListener()?.SubmitAction(this);
    }

    static ListenerBase? s_Listener;

    /// <summary>
    /// Passing null uninstalls the listener, after which the forwarding calls only warn.
    /// </summary>
    public static void Setup(ListenerBase? listener) => s_Listener = listener;

    public static void LoadState(string state) => _GetListener()?.LoadState(state);

    public static string? SaveState() => _GetListener()?.SaveState();

    public static void LoadActionSetDefinitions(Dictionary<string, MissionSet> missions) => _GetListener()?.SetMissionList(missions);

    public static ActionObject Action(string actionName) => new(actionName);

    static ListenerBase? _GetListener()
    {
        if (s_Listener == null)
        {
            Log.Warning("MissionManager API called without Setup!");
        }

        return s_Listener;
    }
}
