using Tobrel.Input;

namespace Input;

// The game's side of the input chain.
public sealed partial class InputService
{
    /// <summary>A step of the chain. The time is unscaled.</summary>
    public delegate void InputCallback(GameControlInput input, StateControl sc, float deltaTime);

    /// <summary>Adds a callback that runs every frame unless one of higher <see cref="Priority"/> ends the chain.</summary>
    public static void RegisterChain(int priority, InputCallback? callback)
    {
        if (callback == null)
        {
            Log.Error("Cannot RegisterChain with empty callback");
        }
        else if (Instance != null)
        {
            AddInputChain(new GameInputChain(priority, callback));
        }
    }

    /// <summary>Works without a service too: the chain is static, and at shutdown the service may go first.</summary>
    public static void UnregisterChain(InputCallback? callback)
    {
        for (int i = AllInputChains.Count - 1; i >= 0; i--)
        {
            if (AllInputChains[i] is GameInputChain entry && entry.callback == callback)
            {
                RemoveInputChain(entry);
            }
        }
    }

    /// <summary>Places in the chain; higher runs first.</summary>
    public static class Priority
    {
        public const int UITransitionCanvas = 500;
        public const int RebindAssignInput = 420;
        public const int VnSystemInput = 411;
        public const int UINavigation = 400;
        public const int TutorialInputBlock = 399;
        public const int SystemMenu = 395;
        public const int HudSystemCall = 390;
        public const int PopupInput = 300;
        public const int InfoWidgetInput = 201;
        public const int OptionMenu = 200;
        public const int ChatInputActivation = 199;
        public const int GameEndBlockingLayer = 196;
        public const int InGameSpecialDialogInput = 195;
        public const int DialogInput = 120;
        public const int CommMenuInput = 115;
        public const int ShortcutBarInput = 112;
        public const int AvatarViewController = 111;
        public const int HudInput = 100;
        public const int PlayerInput = 10;
    }

    /// <summary>A chain entry that hands the game's view of the input to its callback.</summary>
    public sealed class GameInputChain : InputChain
    {
        public readonly InputCallback callback;

        public GameInputChain(int priority, InputCallback callback)
        {
            this.priority = priority;
            this.callback = callback;
            name = callback.Method.Name;
            run = _Run;
        }

        public override string ToString() => $"{base.ToString()} {priority} {callback.Method.Name}";

        void _Run(StateControl sc)
        {
            if (Instance != null)
            {
                callback(Instance.m_Dci, sc, Helper.UnscaledDeltaTimeWithClamp);
            }
        }
    }
}
