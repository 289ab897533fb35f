/*
 * Reads one comma-separated choice into an id, a list of variable references with the material
 * slot that each one targets, and named settings. The base parser reports plain parts to
 * OnFoundNonCommand and key=value parts to OnFoundCommand. The two lists grow together, so that
 * one index serves both.
 */
using Tobrel.Collections;

namespace Avatar;

/// <summary>One choice of a slot or material config: <c>id,variable,variable>materialIndex,unlockWeek=3,withHat=variant</c>.</summary>
[Shared]
public sealed class TemplateCommand : CommandSyntax
{
    public const string MaterialSlotKeyword = ".materialSlot";

    readonly List<string> m_VarReference = [];
    readonly List<int> m_VarTargetMaterialIndex = [];
    int m_DefaultVarMaterialSlotTarget;
    int m_UnlockWeek;

    public string? Name => GetString("name", id);

    /// <summary>Wearing this choice makes every other slot show its hat variant.</summary>
    public bool WillUseHatMode => !string.IsNullOrEmpty(GetString("useHat"));

    public string? WithHatVariant => GetString("withHat");

    public int UnlockWeek => m_UnlockWeek;

    public IReadOnlyList<string> AllVarReference => m_VarReference;

    /// <summary>
    /// An index outside the list gets the default slot instead of an exception.
    /// </summary>
    public int GetTargetMaterialSlotOfVarIndex(int index) =>
        index >= 0 && index < m_VarTargetMaterialIndex.Count ? m_VarTargetMaterialIndex[index] : m_DefaultVarMaterialSlotTarget;

    protected override void OnFoundNonCommand(int index, int lastIndex, string value, string fullText)
    {
        if (index == 0)
        {
            base.OnFoundNonCommand(index, lastIndex, value, fullText);
            return;
        }

        int arrow = value.LastIndexOf('>');
        m_VarReference.Add((arrow < 0 ? value : value[..arrow]).Trim());
        // A part without an arrow takes the default slot known at this moment, so
        // default.materialSlot must be read before the variables it is to cover: once it is 1,
        // "hair" targets slot 1 and "hair>2" targets slot 2.
        m_VarTargetMaterialIndex.Add(Helper.ParseIntOrDefault(arrow < 0 ? null : value[(arrow + 1)..], m_DefaultVarMaterialSlotTarget));
    }

    protected override void OnFoundCommand(string cmd, string arg)
    {
        // Must be tested before the suffix check below, which this keyword would satisfy too.
        if (cmd == "default" + MaterialSlotKeyword)
        {
            m_DefaultVarMaterialSlotTarget = Helper.ParseIntOrDefault(arg);
        }
        else if (cmd == "unlockWeek")
        {
            m_UnlockWeek = Helper.ParseIntOrDefault(arg);
        }
        else if (cmd.EndsWith(MaterialSlotKeyword, StringComparison.Ordinal))
        {
            Log.Warning($"Keyword {MaterialSlotKeyword} is obsolete, use v2 syntax instead");
            base.OnFoundCommand(cmd, arg);
        }
        else
        {
            SetString(cmd, arg);
        }
    }
}
