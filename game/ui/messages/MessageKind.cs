namespace UI;

/// <summary>What a message is about. Its box shows it with a header and a picture, and a plain notice with neither.</summary>
public enum MessageKind
{
    Notice,
    Expense,
    Stress,
    Blessing,
    Reward,
    Replay,
    NoAction,
    NewOutfit,
    Score,
    Tip,
    Skill,
    QuickPlay,
    Settings,
}
