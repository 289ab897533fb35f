using Tobrel.UI.SV2;

namespace Tobrel.Input;

// The chain of prioritised callbacks, any of which can keep the frame's input from those below it.
public abstract partial class WInput
{
    // Sorted by ascending priority and walked from the end.
    static readonly List<InputChain> s_Chain = [];
    static readonly StateControl s_ChainStateControl = new();

    public static IReadOnlyList<InputChain> AllInputChains => s_Chain;

    /// <summary>The place of the UI navigation step in the chain.</summary>
    protected abstract int uiNavPriority { get; }

    public static void AddInputChain(InputChain? entry)
    {
        if (entry != null)
        {
            s_Chain.Insert(s_Chain.FindLastIndex(other => other.priority <= entry.priority) + 1, entry);
        }
    }

    public static void RemoveInputChain(InputChain entry) => s_Chain.Remove(entry);

    // The list is read live, since callbacks add and remove entries as they open and close dialogs.
    void StartChain(SourceSignalOutput output)
    {
        s_ChainStateControl.Reset();
        int navigationPriority = uiNavPriority;
        bool navigationPending = output.ss.signal != Walker.Control.None;
        for (int i = s_Chain.Count - 1; i >= 0 && !s_ChainStateControl.IsEnded; i--)
        {
            if (i >= s_Chain.Count)
            {
                continue;
            }

            var entry = s_Chain[i];
            if (navigationPending && entry.priority < navigationPriority)
            {
                navigationPending = false;
                _RunUiNav(output);
            }
            if (!s_ChainStateControl.IsEnded)
            {
                entry.run?.Invoke(s_ChainStateControl);
            }
        }

        if (navigationPending && !s_ChainStateControl.IsEnded)
        {
            _RunUiNav(output);
        }
    }

    /// <summary>One entry of the chain. Higher priorities run earlier.</summary>
    public class InputChain
    {
        public string? name;
        public int priority;
        public CallbackFunc? run;

        /// <summary>What an entry does each frame.</summary>
        public delegate void CallbackFunc(StateControl sc);

        public override string ToString() => $"{base.ToString()} {name} priority:{priority}";
    }

    /// <summary>Lets a callback end this frame's walk.</summary>
    public sealed class StateControl
    {
        public InputState stateCommand;

        /// <summary>Whether the walk goes on.</summary>
        public enum InputState
        {
            Running,
            Ended,
        }

        public bool IsEnded => stateCommand == InputState.Ended;

        public void Reset() => stateCommand = InputState.Running;

        public void EndInputChain() => stateCommand = InputState.Ended;
    }
}
