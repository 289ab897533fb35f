/*
 * Executes a script's commands against its own variables, loops and position. Run tests a pending
 * wait, then calls Step until the state is no longer Running, so a loop whose body never waits
 * makes all its passes within one run. Handlers steer the script from inside Step through Yield,
 * Jump, Error and SetVariable.
 */
namespace Tobrel.Scripting;

/// <summary>One running script. Each frame it runs commands until one makes it wait, fails it, or the script ends.</summary>
public sealed class ScriptInstance(ScriptEngine engine, ScriptData data, Transform? host)
{
    /// <summary>Whether a script runs, waits or is over.</summary>
    public enum State
    {
        Unknown,
        Running,
        Yield,
        Error,
        Finished,
    }

    readonly ScriptCommand[] m_Instructions = data.GetInstructions();
    readonly Dictionary<string, ScriptVar> m_Variables = [];
    readonly List<LoopScope> m_LoopScopes = [];
    State m_State = State.Running;
    YieldAction? m_YieldCondition;
    int m_IP;

    /// <summary>The condition of a wait; true lets the script go on.</summary>
    public delegate bool YieldAction(ScriptInstance inst);

    public float DeltaTime { get; private set; }

    /// <summary>The node below which node searches look.</summary>
    public Transform? HostingNode { get; set; } = host;

    /// <summary>Logs every command that runs.</summary>
    public bool PrintCommandInfo { get; set; }

    public int InstructionPointer { get; private set; }

    public string? CurrentFullCmd { get; private set; }

    public bool IsRunning => m_State == State.Running;

    public bool IsYield => m_State == State.Yield;

    public bool IsError => m_State == State.Error;

    public bool IsFinished => m_State == State.Finished;

    public bool IsFinishedOrError => IsFinished || IsError;

    public void Run(float deltaTime)
    {
        DeltaTime = deltaTime;
        // DeltaTime is already set, so a condition can count time with it. The condition is tested
        // once per run, and a null one lets the script go on.
        if (IsYield && (m_YieldCondition?.Invoke(this) ?? true))
        {
            m_State = State.Running;
        }

        while (IsRunning)
        {
            Step();
        }
    }

    public void Step()
    {
        if (m_IP >= m_Instructions.Length)
        {
            m_State = State.Finished;
            return;
        }

        // Moving on before the handler runs lets its Jump overwrite the position, and makes m_IP
        // the command after the current one, which _BeginLoop relies on.
        int address = m_IP++;
        var command = m_Instructions[address];
        if (engine.GetCommandHandler(command.cmd) is not { } handler)
        {
            Log.Warning("No handler for script command " + command.fullCmd);
            return;
        }

        // The command is a struct copy, so the array shared through ScriptData is not changed by
        // this.
        command.runtimeInstance = this;
        InstructionPointer = address;
        CurrentFullCmd = command.fullCmd;
        if (PrintCommandInfo)
        {
            Log.Info($"IP{address} {command.PrintCommandInfo()}");
        }

        // An exception, such as one for a missing required argument, does not change the state, so
        // a running script goes on with the next command; a handler has to call Error to stop it.
        try
        {
            handler(this, command);
        }
        catch (Exception exception)
        {
            Log.Error($"There was exception running script command {command.fullCmd}, see next error:");
            Log.Exception(exception);
        }
    }

    /// <summary>Starts again from the top, keeping the variables.</summary>
    public void Reset()
    {
        m_IP = 0;
        m_State = State.Running;
    }

    /// <summary>Makes the script wait; the condition is first tested at the next run.</summary>
    public void Yield(YieldAction? condition)
    {
        m_YieldCondition = condition;
        m_State = State.Yield;
    }

    public void Jump(int address) => m_IP = address;

    public void Error(string msg)
    {
        Log.Error($"Script: {msg}\nAt {CurrentFullCmd}");
        m_State = State.Error;
    }

    public void ErrorArgument(int index, string msg) => Error($"Argument error index {index}: {msg}");

    public void Warning(string msg) => Log.Warning($"Script: {msg}\nAt {CurrentFullCmd}");

    public void WarningUnknownFormat() => Warning("Handler does not know how to handle format.");

    public ScriptVar GetVariable(string name) => m_Variables.GetValueOrDefault(name);

    public void SetVariable(string name, ScriptVar value) => m_Variables[name] = value;

    internal static void RegisterLoopCommands(ScriptEngine e) =>
        e.AddCommandHandler("LoopFor", (inst, c) => inst._BeginLoop(c)).AddCommandHandler("Loop", (inst, _) => inst._RepeatLoop());

    void _BeginLoop(ScriptCommand c)
    {
        int from = c.GetArgIntRequired(1);
        // m_IP already points past LoopFor, so it marks the first command of the body. Both ends
        // are included: 1 to 3 runs the body with 1, 2 and 3, 3 to 1 counts down, and equal ends
        // run it once.
        var scope = new LoopScope { from = from, to = c.GetArgIntRequired(2), current = from, jumpPoint = m_IP };
        // Read unresolved, since the variable's name is wanted and not its value. Without a third
        // argument the name is null and the loop counts without a variable.
        scope.targetVar = c.GetArgForWriting(3).VarName;
        m_LoopScopes.Add(scope);
        _EnterLoopBody(scope);
    }

    void _RepeatLoop()
    {
        // The last scope is the innermost loop; a Loop without one does nothing.
        if (m_LoopScopes is not [.., var scope])
        {
            return;
        }

        // Tested before counting, so the end value has had its pass. m_IP is left alone, and the
        // script goes on after Loop.
        if (scope.current == scope.to)
        {
            m_LoopScopes.Remove(scope);
            return;
        }

        scope.current += scope.current < scope.to ? 1 : -1;
        _EnterLoopBody(scope);
    }

    void _EnterLoopBody(LoopScope scope)
    {
        if (scope.targetVar != null)
        {
            SetVariable(scope.targetVar, ScriptVar.Int(scope.current));
        }

        Jump(scope.jumpPoint);
    }

    /// <summary>A counting loop in progress.</summary>
    public sealed class LoopScope
    {
        public string? targetVar;
        public int from;
        public int to;
        public int current;
        public int jumpPoint;
    }
}
