using Tobrel.UI.SV2;

namespace UI;

/// <summary>The goods that the vendor carries. It only shows them until someone starts an item selection on it.</summary>
public sealed partial class HudHotbar : ItemStorageWidget
{
    static Singleton<HudHotbar> s_Instance;

    public static HudHotbar? Current => s_Instance.current;

    public static Vec2 MainHotBarCanvasPosition =>
        Current == null ? Vec2.Zero : FlyingItemIconCanvas.ScreenToCanvasPoint(Current.Transform.Position);

    /// <summary>Where the item's slot lies on the layer of flying icons; the hotbar's own point when it has none.</summary>
    public static Vec2 GetItemSlotCanvasPosition(string? itemId) =>
        Current?.GetItemSlotCanvasPosition(itemId, Current.Transform.Position) ?? Vec2.Zero;

    /// <summary>Where "up" leads from the hotbar; with no target it is forbidden.</summary>
    public static void SetMoveUpNavigation(SelectableV2? target)
    {
        if (Current == null)
            return;
        var links = Current.navigation;
        links.selectOnUp = target;
        links.forbidFlags = target == null ? links.forbidFlags | Navigation.DirFlag.Up : links.forbidFlags & ~Navigation.DirFlag.Up;
        Current.navigation = links;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        s_Instance.OnAwake(this);
        m_CustomerInventory.onSlotClicked += _OnMarkedItemClicked;
        _StopItemSelectionMode();
    }

    protected override void Start()
    {
        base.Start();
        SetMonitoringStorage(GameController.Inventory);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        s_Instance.OnDestroy(this);
    }

    protected override void Update()
    {
        base.Update();
        _UpdateForcedCancel();
    }
}
