namespace Tobrel.Scripting;

/// <summary>Holds a script in a scene.</summary>
public sealed class ScriptContent : Component
{
    public ScriptData? script;
}
