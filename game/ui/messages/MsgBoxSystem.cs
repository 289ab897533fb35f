using Tobrel.UI;

namespace UI;

/// <summary>The game-wide queue of messages and callbacks, taken strictly in order and only while the box is closed.</summary>
public class MsgBoxSystem : Component
{
    public static readonly WaitAllMessageYield WaitAllMessages = new();

    static readonly List<Item> s_PendingMessage = [];

    static Singleton<MsgBoxSystem> s_Instance;
    static MessageBoxPopupBase? s_OverrideInstance;

    internal MessageBoxPopupBase? m_MsgBox;

    public static bool IsShowing => s_Instance.current?.CurrentMessageBox is { IsShowing: true };

    public static bool IsDone => !IsShowing && s_PendingMessage.Count == 0;

    public static Transform? CurrentTransform => s_Instance.current?.Transform;

    public MessageBoxPopupBase? CurrentMessageBox => s_OverrideInstance.IfAlive() ?? m_MsgBox;

    /// <param name="headline">A figure that the box shows large over the text, such as a score.</param>
    public static void AddMessage(string? s, MessageKind kind = MessageKind.Notice, string headline = "") =>
        s_PendingMessage.Add(new Item(s, null, kind, headline));

    /// <summary>The callback runs once everything before it has been shown and closed.</summary>
    public static void AddCallback(Action? callback) => s_PendingMessage.Add(new Item(null, callback, MessageKind.Notice, ""));

    /// <summary>Lets a screen show the messages in a box of its own.</summary>
    public static void SetOverrideInstance(MessageBoxPopupBase? box) => s_OverrideInstance = box;

    protected override void OnCreate() => s_Instance.OnAwake(this);

    protected override void OnDestroy() => s_Instance.OnDestroy(this);

    protected override void Update()
    {
        MessageBoxPopupBase? box = CurrentMessageBox;
        if (box is { IsShowing: true } || s_PendingMessage.Count == 0)
        {
            return;
        }

        Item item = s_PendingMessage[0];
        s_PendingMessage.RemoveAt(0);
        if (!string.IsNullOrEmpty(item.s) && box != null)
        {
            box.SetCaption(item.s);
            (box as MessageBoxPopup)?.DressFor(item.kind, item.headline);
            box.Open(false);
        }

        item.callback?.Invoke();
    }

    /// <summary>Keeps a routine waiting until the player has read every message.</summary>
    public sealed class WaitAllMessageYield : Wait
    {
        public override bool KeepWaiting => !IsDone;
    }

    readonly record struct Item(string? s, Action? callback, MessageKind kind, string headline);
}
