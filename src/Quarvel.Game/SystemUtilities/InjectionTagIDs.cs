namespace Quarvel.SystemUtilities;

/// <summary>The ids of the main menu's "new" badges.</summary>
public static class InjectionTagIDs
{
    public const int Shop = 0;
    public const int Skins = 2;
    public const int Maps = 3;
    public const int SpinWheel = 4;
    public const int Bonus = 5;
    public const int Weapons = 6;
}
