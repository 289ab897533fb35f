/*
 * Keeps the rules text for each minigame and shows the fitting one whenever the start dialog
 * opens. ActivityDialogs.Start attaches it with both fields set; OnCreate then subscribes Show to
 * the dialog's onOpen, and Show reads the target activity at that time.
 */
namespace Pellimor.Content;

/// <summary>Puts the rules of a minigame on its start dialog. Other activities have none.</summary>
public sealed class HowToPlay : Component
{
    /// <summary>
    /// The keys are activity ids and must match TargetActivity exactly, including upper and lower
    /// case.
    /// </summary>
    static readonly Dictionary<string, string> s_Rules = new()
    {
        ["makeGarland"] =
            ":$Screen/Minigame.MakeGarland.Rules$:Pick the baskets in the order of the pattern, from the top down. Each finished garland raises your combo; a wrong flower ends it.",
        ["recycle"] =
            ":$Screen/Minigame.Recycle.Rules$:Pick the bin for the item on the yellow stand. Each one raises your combo; a wrong bin ends it. In doubt, wait for the arrow.",
        ["foodStall"] =
            ":$Screen/Minigame.Meatball.Rules$:Put a skewer on the grill and press it to flip it when the arrows show. At the tick, press it again, then the customer who wants it. Quick service pays more.",
        ["storeSort"] =
            ":$Screen/Minigame.StoreSort.Rules$:Press a shelf to lift its top goods, and any shelf with room to put them down. Four alike fill a shelf. Sort them all to get the next delivery.",
        ["selfStudy"] =
            ":$Screen/Minigame.SelfStudy.Rules$:Pick the right answer. The sums get harder, and worth more, with every ten you solve. A wrong answer ends your combo.",
        ["netCafeStudy"] =
            ":$Screen/Minigame.Puzzle.Rules$:Read clocks, count fruit, fit tiles and finish patterns. The title bar says what is asked. A wrong answer ends your combo.",
    };

    /// <summary>
    /// Must be set before the component is created, because OnCreate uses it at once.
    /// </summary>
    internal PreMinigameDialog m_Dialog = null!;
    internal Label m_Text = null!;

    protected override void OnCreate() => m_Dialog.onOpen += Show;

    void Show()
    {
        // One lookup decides both things: a known id shows the label and yields its rules, while
        // an unknown one hides it and leaves rules null.
        m_Text.SceneObject.SetActive(s_Rules.TryGetValue(m_Dialog.TargetActivity, out string? rules));
        // Translated at each opening and not once in advance. Null becomes an empty text, so the
        // rules of the previous activity do not linger.
        m_Text.Text = LocalizationService.TransformString(rules ?? "");
    }
}
