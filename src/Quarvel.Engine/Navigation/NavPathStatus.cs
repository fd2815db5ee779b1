namespace Quarvel.Engine.Navigation;

/// <summary>How far a path gets.</summary>
public enum NavPathStatus
{
    /// <summary>It reaches the goal.</summary>
    Complete,

    /// <summary>The goal cannot be reached; it ends at the nearest reachable point.</summary>
    Partial,

    /// <summary>There is no path: one of its ends is not near the walkable surface.</summary>
    Invalid,
}
