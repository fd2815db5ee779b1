using Quarvel.Engine;

namespace Quarvel.Shared;

/// <summary>Flags of the current run; both start false in every world.</summary>
public static class GlobalState
{
    /// <summary>True while a rewarded ad shows, so losing focus does not pause the game.</summary>
    public static bool IsShowingAd
    {
        get => Run.IsShowingAd;
        set => Run.IsShowingAd = value;
    }

    /// <summary>True from the creation of a new account until the main menu has opened the level selector.</summary>
    public static bool IsNewGame
    {
        get => Run.IsNewGame;
        set => Run.IsNewGame = value;
    }

    private static Flags Run => World.Running.State.Get<Flags>();

    private sealed class Flags
    {
        public bool IsShowingAd;
        public bool IsNewGame;
    }
}
