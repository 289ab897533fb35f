namespace Pellimor.Playtest;

/// <summary>What a scripted player wants from the weekends.</summary>
enum Plan
{
    /// <summary>Whichever of money and intelligence lags behind.</summary>
    Balanced,

    /// <summary>10,000 intelligence first, and then the money for the best ending.</summary>
    Study,
}
