using System.Collections;
using Tobrel.Audio;
using Tobrel.UI;
using UI;

// The scene's banners and dialogs. The static entry points do nothing outside the scene.
public sealed partial class PlayScene
{
    const float RushDisplayDelay = 3f;
    const float PauseHeldNoteSec = 2.5f;

    internal Animator? m_DayEndedAnimator;

    /// <summary>The line under the day's last banner: what the day took in, and where its report is.</summary>
    internal Label? m_DayEndedSummary;
    internal CoolerDialog? m_CoolerDialog;
    internal MeatballShopDialog? m_MeatballShopDialog;
    internal CoolerDialog? m_GeneralStoreDialog;
    internal Animator? m_CoolerAnimator;
    internal Animator? m_EveningRushAnimator;
    internal SceneObject? m_EveningRushDisplay;

    /// <summary>The banner at the start of the day's last minute, told only where leftovers will not keep.</summary>
    internal Animator? m_LastMinuteAnimator;
    internal MessageBoxPopupBase? m_FoulCardTutorial;
    internal SystemMenu m_PauseDialog = null!;
    internal AutoHideComponent? m_PauseHeldNote;
    internal OptionDialog m_OptionDialog = null!;
    internal SceneObject? m_BlackVnBlocker;
    internal MessageBoxPopupBase m_VnSkipConfirmPopup = null!;
    internal StorageDialogForEndDay m_StorageDialogForEndDay = null!;

    Action? m_AfterStorageDialog;
    bool m_StationOpenLastFrame;

    public bool HasAnyDialogOpen => m_CoolerDialog is { IsShowing: true } || m_MeatballShopDialog is { IsShowing: true }
        || m_GeneralStoreDialog is { IsShowing: true } || m_OptionDialog.IsShowing;

    public static void ShowDayEnd()
    {
        if (Current?.m_DayEndedAnimator is { } banner)
        {
            Current.m_DayEndedSummary?.Text = DayEndSummary();
            AudioManager.Play2D("DayEndedOpen");
            banner.SetTrigger("Play");
        }
    }

    /// <summary>
    /// The week's ledger holds this one selling day; what came in is its takings (the stock bought is in the weekly report). A day that
    /// a red card cut short says so, since the clock had time left. Goods still carried with no cooler to keep them are lost overnight,
    /// which is said here, before it happens.
    /// </summary>
    internal static string DayEndSummary()
    {
        float takings = ProfitReport.AllEntries.Where(entry => entry.money > 0).Sum(entry => entry.money);
        string summary = LocalizationService.TransformStringFormattable(
            GameController.IsRedCard
                ? ":$Screen/Play.DayEndedByCard$:A red card ended the day early. Takings today: {0}."
                : ":$Screen/Play.DayEndedSummary$:Takings today: {0}. The week's report is waiting at home.",
            GameHelper.PrintStatChange(Game.Currency.Money, (int)MathF.Round(takings), 0, true));
        bool spoils = GameController.BoxStorage.WeightLimit <= 0 && CarriesGoods();
        return !spoils ? summary : summary + "\n" + LocalizationService.TransformString(
            ":$Screen/Play.DayEndGoodsSpoil$:What's left in your hands won't keep till next week: the Ice Box skill keeps leftovers.");
    }

    /// <summary>Anything in hand but dried garlands, which are rubbish anyway.</summary>
    static bool CarriesGoods()
    {
        var hands = GameController.Inventory;
        return Enumerable.Range(0, hands.Count).Any(slot => hands[slot] is { IsEmpty: false, id: not Actor.PlayerActor.DriedGarland });
    }

    public static void ShowEveningRush()
    {
        if (Current is { m_EveningRushAnimator: { } banner } scene)
        {
            scene.StartRoutine(scene.StreetBanner(banner, "EveningRushStart"));
            Helper.CallDelayed(scene, RushDisplayDelay, () => scene.m_EveningRushDisplay?.SetActive(true));
        }
    }

    /// <summary>Whether a card or a dialog is up: a banner would lie on its title, or freeze under a card.</summary>
    bool HoldsBanner => GameController.IsShowingCard || HasAnyDialogOpen || m_PauseDialog.IsShowing;

