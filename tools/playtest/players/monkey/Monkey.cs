using Tobrel.UI.SV2;
using UI;

namespace Pellimor.Playtest;

/// <summary>
/// Does everything to the game that a person and a desktop can, in no sensible order. Chance alone would rarely get past a first screen,
/// so between its fits it lets a sensible player have the controls, and snatches them back at an arbitrary frame.
/// </summary>
sealed partial class Monkey
{
    const float LongestFitSeconds = 24f;
    const float LongestSpellSeconds = 40f;
    const int MovesToKnowAPlace = 10;

    readonly GameRun m_Run;
    readonly Random m_Random;
    readonly (int Weight, Action Make)[] m_Moves;

    public Monkey(GameRun run)
    {
        m_Run = run;
        m_Random = new Random(run.Seed);
        m_Moves =
        [
            (150, TapMenuKey), (30, TapAnyKey), (90, TapPadButton), (40, Mash), (40, PressSeveralAtOnce), (25, HoldSomething), (25, LetGo),
            (40, PushStick), (130, ClickWidget), (30, ClickAndPress), (35, ClickAnywhere), (20, Drag), (15, RollWheel), (25, UseStation),
            (10, ChangeFocus), (8, ChangeGamepads), (8, Resize), (4, Minimise), (1, ExitToTitle),
        ];
    }

    /// <summary>How many random moves were made in each scene and dialog. The sensible spells do not count.</summary>
    public SortedDictionary<string, int> Places { get; } = new(StringComparer.Ordinal);

    /// <summary>How often each move was made.</summary>
    public SortedDictionary<string, int> Moves { get; } = new(StringComparer.Ordinal);

    /// <summary>Ends on a fit, and leaves the devices at rest and the window in focus.</summary>
    public void Play(float seconds)
    {
        float end = Time.UnscaledNow + seconds;
        while (Time.UnscaledNow < end)
        {
            PlaySensibly(MathF.Min(Between(0f, LongestSpellSeconds), end - Time.UnscaledNow));
            for (float calm = Time.UnscaledNow + Between(2f, LongestFitSeconds); Time.UnscaledNow < calm;)
            {
                MakeMove();
                m_Run.Step(m_Random.Next(4) == 0 ? m_Random.Next(45) : m_Random.Next(5));
            }

            LetGo();
            Host.SetFocus(true);
            m_Run.Step(2);
        }
    }

    static void Count(SortedDictionary<string, int> tally, string key) => tally[key] = tally.GetValueOrDefault(key) + 1;

    void MakeMove()
    {
        int roll = m_Random.Next(m_Moves.Sum(move => move.Weight));
        var make = m_Moves.First(move => (roll -= move.Weight) < 0).Make;
        Count(Moves, make.Method.Name);
        Count(Places, Scenes.Active.Name);
        string? place = StoryReader.InTransition ? "Transition"
            : StoryReader.Front is { } front ? front.GetType().Name
            : SelectableV2.currentSelected?.GetInParent<HudHotbar>() != null ? nameof(HudHotbar) : null;
        if (place != null && place != Scenes.Active.Name)
        {
            Count(Places, place);
        }

        if (Scenes.Active.Name == Game.SceneName.PlayScene && SellingPlayer.InTutorial)
        {
            Count(Places, "StreetTutorial");
        }

        Log.Info($"Monkey: {make.Method.Name} at {SelectableV2.currentSelected?.SceneObject.Path}");
        make();
    }

    /// <summary>
    /// A spell tends to end just as something opens or closes, which is where the game is most easily caught out, and always ends at a
    /// dialog that the monkey has hardly touched.
    /// </summary>
    void PlaySensibly(float seconds)
    {
        float end = Time.UnscaledNow + seconds;
        var front = StoryReader.Front;
        void SnatchWhenDue()
        {
            bool changed = front != (front = StoryReader.Front);
            bool isNew = changed && front != null && Places.GetValueOrDefault(front.GetType().Name) < MovesToKnowAPlace;
            if (Time.UnscaledNow >= end || isNew || (changed && m_Random.Next(6) == 0))
            {
                throw new OperationCanceledException();
            }
        }

        Log.Info("Monkey: a sensible spell");
        var hands = new Hands(m_Run, Persona.Expert, Device.Gamepad);
        m_Run.Stepped += SnatchWhenDue;
        try
        {
            new Rescuer(hands).ReachNextWeek();
        }
        catch (OperationCanceledException)
        {
            // Whatever the player was holding stays held.
        }
        finally
        {
            m_Run.Stepped -= SnatchWhenDue;
        }
    }

    float Between(float least, float most) => least + (most - least) * m_Random.NextSingle();

    T OneOf<T>(IReadOnlyList<T> choices) => choices[m_Random.Next(choices.Count)];
}
