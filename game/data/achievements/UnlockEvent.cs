/// <summary>What achievements count. Events below 100 add to a count; the others report a level that replaces it.</summary>
public enum UnlockEvent
{
    Unknown = 0,
    DoSpritHouseOffer = 1,
    DoNetCafeTimes = 2,
    DoSellGarland = 3,
    DoFoodStallJoined = 4,
    DoGeneralStoreJoined = 5,
    RESERVE_OverwriteType = 100,
    ReachEnding = 101,
    ReachMinigameHighScore = 102,
    ReachMoney = 103,
    ReachInt = 104,
    ReachSellPhaseCombo = 105,
    ReachWeekNumber = 106,
    ReachEnding3Int10k = 107,
}
