/*
 * Keeps the table through which scripts find the code behind a command name. Libraries fill it by
 * calling AddCommandHandler, and both Add methods return the engine so that calls can be chained.
 * A ScriptInstance looks its handler up anew at each step, so a change to the table also reaches
 * scripts that are already running.
 */
namespace Tobrel.Scripting;

/// <summary>Maps command names to their handlers and makes running scripts.</summary>
public sealed class ScriptEngine
{
    readonly Dictionary<string, ExecuteFunction> m_ScriptHandlers = [];

    /// <summary>Carries out one command.</summary>
    public delegate void ExecuteFunction(ScriptInstance inst, ScriptCommand c);

    /// <summary>Registers a set of commands.</summary>
    public delegate void LibraryInitializer(ScriptEngine e);

    /// <summary>An engine with the built-in commands.</summary>
    public static ScriptEngine CreateDefault() => new ScriptEngine()
        .AddLibrary(ScriptInstance.RegisterLoopCommands)
        .AddLibrary(WaitHandler.Register)
        .AddLibrary(VarHandler.Register)
        .AddLibrary(SceneHandler.Register)
        .AddLibrary(SoundHandler.Register);

    public ScriptEngine AddLibrary(LibraryInitializer initializer)
    {
        initializer(this);
        return this;
    }

    public ScriptEngine AddCommandHandler(string name, ExecuteFunction handler)
    {
        // Names are case-sensitive, and registering one again replaces the earlier handler.
        m_ScriptHandlers[name] = handler;
        return this;
    }

    public ExecuteFunction? GetCommandHandler(string name) => m_ScriptHandlers.GetValueOrDefault(name);

    public void ClearCommandHandlers() => m_ScriptHandlers.Clear();

    public ScriptInstance CreateScript(ScriptData data, Transform? host) => new(this, data, host);
}
