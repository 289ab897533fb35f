/*
 * Lets scripts look up a node and switch it on or off. FindNode stores the transform it finds in a
 * script variable, and NodeOn and NodeOff read it back, as in FindNode,$door,Room/Door followed by
 * NodeOff,$door. Bad arguments to FindNode fail the script, while a node that is not found only
 * logs a warning and lets the script go on.
 */
namespace Tobrel.Scripting;

/// <summary>The commands FindNode, NodeOn and NodeOff.</summary>
public static class SceneHandler
{
    public static void Register(ScriptEngine e) => e
        .AddCommandHandler("FindNode", FindNode)
        .AddCommandHandler("NodeOn", (inst, c) => SwitchNode(inst, c, true))
        .AddCommandHandler("NodeOff", (inst, c) => SwitchNode(inst, c, false));

    static void FindNode(ScriptInstance inst, ScriptCommand c)
    {
        if (VarHandler.TargetVariable(inst, c) is not { } name)
        {
            return;
        }

        if (c.GetArgStringOptional(2) is not { } path)
        {
            inst.ErrorArgument(2, "Invalid arg to FindNode");
            return;
        }

        var host = inst.HostingNode.IsAlive() ? inst.HostingNode : null;
        var node = host != null ? host.FindTransformRecursive(path) : Helper.FindTransformInAllScene(path);
        // The variable is written even when nothing was found, so it holds null rather than a node
        // from an earlier search.
        inst.SetVariable(name, new ScriptVar { t = ScriptVar.VarType.EngineTransform, transform = node });
        if (node == null)
        {
            inst.Warning(
                $"FindNode cannot find {path}" + (host != null ? ", make sure it is under search scope " + host.GetDebugPath() : "."));
        }
    }

    static void SwitchNode(ScriptInstance inst, ScriptCommand c, bool active)
    {
        var value = c.GetArg(1);
        if (value.t == ScriptVar.VarType.EngineTransform && value.transform.IsAlive())
        {
            value.transform.SceneObject.SetActive(active);
        }
        else
        {
            inst.Warning("NodeOn/Off argument is not transform");
        }
    }
}
