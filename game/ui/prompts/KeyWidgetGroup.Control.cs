/*
 * Lists the controls a KeyWidgetGroup can be set to through SetupAsControl. _ApplyControl switches
 * on the value, and one without a case there claims no key widget, which hides the group's caption
 * too.
 */
namespace UI;

public sealed partial class KeyWidgetGroup
{
    /// <summary>What a group can stand for. Move, Beg and the two Decides have pictures.</summary>
    public enum Control
    {
        /// <summary>
        /// Being zero, this is what m_Control holds until something sets it.
        /// </summary>
        None,
        Move,
        Decide,
        DecideWithPointer,
        Cancel,
        Unused_Back,
        ItemEquip,
        ItemSplit,
        ItemQuickMove,
        AvatarZoom,
        AvatarRotate,
        AvatarMove,
        InfoScroll,
        InfoStyle,
        ShortcutModifier,
        Shortcut1,
        Shortcut2,
        Shortcut3,
        Shortcut4,
        Shortcut5,
        Shortcut6,
        Shortcut7,
        SetItemShortcut,
        OpenTabMenu,
        SkillDowngrade,
        Attack,
        RangedAttack,
        SetSkillShortcut,
        Interact,
        CommMenu,
        CommMenuMove,
        MinimapToggle,
        ChatMenu,
        SystemMenu,
        Beg,
        CancelWithPointer,
    }
}
