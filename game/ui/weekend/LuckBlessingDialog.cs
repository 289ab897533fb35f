/*
 * Runs the shrine as three pages of one dialog, with CurrentPage deciding which is visible and how
 * highlights and Cancel are treated. It opens on the active blessings; OnAction turns "offer" into
 * a question, and a yes leads to _Offer, which takes the money and deals the picking page. There,
 * hints turn cards face up at a rising price, and a click on a card asks for confirmation before
 * _ReceiveBlessing stores the blessing and shows the result page. "resultok" leads back to the
 * active blessings, where another offering can follow while fewer than three are active.
 */
using Database;
using Tobrel.Collections;
using Tobrel.UI;
using Tobrel.UI.SV2;

namespace UI;

/// <summary>The shrine: an offering draws four hidden blessings, hints reveal them, and the one picked lasts two weeks.</summary>
public sealed class LuckBlessingDialog : DialogBase
{
    public const int MaxActive = 3;
    public const int WeekEffective = 2;

    const int OpeningWeek = 6;
    const int CandidateCount = 4;
    const float DrawDelaySec = 0.1f;
    const int ActivePage = 1;
    const int PickingPage = 2;
    const int ResultPage = 3;

    /// <summary>Confetti of the dialog's own, which flies behind its words rather than over them.</summary>
    internal UiParticles[]? m_Confetti;

    internal SceneObject m_Page1 = null!;
    internal BlessingEntry[] m_ActiveBlessings = [];
    internal SelectableButton m_OfferButton = null!;
    internal SelectableButton m_LeaveButton = null!;
    internal SceneObject m_Page2 = null!;
    internal BlessingEntry[] m_PickingBlessings = [];
    internal SelectableButton m_HintButton = null!;
    internal SceneObject m_Page3 = null!;
    internal BlessingEntry m_ResultBlessing = null!;
    internal SelectableButton m_ResultOkButton = null!;
    internal Label m_ResultText = null!;
    internal Label m_CommentText = null!;
    internal Image m_CharacterImage = null!;
    internal Sprite? m_SmileSprite;
    internal Sprite? m_NormalSprite;
    internal MessageBoxPopupBase m_MessagePopup = null!;
    internal MessageBoxPopup m_MessagePopupYesNo = null!;

    /// <summary>
    /// The price quoted in the question, kept so that _Offer checks and charges the same amount the
    /// player agreed to.
    /// </summary>
    int m_OfferingCost;
    /// <summary>
    /// Hints bought since the last offering; each adds 10 to the base price of the next.
    /// </summary>
    int m_CurrentRevealCount;
    BlessingEntry? m_PendingSelectEntry;

    public int CurrentPage { get; private set; } = ActivePage;

    /// <summary>
    /// In week 8 with one active blessing the base is 60 + 40 + 20 * 2 = 140, and _Inflate makes it
    /// 161. The active count thus raises the price twice, in the base and in the percentage.
    /// </summary>
    internal static int OfferingCost => _Inflate(60 + 40 * ActiveCount + 20 * GetWeekNumberSinceUnlocked(OpeningWeek));

    static int ActiveCount => GameController.ActiveBlessings.Count;

    /// <summary>
    /// Goes by array order, so hints turn cards from first to last. Null means that no dealt card
    /// is still face down.
    /// </summary>
    BlessingEntry? NextHiddenCard => Array.Find(m_PickingBlessings, card => !card.IsEmpty && !card.IsRevealed);

    public static int GetWeekNumberSinceUnlocked(int baseWeek) => Math.Max(0, GameController.WeekNumber - baseWeek);

    public void NotifyEntryHighlight(BlessingEntry card)
    {
        if (CurrentPage == ActivePage)
        {
            _Comment(card.Data?.PrintBlessingInfo() ?? ":$Screen/Blessing.Comment.BlessingLimit$:Up to 3 blessings can be active.");
        }
        else if (CurrentPage == PickingPage)
        {
            // A face-down card already holds its blessing in Data, so IsRevealed must be tested as
            // well, or the comment would give the card away.
            _Comment(card is { IsRevealed: true, Data: { } blessing }
                ? blessing.PrintBlessingInfo()
                : ":$Screen/Blessing.Comment.PickBlessing$:Pick a blessing, use hint to reveal one.");
        }
    }

    public override void OnAction(string action)
    {
        switch (action)
        {
            case "offer":
                _AskToOffer();
                break;
            case "hint":
                _AskToReveal();
                break;
            case "resultok":
                _ShowActiveBlessings();
                m_OfferButton.Select();
                break;
            default:
                base.OnAction(action);
                break;
        }
    }

