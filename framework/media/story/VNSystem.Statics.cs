using Tobrel.Scripting;

namespace Tobrel.VN;

// How the game talks to the story player. The data and the hooks outlive the scene's player.
public sealed partial class VNSystem
{
    internal static SpriteResolver? s_Resolver;

    static readonly List<VNData> s_Data = [];
    static Singleton<VNSystem> s_Instance;
    static ScriptEngine.ExecuteFunction? s_CallHandler;
    static Component? s_CallHandlerParentObject;

    public static event OnVnEvent? onVnEvent;

    /// <summary>Filters that may replace every translated line and caption.</summary>
    public static event StringProcessCallback? onPostTranslateText;

    public static CommandType CurrentCommand { get; private set; }

    public static CommandState CurrentCommandState { get; private set; } = CommandState.Done;

    public static bool IsSectionEnded { get; private set; } = true;

    public static bool IsVnShowing => s_Instance.current?.m_Root.ActiveSelf ?? false;

    public static bool IsSkipping => s_Instance.current?.m_ForceEnd ?? false;

    /// <summary>For a routine to yield.</summary>
    public static object WaitUntilSectionEnded => Wait.Until(() => IsSectionEnded);

    public static void AddData(TextAsset asset) => AddData(VNData.Parse(asset));

    /// <summary>Data added later hides earlier sections of the same id.</summary>
    public static void AddData(VNData? data)
    {
        if (data == null)
        {
            Log.Warning("VNSystem AddData called with null.");
            return;
        }

        s_Data.Add(data);
    }

    public static void ClearData() => s_Data.Clear();

    public static bool HasSection(string? id) => GetSection(id) != null;

    public static VNData.Section? GetSection(string? id) => GetAllSections().FirstOrDefault(section => section.id == id);

    public static IEnumerable<VNData.Section> GetAllSections() => Enumerable.Reverse(s_Data).SelectMany(data => data.Sections);

    /// <summary>Plays a section in place of any that is running, whose callback is then dropped.</summary>
    public static void StartSection(string id, Action? onSectionEnded = null) => s_Instance.current?._StartSection(id, onSectionEnded);

    /// <summary>Skips to the next choice, or to the end.</summary>
    public static void ForceEnd()
    {
        if (s_Instance.current is { } player)
        {
            player.m_ForceEnd = true;
        }
    }

    public static void SetResourceResolver(SpriteResolver? resolver) => s_Resolver = resolver;

    /// <summary>The handler serves the CALL command for as long as its owner lives.</summary>
    public static void SetExternalCallHandler(ScriptEngine.ExecuteFunction? handler, Component? parentObject)
    {
        s_CallHandler = handler;
        s_CallHandlerParentObject = parentObject;
    }

    /// <summary>Cuts a final "[tag]" from a text and gives the tag, or null.</summary>
    public static string? ExtractControlFromTextCommand(ref string text)
    {
        int open = text.EndsWith(']') ? text.LastIndexOf('[') : -1;
        if (open < 0)
        {
            return null;
        }

        string control = text[(open + 1)..].Trim().Trim(' ', '[', ']');
        text = text[..open].Trim();
        return control;
    }

    /// <summary>The text to show for a line or caption: without its tag, translated and filtered.</summary>
    internal static string TranslateTextCommand(ScriptCommand command, out string? control)
    {
        string text = command.GetArgStringRequired(1);
        control = ExtractControlFromTextCommand(ref text);
        if (command.GetArgStringOptional(2) is { Length: > 0 } key)
        {
            text = LocalizationService.Translate(key, text);
        }

        onPostTranslateText?.Invoke(ref text);
        return text;
    }
}
