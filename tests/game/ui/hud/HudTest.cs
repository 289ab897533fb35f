using Pellimor.Content;
using Tobrel.UI.SV2;
using UI;

namespace Pellimor.Tests;

/// <summary>The real hotbar, counters and flying icons over an empty screen, with a vendor who has room for four things.</summary>
public abstract class HudTest : MenuTest
{
    protected HudTest()
    {
        GameController.ResetPlayData();
        GameController.Money = 100;
        Fill(Carried, 4);
        Fill(Kept, 0);

        // Built asleep and woken whole, as a scene is.
        UiTransform hud = Ui.Canvas("Hud", CanvasOrder.Hud).Hidden();
        Counters = ResourceCounters.Build(hud);
        Bar = Hotbar.Build(hud);
        hud.SceneObject.SetActive(true);
        Dialogs = Ui.Canvas("Dialogs", CanvasOrder.Dialogs);
        Flying = FlyingIcons.Build();
        Step(2);
    }

    protected static ItemStorage Carried => GameController.Inventory;

    protected static ItemStorage Kept => GameController.BoxStorage;

    protected Component Counters { get; }

    protected HudHotbar Bar { get; }

    protected UiTransform Dialogs { get; }

    protected FlyingItemIconCanvas Flying { get; }

    public override void Dispose()
    {
        Carried.Clear();
        Kept.Clear();
        base.Dispose();
    }

    protected static void Fill(ItemStorage storage, int limit, params string[] items)
    {
        storage.Clear();
        storage.SetWeightLimit(limit);
        storage.AddRange(items.Select(ItemInstance.From));
        Step(2);
    }

    /// <summary>The ids in the widget's slots, with "-" for an empty one.</summary>
    protected static string Shown(ItemStorageWidget widget) => string.Join(' ', widget.Slots.Select(slot => slot.Item.id ?? "-"));

    protected static bool IsSelected(Component widget) => SelectableV2.currentSelected?.Transform == widget.Transform;
}
