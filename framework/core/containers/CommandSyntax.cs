/*
 * Turns a line of text into a bag of numbers and strings that can be asked for its id and main
 * value. SetFromCompactString clears the bag, has CompactString cut the line into sections, sends
 * each one to OnFoundNonCommand or OnFoundCommand, and calls OnValidate last. Derived commands
 * override those hooks to change how sections are stored or to work out fields. The static
 * creators build commands through the same text form.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tobrel.Collections;

/// <summary>One line of compact text read as a command: <c>id,mainValue,flag,key=value</c>.</summary>
public class CommandSyntax : KeyFloatContainer
{
    public const string MainValueKeyword = "value";
    public const char CommandSeparator = '=';
    public const char ArgumentSeparator = ',';
    const string IdKeyword = "id";

    public static readonly char[] CommandSeparatorArray = [CommandSeparator];
    public static readonly char[] ArgumentSeparatorArray = [ArgumentSeparator];

    static readonly CommandSyntax s_TempCommandSyntax = new();

    /// <summary>
    /// The text as last read, or null when it was empty. Later changes to the values do not update
    /// it.
    /// </summary>
    public string? fullLine { get; private set; }
    public string? id => GetString(IdKeyword);
    public virtual float MainValueAsNumber => Get(MainValueKeyword);
    /// <summary>
    /// The main value may be held as a number or as a string, so ask this or IsMainValueString
    /// before reading it.
    /// </summary>
    public virtual bool IsMainValueNumber => ContainsValueKey(MainValueKeyword);
    public virtual bool IsMainValueString => ContainsStringKey(MainValueKeyword);
    public virtual string? MainValueAsString => GetString(MainValueKeyword);

    /// <summary>Reads into one shared command, which is valid until the next call.</summary>
    public static CommandSyntax FromTempCompactString(string? cmd)
    {
        s_TempCommandSyntax.SetFromCompactString(cmd);
        return s_TempCommandSyntax;
    }

    [return: NotNullIfNotNull(nameof(cmdArray))]
    public static T[]? CreateArray<T>(string[]? cmdArray)
        where T : CommandSyntax, new()
    {
        return cmdArray?.Select(text =>
        {
            FromCompactString(text, out T command);
            return command;
        }).ToArray();
    }

    /// <summary>
    /// Keys the commands by id. When two share an id the later one wins, and one without an id is
    /// logged and left out.
    /// </summary>
    [return: NotNullIfNotNull(nameof(cmdArray))]
    public static Dictionary<string, T>? CreateDictionary<T>(string[]? cmdArray)
        where T : CommandSyntax, new()
    {
        if (cmdArray == null)
        {
            return null;
        }

        var commands = new Dictionary<string, T>();
        foreach (T command in CreateArray<T>(cmdArray))
        {
            if (command.id == null)
            {
                Log.Error($"CommandSyntax CreateDictionary {typeof(T).Name} found null id entry.");
            }
            else
            {
                commands[command.id] = command;
            }
        }

        return commands;
    }

    public override void SetFromCompactString(string? compactString)
    {
        // A refused write returns before Clear, so the bag keeps its old content and OnValidate is
        // not called.
        if (!_CheckReadOnlyOnWriting())
        {
            return;
        }

        // Without this, keys from the line read before would survive, notably in the shared
        // temporary command.
        Clear();
        fullLine = string.IsNullOrEmpty(compactString) ? null : compactString;
        if (fullLine != null)
        {
            SetFromCommandLines(CompactString.UnpackString(fullLine), fullLine);
        }

        // Runs for an empty line too, so an override must cope with a missing id and main value.
        OnValidate();
    }

    public override string ToString()
    {
        string head = $"({GetType().Name}) id={id}";
        if (IsMainValueNumber)
        {
            return $"{head} v={MainValueAsNumber}";
        }

        return IsMainValueString ? $"{head} s={MainValueAsString}" : head;
    }

    protected static Helper.ValueParseResult TryParseValueRange(string? arg, out Vec2 v) => Helper.TryParseValueRange(arg, out v);

    /// <summary>Called after every read, for derived commands to work out their own fields.</summary>
    protected virtual void OnValidate()
    {
    }

    /// <summary>Handles a bare word. The index counts keyed sections too.</summary>
    protected virtual void OnFoundNonCommand(int index, int lastIndex, string value, string fullText)
    {
        // The line "heal,5,fast" gives the id heal, the main value 5 and fast = 1. Since keyed
        // sections count, in "range=2,heal" the word heal has index 1 and becomes the main value,
        // not the id.
        switch (index)
        {
            case 0:
                // Stored as a string even when it is all digits, because the id is read with
                // GetString.
                SetString(IdKeyword, value);
                break;
            case 1:
                OnParseValue(MainValueKeyword, value);
                break;
            default:
                Set(value, 1);
                break;
        }
    }

    protected virtual void OnFoundCommand(string cmd, string arg)
    {
        // The text decides the type: "range=2" is stored as a number and "mode=slow" as a string.
        if (Helper.TryParseFloat(arg, out float number))
        {
            Set(cmd, number);
        }
        else
        {
            SetString(cmd, arg);
        }
    }

    void SetFromCommandLines(List<KeyValuePair<string?, string>> sections, string fullText)
    {
        for (int i = 0; i < sections.Count; i++)
        {
            var (key, value) = sections[i];
            if (key == null)
            {
                OnFoundNonCommand(i, sections.Count - 1, value, fullText);
            }
            else
            {
                OnFoundCommand(key, value);
            }
        }
    }
}
