using Input;
using Tobrel.UI.SV2;

namespace Pellimor.Playtest;

/// <summary>A person at the controls: presses keys or buttons at a human pace, and sometimes errs. Its calls step the game.</summary>
sealed class Hands
{
    const float PressSeconds = 0.06f;
    const int MaxCursorMoves = 30;

    static readonly Vec2[] s_Directions = [Vec2.UnitX, -Vec2.UnitX, Vec2.UnitY, -Vec2.UnitY];

    readonly Gamepad? m_Pad;
    readonly Random m_Random;
    readonly float m_ErrorRate;
    readonly bool m_Points;

    public Hands(GameRun run, Persona persona = Persona.Steady, Device device = Device.Keyboard, bool errs = true)
    {
        (Run, Persona) = (run, persona);
        m_Pad = device == Device.Gamepad ? Devices.Add(new Gamepad()) : null;
        m_Points = device == Device.Mouse;
        m_Random = new Random(run.Seed);
        (ReactionSeconds, m_ErrorRate) = persona switch
        {
            Persona.Careless => (1f, 1f / 4f),
            Persona.Steady => (0.6f, 1f / 10f),
            Persona.Novice => (0.6f, 3f / 10f),
            _ => (0.3f, 1f / 30f),
        };
        m_ErrorRate *= errs ? 1f : 0f;
    }

    public GameRun Run { get; }

    public Persona Persona { get; }

    public float ReactionSeconds { get; }

    /// <summary>Holds the hands to no more presses a second than this, if set.</summary>
    public float? Pace { get; set; }

    /// <summary>Whether the decision at hand goes wrong.</summary>
    public bool Errs() => m_Random.NextSingle() < m_ErrorRate;

    /// <summary>Any one of them, as someone would pick who does not know what they lead to.</summary>
    public T AnyOf<T>(IReadOnlyList<T> choices) => choices[m_Random.Next(choices.Count)];

    /// <summary>Takes in something new on the screen.</summary>
    public void React() => Run.Wait(ReactionSeconds);

    public void Accept() => Tap(FaceButton(accepts: true) ?? Devices.Keyboard[Key.Enter]);

    public void Cancel() => Tap(FaceButton(accepts: false) ?? Devices.Keyboard[Key.Backspace]);

    public void SystemMenu() => Tap(m_Pad?.Start ?? Devices.Keyboard[Key.Escape]);

    public void HoldBeg(bool down) => Hold(m_Pad?.RightTrigger ?? Devices.Keyboard[Key.Space], down);

    /// <summary>Holds the stick that way, or the keys of the nearest of eight directions, until the next call. Zero lets go.</summary>
    public void Steer(Vec2 direction)
    {
        const float diagonal = 0.38f;
        direction = direction.Normalized;
        if (m_Pad != null)
        {
            m_Pad.LeftStick.Push(direction);
            return;
        }

        Hold(Devices.Keyboard[Key.D], direction.X > diagonal);
        Hold(Devices.Keyboard[Key.A], direction.X < -diagonal);
        Hold(Devices.Keyboard[Key.W], direction.Y > diagonal);
        Hold(Devices.Keyboard[Key.S], direction.Y < -diagonal);
    }

    /// <summary>One press of a direction, as in a menu.</summary>
    public void Nudge(Vec2 direction)
    {
        Steer(direction);
        Run.Wait(PressSeconds);
        Steer(Vec2.Zero);
        Rest();
    }

    /// <summary>Moves the selection to a widget, trying another way round where the obvious one leads nowhere.</summary>
    public bool MoveTo(SelectableV2 target)
    {
        if (m_Points)
        {
            Devices.Mouse.MoveTo(target.GetGlobalPosition().XY);
            Run.Step(2);
            return target.IsActiveAndEnabled;
        }

        List<(SelectableV2?, Vec2)> tried = [];
        for (var moves = 0; moves < MaxCursorMoves && !target.IsSelected && target.IsActiveAndEnabled; moves++)
        {
            var from = SelectableV2.currentSelected;
            var way = (target.GetGlobalPosition() - (from?.GetGlobalPosition() ?? default)).XY;
            var direction = s_Directions.MinBy(d => (tried.Count((from, d).Equals), -Vec2.Dot(d, way)));
            tried.Add((from, direction));
            Nudge(direction);
        }

        return target.IsSelected;
    }

    /// <summary>Moves to a widget and presses it.</summary>
    public bool Choose(SelectableV2 target)
    {
        var reached = MoveTo(target);
        if (reached && m_Points)
        {
            Tap(Devices.Mouse.Left);
        }
        else if (reached)
        {
            Accept();
        }

        return reached;
    }

    static void Hold(InputControl control, bool down)
    {
        if (down)
        {
            control.Press();
        }
        else
        {
            control.Release();
        }
    }

    /// <summary>An option swaps the two, and the prompts on the screen say so.</summary>
    InputControl? FaceButton(bool accepts)
    {
        var accept = InputService.GetCurrentPreset(InputService.MappingSlot.GamepadUi)?.Get(ActionCode.uiAccept)?.FirstControl;
        return accepts == (accept?.Name != m_Pad?.East.Name) ? m_Pad?.South : m_Pad?.East;
    }

    void Tap(InputControl control)
    {
        control.Press();
        Run.Wait(PressSeconds);
        control.Release();
        Rest();
    }

    void Rest() => Run.Wait(Pace is { } pace ? 1f / pace - PressSeconds : MathF.Max(0.1f, ReactionSeconds / 4f));
}
