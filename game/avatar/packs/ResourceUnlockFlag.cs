/*
 * Lock state carried in a voice pack's head; left unset, it reads Locked.
 */
namespace Avatar;

public enum ResourceUnlockFlag
{
    Locked,
    Unlocked,
    Hidden,
}
