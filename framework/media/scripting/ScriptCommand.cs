/*
 * Turns a script line into a command and gives handlers typed access to its arguments. Parse
 * splits the text, and ParseArg tags each piece with the readings it allows. The getters go
 * through GetArg, which checks the index and swaps a variable reference for its current value;
 * that lookup needs runtimeInstance, which ScriptInstance.Step sets before it calls the handler.
 * Required getters throw ScriptVarException, which Step catches and logs, and optional ones fall
 * back to a default.
 */
using System.Globalization;

namespace Tobrel.Scripting;

/// <summary>One parsed script line: a name and its arguments, which count from 1.</summary>
public struct ScriptCommand
{
    public const string VariablePrefix = "$";
    public const char VariablePrefixChar = '$';

    /// <summary>The name and five arguments.</summary>
    internal const int MaxSections = 6;

    public string? fullCmd;
    public string[] args;
    public ScriptVar[] vargs;
    public ScriptInstance? runtimeInstance;

    public readonly string cmd => args[0];

    public readonly int ArgCount => args.Length - 1;

    /// <summary>Splits a line at its commas into at most so many parts, the last of which keeps any further commas.</summary>
    public static ScriptCommand Parse(string line, int maxSections)
    {
        string[] args = line.Split(',', maxSections, StringSplitOptions.TrimEntries);
        // The Empty in slot 0 stands for the name, so args and vargs share their indexes: LoopFor,
        // 1, 3, $i gives an ArgCount of 3 with $i at index 3.
        return new ScriptCommand { fullCmd = line, args = args, vargs = [ScriptVar.Empty, .. args.Skip(1).Select(ParseArg)] };
    }

    public static ScriptVar ParseArg(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return ScriptVar.Empty;
        }

        if (text[0] == VariablePrefixChar)
        {
            // All leading prefix characters go, so $$x and $x name the same variable.
            return new ScriptVar { t = ScriptVar.VarType.Variable, svalue = text.TrimStart(VariablePrefixChar) };
        }

        var value = ScriptVar.String(text);
        // The string reading stays, and each number type that parses is added: 7 gets String,
        // Float, Int and Uint, -2 goes without Uint, and 2.5 has only String and Float.
        value.t |= float.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out value.fvalue) ? ScriptVar.VarType.Float : 0;
        value.t |= int.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out value.ivalue) ? ScriptVar.VarType.Int : 0;
        value.t |= uint.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out value.uvalue) ? ScriptVar.VarType.Uint : 0;
        return value;
    }

    public readonly string? PrintCommandInfo() => args is null or [] ? "NOP" : fullCmd;

    public readonly ScriptVar GetArg(int index, bool resolveArg = true)
    {
        if (index < 1 || index > ArgCount)
        {
            return ScriptVar.Empty;
        }

        var value = vargs[index];
        // An unset variable, or a command without an instance, reads as Empty, just like a missing
        // argument.
        return resolveArg && value.IsVariableRef ? runtimeInstance?.GetVariable(value.VarName!) ?? ScriptVar.Empty : value;
    }

    /// <summary>The variable reference itself rather than its value.</summary>
    public readonly ScriptVar GetArgForWriting(int index) => GetArg(index, false);

    public readonly float GetArgFloatRequired(int index) =>
        GetArg(index).TryGetAs(out float value) ? value : throw new ScriptVarException(index, "GetArgFloatRequired");

    public readonly float GetArgFloatOptional(int index, float defaultValue = 0) =>
        GetArg(index).TryGetAs(out float value) ? value : defaultValue;

    public readonly int GetArgIntRequired(int index) =>
        GetArg(index).TryGetAs(out int value) ? value : throw new ScriptVarException(index, "GetArgIntRequired");

    public readonly int GetArgIntOptional(int index, int defaultValue = 0) => GetArg(index).TryGetAs(out int value) ? value : defaultValue;

    /// <summary>
    /// A value made by ScriptVar.Int, such as a loop counter, has no String reading and therefore
    /// throws here.
    /// </summary>
    public readonly string GetArgStringRequired(int index, bool notNullEmpty = true) =>
        GetArg(index).TryGetAs(out string? value) && !(notNullEmpty && string.IsNullOrEmpty(value))
            ? value!
            : throw new ScriptVarException(index, $"GetArgStringRequired {index}");

    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(defaultValue))]
    public readonly string? GetArgStringOptional(int index, string? defaultValue = null) =>
        GetArg(index).TryGetAs(out string? value) ? value : defaultValue;

    public readonly bool TryGetArgUint(int index, out uint value) => GetArg(index).TryGetAs(out value);

    /// <summary>The transform or a component of a node value; null when the node is gone or has none.</summary>
    public readonly T? GetArgObjectRequired<T>(int index)
        where T : class
    {
        var value = GetArg(index);
        if (value.t != ScriptVar.VarType.EngineTransform)
        {
            throw new ScriptVarException(index, $"GetArgNetObjectRequired failed to resolve var (type:{value.t}) as {typeof(T).Name}");
        }

        // A request for a Transform returns the value itself; another T is looked up as a
        // component on its object.
        return value.transform.IsAlive() ? value.transform as T ?? value.transform.SceneObject.Get<T>() : null;
    }
}
