using Actor;
using Pellimor.Content;
using Tobrel.UI;
using Tobrel.UI.SV2;
using Tobrel.VN;
using UI;

namespace Pellimor.Playtest;

/// <summary>
/// Plays the selling day that is on the screen, tutorial included. It reads what a person would see and only presses keys.
/// </summary>
sealed partial class SellingPlayer
{
    const float LongestDaySeconds = 900f;

    readonly Hands m_Hands;
    readonly Scene m_Scene = Scenes.Active;
    readonly PlayScene m_Play = Scenes.Find<PlayScene>() ?? throw new PlaytestFailure("There is no selling day in " + Scenes.Active.Name);
    readonly PlayerActor m_Vendor = Scenes.Find<PlayerActor>()!;
    readonly CraftingTable m_Table = Scenes.Find<CraftingTable>(true)!;
    readonly MeatballShop m_Grill = Scenes.Find<MeatballShop>(true)!;
    readonly GeneralStore m_Store = Scenes.Find<GeneralStore>(true)!;
    readonly GarbageCan m_Bin = Scenes.Find<GarbageCan>()!;
    readonly Interactable m_Cooler = Scenes.FindAll<Interactable>().First(station => station.type == Interactable.Type.Cooler);
    readonly TrafficLight m_Light = Scenes.FindAll<TrafficLight>().First(light => light.Name == Junction.PlayLightName);

    public SellingPlayer(Hands hands)
    {
        m_Hands = hands;
        Run.Stepped += Watch;
    }

    public int Sales { get; private set; }

    /// <summary>Ends <see cref="Play"/> early, at the first frame for which it holds.</summary>
    public Func<bool>? Until { get; set; }

    GameRun Run => m_Hands.Run;

    bool IsOver => Scenes.Active != m_Scene || Until?.Invoke() == true;

    /// <summary>The day is held for a lesson, so there is all the time in the world.</summary>
    public static bool InTutorial => GameController.Pause && !PlayScene.IsInPreparePhase;

    static MessageBoxPopupBase? OpenMessage => SelectableV2.currentSelected?.GetInParent<MessageBoxPopupBase>();

    /// <summary>Something has taken the street out of the player's hands.</summary>
    bool Held => IsOver || PlayerActor.LockInput || Time.Scale == 0f || VNSystem.IsVnShowing || OpenMessage != null;

    /// <summary>What the player is doing must stop: the street is out of his hands, or he has seen that he must get out of a car's way.</summary>
    bool Interrupted => Held || DangerSeen() != null;

    /// <summary>Plays until the next scene is there.</summary>
    public void Play() => Repeat(Work);

    /// <summary>Starts the day, goes to a place and stays there, come what may.</summary>
    public void StandAt(Vec2 place) => Repeat(() =>
    {
        if (PlayScene.IsInPreparePhase)
        {
            return StartDay();
        }

        Walk([place]);
        return false;
    });

    void Repeat(Func<bool> work)
    {
        var deadline = Time.UnscaledNow + LongestDaySeconds;
        while (!IsOver)
        {
            if (Time.UnscaledNow > deadline)
            {
                throw new PlaytestFailure($"Week {GameController.WeekNumber} is stuck at {GameController.TimeOfDayRemain:F0} s.");
            }

            if (!AnswerScreen() && !Dodge() && (Interrupted || m_Vendor.IsInteracting || !work()))
            {
                Run.Step(3);
            }
        }
    }

    bool AnswerScreen()
    {
        if (OpenMessage != null || VNSystem.IsVnShowing)
        {
            m_Hands.React();
            if (OpenMessage != null || VNSystem.IsVnShowing)
            {
                m_Hands.Accept();
            }
        }
        else if (m_Play.m_StorageDialogForEndDay.IsShowing)
        {
            KeepGoods(m_Play.m_StorageDialogForEndDay);
        }
        else if (m_Play.HasAnyDialogOpen || m_Vendor.IsInItemSelectionMode)
        {
            m_Hands.Cancel();
        }
        else
        {
            return false;
        }

        return true;
    }

    /// <summary>Does the most pressing thing; false when there is nothing to do.</summary>
    bool Work()
    {
        if (PlayScene.IsInPreparePhase)
        {
            return (m_Hands.Persona != Persona.Careless && DoErrand(StockPlan())) || StartDay();
        }

        if (InTutorial)
        {
            return Sell() || DoErrand(OpenWishes()) || (Waiting().Any(c => c.CanBeg) && DoErrand(["flower1"])) || Beg() || EmptyHands()
                || (GameController.WeekNumber == 1 && Sales == 0 && DoErrand(["flower1", "flower1"]));
        }

        return Sell() || DoErrand(OpenWishes()) || Beg() || EmptyHands() || DoErrand(StockPlan()) || StepAside();
    }

    bool StartDay()
    {
        Walk([StreetPlan.StartArea.XZ]);
        Await(() => !PlayScene.IsInPreparePhase, 5f);
        return true;
    }

    /// <summary>Waits out of the traffic's way: the expert between the lanes, where the cars will gather.</summary>
    bool StepAside()
    {
        if (m_Hands.Persona == Persona.Expert && RedLeft > ShortestBegSeconds && MathF.Abs(Place.Y) > 1f)
        {
            Walk([Vec2.Zero], () => NextSale() != null);
        }
        else if (WalkMap.LaneAt(Place) != null)
        {
            Walk([Place with { Y = 0f }, Place with { Y = 4.5f }]);
        }

        return false;
    }

    /// <returns>Whether the condition came true before the time ran out or something interrupted.</returns>
    bool Await(Func<bool> condition, float seconds) => Run.TryWaitUntil(() => Interrupted || condition(), seconds) && !Interrupted;
}
