using UI;

namespace Pellimor.Playtest;

/// <summary>Plays the whole game, from the title through the credits, by input alone.</summary>
sealed class CampaignPlayer(Hands hands, Plan plan = Plan.Balanced)
{
    readonly StoryReader m_Reader = new(hands, plan);

    /// <summary>Raised when a weekend has been spent, by the player who knows on what.</summary>
    public event Action<WeekendPlayer>? WeekendSpent;

    /// <summary>What the last selling day brought, less the cost of its stock.</summary>
    public Wealth Takings { get; private set; }

    /// <summary>The sales of each selling day so far.</summary>
    public List<int> DailySales { get; } = [];

    /// <summary>Starts from the title with a slot, which is given the difficulty if it is empty.</summary>
    public void Start(Difficulty difficulty, int slot = 1)
    {
        m_Reader.Await<TitleScene>();
        m_Reader.Press("start");
        var entry = m_Reader.Await<ProfileDialog>().m_ProfileButtons[slot - 1];
        bool isNew = entry.IsEmpty;
        m_Reader.Press(entry);
        if (isNew)
        {
            m_Reader.Await<ProfileDialogDifficultySelect>();
            m_Reader.Press(difficulty.ToString().ToLowerInvariant());
        }

        hands.Run.WaitUntil(() => Scenes.Active.Name != Game.SceneName.TitleScene);
    }

    /// <summary>Plays until the title is back, or until the weekend of the given week has been spent.</summary>
    public void Play(int lastWeek = int.MaxValue)
    {
        while (Scenes.Active is { Name: not Game.SceneName.TitleScene } scene)
        {
            if (scene.Name == Game.SceneName.InterDayScene && GameController.WeekNumber >= lastWeek)
            {
                SpendWeekend();
                return;
            }

            PlayScene();
        }
    }

    /// <summary>Plays the scene that is on the screen, until the next one is there.</summary>
    public void PlayScene()
    {
        var scene = Scenes.Active;
        switch (scene.Name)
        {
            case Game.SceneName.PlayScene:
                var before = Wealth.Now;
                var seller = new SellingPlayer(hands);
                seller.Play();
                Takings = Wealth.Now - before;
                DailySales.Add(seller.Sales);
                break;
            case Game.SceneName.InterDayScene:
                SpendWeekend().Leave();
                break;
            default:
                m_Reader.ReadUntil(() => Scenes.Active != scene);
                break;
        }
    }

    WeekendPlayer SpendWeekend()
    {
        var weekend = new WeekendPlayer(hands, plan);
        weekend.SpendWeekend();
        WeekendSpent?.Invoke(weekend);
        return weekend;
    }
}
