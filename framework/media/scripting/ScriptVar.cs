/*
 * Stores one script value in separate fields, with flags in t that say which of them may be read.
 * A value can carry several readings at once, so the text 7 serves as a string or as a number
 * without being parsed again. The TryGetAs overloads go through TryGet, which checks the matching
 * flag; a default ScriptVar has no flags and counts as empty.
 */
namespace Tobrel.Scripting;

/// <summary>A script value, tagged with every reading of it that is valid.</summary>
public struct ScriptVar
{
    /// <summary>The readings of a value.</summary>
    [Flags]
    public enum VarType
    {
        Void = 0,
        Float = 1,
        Uint = 2,
        String = 4,
        EngineTransform = 8,
        Int = 16,
        Variable = 32768,
    }

    public static readonly ScriptVar Empty;

    public VarType t;
    public float fvalue;
    public uint uvalue;
    public int ivalue;
    public string? svalue;
    public Transform? transform;

    public readonly bool IsEmpty => t == VarType.Void;

    /// <summary>
    /// Compares the whole tag and not one bit, since a reference carries no other reading.
    /// </summary>
    public readonly bool IsVariableRef => t == VarType.Variable;

    public readonly string? VarName => svalue;

    public static ScriptVar Int(int v) =>
        new() { t = VarType.Float | VarType.Uint | VarType.Int, fvalue = v, uvalue = (uint)v, ivalue = v };

    public static ScriptVar String(string s) => new() { t = VarType.String, svalue = s };

    public readonly bool TryGetAs(out uint value) => TryGet(VarType.Uint, uvalue, out value);

    public readonly bool TryGetAs(out float value) => TryGet(VarType.Float, fvalue, out value);

    public readonly bool TryGetAs(out int value) => TryGet(VarType.Int, ivalue, out value);

    public readonly bool TryGetAs(out string? value) => TryGet(VarType.String, svalue, out value);

    /// <summary>Always false: scripts hold no plain objects.</summary>
    public readonly bool TryGetAsNetObject<T>(out T? comp)
        where T : class
    {
        comp = null;
        return false;
    }

    readonly bool TryGet<T>(VarType bit, T field, out T? value)
    {
        // Without its flag a reading gives false and the default, whatever the field holds.
        bool valid = (t & bit) != 0;
        value = valid ? field : default;
        return valid;
    }
}
