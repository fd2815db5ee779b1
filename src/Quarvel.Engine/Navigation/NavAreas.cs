namespace Quarvel.Engine.Navigation;

/// <summary>Area masks of queries. Every baked surface is of the walkable area.</summary>
public static class NavAreas
{
    /// <summary>The walkable area alone.</summary>
    public const int Walkable = 1;

    /// <summary>Every area.</summary>
    public const int All = -1;

    internal static bool Includes(int mask) => (mask & Walkable) != 0;
}
