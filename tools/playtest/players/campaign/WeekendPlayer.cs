using Tobrel.UI.SV2;
using UI;
using static InterDayScene;

namespace Pellimor.Playtest;

/// <summary>Plays the weekend that is on the screen: reads its story, buys skills and blessings, spends the actions and moves on.</summary>
sealed partial class WeekendPlayer(Hands hands, Plan plan = Plan.Balanced)
{
    const int MostStepsInAWeekend = 40;

    readonly StoryReader m_Reader = new(hands, plan);
    readonly Random m_Random = new(hands.Run.Seed + Time.Frame);

    /// <summary>What the actions were spent on, what each brought, and that in coins for each action it took.</summary>
    public List<(string Id, Wealth Gain, float Coins)> Activities { get; } = [];

    /// <summary>One id for each level bought.</summary>
    public List<string> Skills { get; } = [];

    /// <summary>The money in hand when the weekend's screen first waited, and what its paid options cost then.</summary>
    public Purse Purse { get; private set; }

    /// <summary>Whether a skill was bought, or could have been with the experience left at the end.</summary>
    public bool HadSkillInReach { get; private set; }

    /// <summary>The screen waits for the player, with no story, message or dialog over it.</summary>
    public static bool IsIdle => StoryReader.Front is InterDayScene && IsReportDone && !LockOperation && MsgBoxSystem.IsDone;

    /// <summary>Moves on, and waits for the next scene.</summary>
    public void Leave()
    {
        var scene = Scenes.Active;
        m_Reader.Press("next");
        m_Reader.ReadUntil(() => Scenes.Active != scene);
    }

    /// <summary>Does everything but leave.</summary>
    public void SpendWeekend()
    {
        Settle();
        Purse = OpenPurse();
        bool prayed = false;
        for (int steps = 0; steps < MostStepsInAWeekend; steps++)
        {
            if (TutorialActivity is { } lesson)
            {
                Do(lesson);
            }
            else if (NextSkill() != null)
            {
                BuySkills();
            }
            else if (!prayed && WantsBlessing)
            {
                prayed = true;
                VisitShrine();
            }
            else if (GameController.InterDayTurnLeft > 0)
            {
                Do(NextActivity());
            }
            else
            {
                HadSkillInReach = Skills.Count > 0 || CheapestSkill() <= GameController.Exp;
                return;
            }
        }

        throw new PlaytestFailure($"The weekend of week {GameController.WeekNumber} does not end.");
    }

    /// <summary>Reads on until the screen has stayed idle for a moment: one report often follows another after a few frames.</summary>
    public void Settle()
    {
        do
        {
            m_Reader.ReadUntil(() => IsIdle);
        }
        while (hands.Run.TryWaitUntil(() => !IsIdle, 0.3f));
    }

    public void Do(string activity)
    {
        var before = Wealth.Now;
        bool isStory = TutorialLevel == TutorialStep.Playground;
        string[] buttons = activity switch
        {
            NetCafePlayActivityId => [NetCafeActivityId, "play"],
            NetCafeStudyActivityId => [NetCafeActivityId, "study"],
            TutorStudyActivityId => [TutorActivityId, TutorStudyActivityId],
            _ => [activity],
        };
        Array.ForEach(buttons, m_Reader.Press);

        if (!isStory)
        {
            m_Reader.Await<PreMinigameDialog>();
            if (MinigameController.GetMinigameOfActivity(activity) != null)
            {
                new MinigamePlayer(hands).Play();
            }
            else
            {
                m_Reader.Press("go");
            }
        }

        Settle();
        var gain = Wealth.Now - before;
        Activities.Add((activity, gain, Coins(activity, gain)));
    }

    void BuySkills()
    {
        m_Reader.Press("SkillButton");
        var dialog = m_Reader.Await<SkillDialog>();
        while (NextSkill() is { } skill)
        {
            int level = Level(skill);
            m_Reader.Press(skill);
            m_Reader.Press(m_Reader.Await<MessageBoxPopup>().m_OkYesButton!);
            hands.Run.WaitUntil(() => Level(skill) > level && StoryReader.Front == dialog);
            Skills.Add(skill);
        }

        hands.Cancel();
        Settle();
    }

    void VisitShrine()
    {
        m_Reader.Press(SpiritHouseActivityId);
        var shrine = m_Reader.Await<LuckBlessingDialog>();
        Confirm(shrine.m_OfferButton);
        var cards = Array.FindAll(shrine.m_PickingBlessings, card => !card.IsEmpty);
        if (hands.Persona == Persona.Expert)
        {
            Confirm(shrine.m_HintButton);
        }

        Confirm(Array.Find(cards, card => card.IsRevealed && s_GoodBlessings.Contains(card.Data!.id)) ?? cards[^1]);
        m_Reader.Press(shrine.m_ResultOkButton);
        m_Reader.Press(shrine.m_LeaveButton);
        Settle();

        void Confirm(SelectableV2 button)
        {
            m_Reader.Press(button);
            m_Reader.Press(m_Reader.Await<MessageBoxPopup>().m_OkYesButton!);
            m_Reader.Await<LuckBlessingDialog>();
            hands.Run.Wait(0.8f);
        }
    }
}
