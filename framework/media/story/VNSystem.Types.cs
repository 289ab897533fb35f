using Tobrel.Collections;
using Tobrel.Scripting;

namespace Tobrel.VN;

public sealed partial class VNSystem
{
    /// <summary>Finds a picture by its name in the story text.</summary>
    public delegate Sprite? SpriteResolver(string name);

    /// <summary>Hears what happens in the story player.</summary>
    public delegate void OnVnEvent(VnEvent ev, VnEventArg arg);

    /// <summary>May replace a text before it is shown.</summary>
    public delegate void StringProcessCallback(ref string text);

    /// <summary>The story player's notifications.</summary>
    public enum VnEvent
    {
        ConfirmInput,
        TextTyped,
        TextTypedFinised,
        RequestEsc,
        SectionEnded,
        ChoiceSelected,
        ChoicePreSelect,
    }

    /// <summary>The commands that take more than a frame.</summary>
    public enum CommandType
    {
        None,
        TypingText,
    }

    /// <summary>A line types, waits for the reader, and is done.</summary>
    public enum CommandState
    {
        Working,
        WaitInput,
        Done,
    }

    /// <summary>What the reader can do to a line.</summary>
    public enum Input
    {
        Confirm,
    }

    /// <summary>One option of the choice on show; the next section is null when it leads nowhere.</summary>
    public readonly record struct ChoiceInfo(int index, ScriptCommand sc, string text, string? nextSection);

    /// <summary>A section that waits for the one it started.</summary>
    public readonly record struct ScriptState(VNData.Section section, ScriptInstance scriptInstance);

    /// <summary>The names of the story's commands.</summary>
    public static class Commands
    {
        public const string TXT = "TXT";
        public const string BG = "BG";
        public const string ACTOR = "ACTOR";
        public const string AMBIENT = "AMBIENT";
        public const string CALL = "CALL";
        public const string PUSH = "PUSH";
        public const string CHOICE = "CHOICE";
        public const string SHAKE = "SHAKE";
        public const string RUN = "RUN";
        public const string IMAGE = "IMAGE";
        public const string BGM = "BGM";
        public const string SOUND = "SOUND";
    }

    /// <summary>What a notification is about.</summary>
    public sealed class VnEventArg : KeyIntContainer
    {
        public ScriptInstance? inst;

        public string? SectionName
        {
            get => GetString("SectionName", null);
            set => SetString("SectionName", value);
        }

        public string? ChoiceId
        {
            get => GetString("ChoiceId", null);
            set => SetString("ChoiceId", value);
        }

        public int ChoiceIndex
        {
            get => Get("ChoiceIndex", 0);
            set => Set("ChoiceIndex", value);
        }

        /// <summary>A subscriber sets this to false to refuse the choice.</summary>
        public bool ChoicePreSelectResult
        {
            get => Get("preSelectDeny", 0) == 0;
            set => Set("preSelectDeny", value ? 0 : 1);
        }
    }
}