    public override void OnUIControl(Walker.WalkEvent sc)
    {
        // An offering always ends with a pick.
        if (CurrentPage != ActivePage && sc.Is(Walker.Control.Cancel))
        {
            sc.Consume();
        }
        else
        {
            base.OnUIControl(sc);
        }
    }

    /// <summary>
    /// In week 8 with one active blessing, the first hint has a base of 30 + 15 + 10 = 55 and costs
    /// 63, as 63.25 loses its fraction; the second has a base of 65 and costs 74.
    /// </summary>
    internal static int GetRevealCost(int revealsBought) =>
        _Inflate(30 + 15 * ActiveCount + 5 * GetWeekNumberSinceUnlocked(OpeningWeek) + 10 * revealsBought);

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var card in m_ActiveBlessings)
        {
            card.Setup(this);
            // Active blessings are no secret, so these cards are turned face up once here; later
            // SetFromInstance calls change the content and leave that state alone.
            card.SetReveal(true, withAnimation: false);
        }

        foreach (var card in m_PickingBlessings)
        {
            card.Setup(this);
            card.onButtonClick += _ => OnBlessingPicked(card);
        }

        m_OfferButton.onSelected += _ => _Comment(":$Screen/Blessing.Comment.Offer$:Make an offering for a new blessing");
        m_LeaveButton.onSelected += _ => _Comment(":$Screen/Blessing.Comment.Leave$:Leaving so soon?");
        m_HintButton.onSelected += _ => _Comment(":$Screen/Blessing.Comment.Hint$:Reveal one blessing");
    }

    protected override void OnOpen()
    {
        // Must come before _ShowActiveBlessings, whose page change assigns m_NormalSprite to the
        // image. Without a configured sprite, the one first shown becomes the normal one.
        m_NormalSprite ??= m_CharacterImage.Sprite;
        _ShowActiveBlessings();
    }

    /// <summary>
    /// A pick just adds its blessing to the active list; the stats are updated here, once, when the
    /// dialog closes.
    /// </summary>
    protected override void OnClose() => GameController.UpdateStat();

    // 15 % more for each active blessing, in whole numbers so that no rounding error can shave a coin off.
    static int _Inflate(int cost) => cost * (100 + 15 * ActiveCount) / 100;

    static string _WithCost(string format, int cost) =>
        LocalizationService.TransformStringFormattable(format, GameHelper.PrintResource(Game.Currency.Money, cost));

    /// <summary>
    /// Draws up to four different blessings, with equal weights, from those unlocked by this week
    /// and not already active. Each pick leaves the pool, so no entry is drawn twice; when the pool
    /// runs out, the stack holds fewer than four, or none.
    /// </summary>
    static Stack<BlessingData> _DrawCandidates()
    {
        var eligible = new WeightedPickup<BlessingData>();
        eligible.AddRange(
            GameDatabase.AllBlessings.Where(
                row => row.unlockWeek <= GameController.WeekNumber
                    && !GameController.ActiveBlessings.Exists(active => active.id == row.id)),
            1f);

        var drawn = new Stack<BlessingData>();
        for (int i = 0; i < CandidateCount; i++)
        {
            if (eligible.PickAndRemove((float)Game.rng.NextDouble()) is { } blessing)
            {
                drawn.Push(blessing);
            }
        }

        return drawn;
    }

    void _Comment(string text) => m_CommentText.Text = LocalizationService.TransformString(text);

    void _Tell(string text)
    {
        m_MessagePopup.SetCaption(text);
        m_MessagePopup.Open();
    }

    void _Ask(string question, Action onYes)
    {
        m_MessagePopupYesNo.SetCaption(question);
        m_MessagePopupYesNo.OpenWithYesNo(yes =>
        {
            if (yes)
            {
                onYes();
            }
        });
    }

    void _ShowPage(int page)
    {
        CurrentPage = page;
        m_Page1.SetActive(page == ActivePage);
        m_Page2.SetActive(page == PickingPage);
        m_Page3.SetActive(page == ResultPage);
        m_CharacterImage.Sprite = page == ActivePage ? m_NormalSprite : m_SmileSprite;
        SetNavLinkDirty();
    }

    void _ShowActiveBlessings()
    {
        _ShowPage(ActivePage);
        for (int i = 0; i < m_ActiveBlessings.Length; i++)
        {
            m_ActiveBlessings[i].SetFromInstance(i < ActiveCount ? GameController.ActiveBlessings[i] : null);
        }
    }

    void _AskToOffer()
    {
        if (ActiveCount >= MaxActive)
        {
            _Tell(":$Screen/Blessing.HitBlessingLimit$:Currently at max blessing count.");
            return;
        }

        m_OfferingCost = OfferingCost;
        const string Question =
            ":$Screen/Blessing.OfferStart$:Offer flower garland?\nCost {0}\n(Cost scales with week number and current blessing count)";
        _Ask(_WithCost(Question, m_OfferingCost), _Offer);
    }

    void _Offer()
    {
        if (!GameController.HasEnoughMoneyFor(m_OfferingCost))
        {
            _Tell(":$Screen/Blessing.NoMoney$:Not enough money.");
            return;
        }

        // Drawn before paying: only a pick leaves the next page, so it must never open empty.
        var candidates = _DrawCandidates();
        if (candidates.Count == 0)
        {
            UiAudio.Play(UiAudio.Event.Warning);
            return;
        }

        _ShowPage(PickingPage);
        GameHelper.SpendMoney(m_OfferingCost, true);
        // Turned face down now so that the flip in _ReceiveBlessing has something to turn; an
        // earlier result would have left this card face up.
        m_ResultBlessing.SetReveal(false, withAnimation: false);
        m_CurrentRevealCount = 0;
        for (int i = 0; i < m_PickingBlessings.Length; i++)
        {
            var card = m_PickingBlessings[i];
            // The stack hands blessings out in reverse order of drawing. Once it is empty, the
            // remaining places get null and are hidden below.
            card.SetContent(candidates.TryPop(out var blessing) ? blessing : null);
            card.SetReveal(false, withAnimation: false);
            card.SceneObject.SetActive(!card.IsEmpty);
            if (!card.IsEmpty)
            {
                // The delay grows by place, 0, 0.1, 0.2 and 0.3 seconds for four cards, so that
                // they are dealt one after another.
                card.PlayDrawAnimation(i * DrawDelaySec);
            }
        }

        m_PickingBlessings[0].Select();
        AchievementManager.NotifyEvent(UnlockEvent.DoSpritHouseOffer, 1);
    }

    void _AskToReveal()
    {
        if (NextHiddenCard is not { } card)
        {
            _Tell(":$Screen/Blessing.NoMoreHint$:No more hint can be given.");
            return;
        }

        _Ask(_WithCost(":$Screen/Blessing.RevealOneChoice$:Reveal one choice?\nCost {0}", GetRevealCost(m_CurrentRevealCount)), () =>
        {
            // The count goes up after the price is worked out, so this charge equals the one
            // quoted in the question.
            GameHelper.SpendMoney(GetRevealCost(m_CurrentRevealCount++), true);
            card.SetReveal(true, withAnimation: true);
        });
    }

    void OnBlessingPicked(BlessingEntry card)
    {
        m_PendingSelectEntry = card;
        string question = LocalizationService.TransformString(":$Screen/Blessing.ConfirmPicking$:Confirm picking this one?");
        // A face-down card asks without naming its blessing, so a player may pick blind without
        // learning what it is.
        _Ask(card.IsRevealed ? $"{question}\n{card.Data?.PrintBlessingInfo()}" : question, _ReceiveBlessing);
    }

    void _ReceiveBlessing()
    {
        if (m_PendingSelectEntry?.Data is not { } blessing)
        {
            return;
        }

        _ShowPage(ResultPage);
        var received = new BlessingInstance(blessing.id, WeekEffective);
        // _AskToOffer turns the player away at MaxActive, so this adds at most the third blessing.
        GameController.ActiveBlessings.Add(received);
        Log.Info($"Picked {blessing.id}");
        AudioManager.Play2D("ComicalRecovery");
        m_ResultBlessing.SetFromInstance(received);
        m_ResultBlessing.SetReveal(true, withAnimation: true);
        _Comment(":$Screen/Blessing.Comment.FinishPicking$:Congratulation, let's do our best!");
        m_ResultOkButton.Select();
        GlobalCanvas.PlayApplauseEffect(m_Confetti);
        m_ResultText.Text = blessing.PrintBlessingInfo() + "\n"
            + LocalizationService.TransformString(":$Screen/Blessing.ResultEffectiveLength$:Blessing will be in effect for 2 weeks.");
    }
}
