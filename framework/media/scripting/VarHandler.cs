namespace Tobrel.Scripting;

/// <summary>The command SetVar.</summary>
public static class VarHandler
{
    public static void Register(ScriptEngine e) => e.AddCommandHandler("SetVar", SetVar);

    /// <summary>The variable that a command's first argument names; anything else fails the script and gives null.</summary>
    internal static string? TargetVariable(ScriptInstance inst, ScriptCommand c)
    {
        var target = c.GetArgForWriting(1);
        if (target.IsVariableRef)
        {
            return target.VarName;
        }

        inst.ErrorArgument(1, "First arg is not variable");
        return null;
    }

    static void SetVar(ScriptInstance inst, ScriptCommand c)
    {
        if (TargetVariable(inst, c) is not { } name)
        {
            return;
        }

        var value = c.GetArg(2);
        if (value.IsEmpty)
        {
            inst.ErrorArgument(2, "Invalid arg to SetVar");
            return;
        }

        inst.SetVariable(name, value);
    }
}
