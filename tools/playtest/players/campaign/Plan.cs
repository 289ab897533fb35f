namespace Pellimor.Playtest;

/// <summary>What a scripted player wants from the weekends.</summary>
enum Plan
{
    /// <summary>Whichever of money and intelligence lags behind.</summary>
    Balanced,

    /// <summary>Intelligence, with rest only when stress would spoil it.</summary>
    Study,
}
