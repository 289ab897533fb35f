namespace Tobrel.Scripting;

/// <summary>A command's argument is missing or of the wrong kind.</summary>
public sealed class ScriptVarException(int argNumber, string message) : Exception(message)
{
    public readonly int argNumber = argNumber;
}