    /// <summary>Late in a day with no cooler box to keep leftovers: what is bought now is lost unless it is sold.</summary>
    public static bool LeftoversSpoilNow =>
        GameController.TimeOfDayRemain <= GameController.LastMinuteSec && GameController.BoxStorage.WeightLimit <= 0;

    /// <summary>
    /// Said as the last minute begins, before the vendor walks to a counter, so that he does not stock up on what he cannot sell;
    /// the counters say it again over their goods.
    /// </summary>
    public static void ShowLastMinute()
    {
        if (Current is { m_LastMinuteAnimator: { } banner } scene && LeftoversSpoilNow)
        {
            scene.StartRoutine(scene.StreetBanner(banner, "ShowWarning"));
        }
    }

    /// <summary>
    /// A card stands the world still, and would leave a banner over the street frozen under it, and a station's dialog has its title
    /// where the banner runs; so the banner waits for either to go, and one that either comes over is put away and starts again once
    /// it has gone. A day that a red card ended has no rush or last minute left.
    /// </summary>
    IEnumerator StreetBanner(Animator banner, string sound)
    {
        while (true)
        {
            while (HoldsBanner)
            {
                yield return null;
            }

            if (GameController.TimeOfDayRemain <= 0f)
            {
                yield break;
            }

            banner.SceneObject.SetActive(true);
            var rest = banner.GetState().Name;
            banner.SetTrigger("Open");
            AudioManager.Play2D(sound);
            do
            {
                yield return null;
            }
            while (banner.GetState().Name == rest && !HoldsBanner);

            while (banner.GetState().Name != rest && !HoldsBanner)
            {
                yield return null;
            }

            if (!HoldsBanner)
            {
                yield break;
            }

            // Put away, it rests until it is started again: under a card the world stands still and would not play it out.
            banner.SceneObject.SetActive(false);
        }
    }

    public static void OpenCoolerStoageForDayEnd(Action after)
    {
        if (Current is { } scene)
        {
            scene.m_AfterStorageDialog = after;
            scene.StartRoutine(scene.OfferStorage());
        }
    }

    public static void OpenCoolerDialog()
    {
        if (Current?.m_CoolerDialog is { } dialog)
        {
            LiftCoolerLid();
            dialog.Open();
        }
    }

    /// <summary>The lid goes up as soon as the vendor reaches for the box, while its dialog is still on the way.</summary>
    public static void LiftCoolerLid() => Current?.m_CoolerAnimator?.SetBool("Open", true);

    public static void LowerCoolerLid() => Current?.m_CoolerAnimator?.SetBool("Open", false);

    public static void OpenMeatballShopDialog(MeatballShop shop) => Current?.m_MeatballShopDialog?.Open(shop);

    public static void OpenGeneralStoreDialog() => Current?.m_GeneralStoreDialog?.Open();

    public static void ShowFoulCardTutorial(Action doneCallback) => Current?.m_FoulCardTutorial?.OpenWithCallback(doneCallback);

    public static void ShowVnBlockerPanel(bool on) => Current?.m_BlackVnBlocker?.SetActive(on);

    public void OpenSystemMenu(bool force)
    {
        if (force || SystemMenu.AllowPauseMenu)
        {
            m_PauseDialog.Open();
        }
        else
        {
            TellPauseHeld();
        }
    }

    /// <summary>A lesson holds the pause back; the player is told so, rather than left to wonder.</summary>
    void TellPauseHeld()
    {
        if (GameController.TimeOfDayRemain > 0f)
        {
            m_PauseHeldNote?.Show(PauseHeldNoteSec, 0.15f);
        }
    }

    IEnumerator OfferStorage()
    {
        MsgBoxSystem.AddMessage(":$Screen/Play.OpenEndDayStorage$:You can select items to keep for the next week.", MessageKind.Tip);
        yield return MsgBoxSystem.WaitAllMessages;

        m_StorageDialogForEndDay.Open();
        while (m_StorageDialogForEndDay.IsShowing)
        {
            yield return null;
        }

        var after = m_AfterStorageDialog;
        m_AfterStorageDialog = null;
        after?.Invoke();
    }
}
