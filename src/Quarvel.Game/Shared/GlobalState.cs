namespace Quarvel.Shared;

/// <summary>Flags of the current run; both start false.</summary>
public static class GlobalState
{
    /// <summary>True while a rewarded ad shows, so losing focus does not pause the game.</summary>
    public static bool IsShowingAd;

    /// <summary>True from the creation of a new account until the main menu has opened the level selector.</summary>
    public static bool IsNewGame { get; set; }
}
