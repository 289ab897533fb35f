using Tobrel.UI;
using Tobrel.UI.SV2;

namespace Tobrel.Input;

// Turning held controls into UI signals, and the chain step that hands them to the selected widget.
public abstract partial class WInput
{
    static readonly Queue<SourceSignal> s_SimulatedControls = new();

    public bool enableUiNavigation = true;
    internal float m_UiMoveAxisThreshold = 0.7f;

    readonly HoldRepeater m_HoldRepeater = new();
    readonly UiNavControlState m_CurrentUiControlState = new();
    SourceSignal m_UiMoveLastDirection;
    float m_AcceptCancelGuardPeriod;
    float m_UiSignalGuardToLowerPriority;
    bool m_AcceptHeld;
    int m_AcceptDownFrame;

    /// <summary>Fills in the navigation controls as they are held now.</summary>
    protected abstract void AcquireCurrentUiControlState(UiNavControlState ctrl);

    /// <summary>May replace the frame's signal, also when there is none.</summary>
    protected virtual void OnAcquiringSourceUiSignal(ref SourceSignal ss)
    {
    }

    /// <summary>Returning false keeps the signal from the widgets.</summary>
    protected abstract bool OnBeforeUiNavigation(SourceSignalOutput sso);

    protected abstract void OnAfterUiNavigation(SourceSignalOutput sso, ref Walker.WalkResult result);

    SourceSignalOutput _TranslateUiSignal(float dt)
    {
        AcquireCurrentUiControlState(m_CurrentUiControlState);
        if (m_CurrentUiControlState.accept && !m_AcceptHeld)
        {
            m_AcceptDownFrame = Time.Frame;
        }
        m_AcceptHeld = m_CurrentUiControlState.accept;

        if (s_SimulatedControls.TryDequeue(out var simulated))
        {
            m_AcceptCancelGuardPeriod = 0;
            return new SourceSignalOutput { ss = simulated, isSimulated = true };
        }

        var signal = new SourceSignal { signal = _PickControl(m_CurrentUiControlState) };
        OnAcquiringSourceUiSignal(ref signal);

        bool isRepeat = signal.Equals(m_UiMoveLastDirection);
        m_UiMoveLastDirection = signal;
        if (signal.IsEmpty)
        {
            m_HoldRepeater.Stop();
            return default;
        }

        if (!isRepeat)
        {
            m_HoldRepeater.Start((int)signal.signal);
        }
        return m_HoldRepeater.Update(dt) ? new SourceSignalOutput { ss = signal, isRepeat = isRepeat } : default;
    }

    Walker.Control _PickControl(UiNavControlState held) => held switch
    {
        { accept: true } => Walker.Control.Decide,
        { cancel: true } => Walker.Control.Cancel,
        _ when held.vertical > m_UiMoveAxisThreshold => Walker.Control.Up,
        _ when held.vertical < -m_UiMoveAxisThreshold => Walker.Control.Down,
        _ when held.horizontal < -m_UiMoveAxisThreshold => Walker.Control.Left,
        _ when held.horizontal > m_UiMoveAxisThreshold => Walker.Control.Right,
        _ => Walker.Control.None,
    };

    void _RunUiNav(SourceSignalOutput sso)
    {
        try
        {
            _OnUiNav(sso);
        }
        catch (Exception exception)
        {
            var selected = SelectableV2.currentSelected;
            Log.Error($"Error occurred inside Ui navigation m_UiMoveCurrentDirection={sso.ss.signal}, currentSelected={selected}, "
                + "see next error for detail.", selected);
            Log.Exception(exception, selected);
        }
    }

    void _OnUiNav(SourceSignalOutput sso)
    {
        if (!enableUiNavigation)
        {
            return;
        }

        // A bounced press must reach neither the next dialog nor the game behind the one that just closed.
        bool isButton = sso.ss.signal is Walker.Control.Decide or Walker.Control.Cancel;
        bool tooSoon = isButton && m_AcceptCancelGuardPeriod > 0;
        if (tooSoon || _ConfirmsWhatShowedSinceItsPress(sso))
        {
            // A fresh press that the guard drops is turned down where it is seen and heard, or a quick second press would simply be
            // lost; a held key's repeats pass unremarked.
            if (tooSoon && !sso.isRepeat && !sso.isSimulated)
            {
                UiAudio.Play(UiAudio.Event.Warning);
                SelectableHighlighter.Nudge();
            }

            s_ChainStateControl.EndInputChain();
            return;
        }
        if (!OnBeforeUiNavigation(sso))
        {
            return;
        }

        SelectableV2.lastMoveMethod = SelectableV2.MoveMethod.UiMove;
        var result = Walker.Walk(sso.ss.signal, sso.ss.userCode, sso.isRepeat);
        OnAfterUiNavigation(sso, ref result);

        if (result == Walker.WalkResult.Consumed)
        {
            m_UiSignalGuardToLowerPriority = m_HoldRepeater.repeatInterval;
            if (isButton)
            {
                m_AcceptCancelGuardPeriod = m_HoldRepeater.repeatInterval;
            }
        }
        if (result != Walker.WalkResult.Unused || m_UiSignalGuardToLowerPriority > 0)
        {
            s_ChainStateControl.EndInputChain();
        }
    }

    /// <summary>
    /// A confirm needs a press that began on the screen it lands on: a key that was already down when the screen (or a panel round the
    /// selected widget) appeared, and its repeats, were meant for what stood there before, and reach nothing until it is let go.
    /// </summary>
    bool _ConfirmsWhatShowedSinceItsPress(SourceSignalOutput sso) => sso.ss.signal == Walker.Control.Decide && !sso.isSimulated
        && m_AcceptHeld && SelectableV2.currentSelected is { } selected && selected.IsAlive()
        && selected.GetParentGroup()?.ShownSince(m_AcceptDownFrame) == true;

    /// <summary>A UI signal, with the subclass's code for a Custom one.</summary>
    public record struct SourceSignal
    {
        public Walker.Control signal;
        public int userCode;

        public readonly bool IsEmpty => signal == Walker.Control.None;

        public readonly bool Equals(SourceSignal other) => signal == other.signal && (IsEmpty || userCode == other.userCode);

        public override readonly int GetHashCode() => (int)signal;
    }

    /// <summary>The signal that fired in this frame; empty when none did.</summary>
    public struct SourceSignalOutput
    {
        public SourceSignal ss;
        public bool isRepeat;

        /// <summary>Queued by code, not held by the player.</summary>
        public bool isSimulated;
    }

    /// <summary>The navigation controls as they are held. Right and up are positive.</summary>
    public sealed class UiNavControlState
    {
        public float horizontal;
        public float vertical;
        public bool accept;
        public bool cancel;
    }
}
