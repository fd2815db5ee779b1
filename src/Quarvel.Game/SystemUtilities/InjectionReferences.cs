/*
 * Fixes the integer keys that a binding and a request must share to meet; the number does the
 * matching, the name only helps the reader. No two keys here have the same value, and a new one
 * has to keep it so. Being constants, the values are copied into the code that uses them, so a
 * separately built assembly holds the old number until it is rebuilt.
 */
namespace Quarvel.SystemUtilities;

/// <summary>The ids under which the composition root binds a service and a consumer asks for it.</summary>
public static class InjectionReferences
{
    /// <summary>
    /// InjectionTagIDs also starts at 0, and both sets are plain int, so the compiler accepts a key
    /// from the wrong one.
    /// </summary>
    public const int Splash = 0;
    public const int LoadingScreen = 1;
    public const int InteractiveLoading = 2;
    public const int WeaponStore = 3;

    /// <summary>The user-data gateway.</summary>
    public const int UserService = 4;

    /// <summary>The general-purpose JSON serializer.</summary>
    public const int Newtson = 5;
    public const int PlayerController = 6;

    /// <summary>The device-settings gateway.</summary>
    public const int LocalConfig = 8;
    public const int Profile = 9;
    public const int AudioService = 10;
    public const int DialogParent = 13;
    public const int Terrain = 14;
    public const int EnvironmentGizmo = 15;
    public const int PrefabPlace = 16;
    public const int ObjectPlace = 17;
    public const int LegacyCamera = 18;
    public const int FreeCamera = 19;
    public const int ShareLevel = 20;
    public const int Currency = 21;
    public const int Weapon = 22;

    /// <summary>The engine's data JSON serializer.</summary>
    public const int Motor = 23;
    public const int LevelDataService = 24;
    public const int LevelProgressService = 25;
    public const int LeaderboardService = 26;
    public const int FadeIn = 27;
    public const int FadeOut = 28;
    public const int Icon = 29;
    public const int WeaponBoxPrefab = 30;
    public const int WeaponSlotPrefab = 59;
    public const int RewardScreen = 31;
    public const int RewardScreenDataService = 32;
    public const int RewardBoxPrefab = 33;
    public const int SaveMeAd = 34;
    public const int AmmoAd = 35;
    public const int AchievementDataService = 36;
    public const int DailyMissionsDataService = 37;
    public const int PowerUp = 139;
    public const int PowerUpAd = 45;
    public const int NoInternet = 404;

    /// <summary>The second login service.</summary>
    public const int FallBackLogin = 510;

    /// <summary>The title-data gateway.</summary>
    public const int TitleData = 511;
    /// <summary>
    /// The numbers are neither in order nor without gaps, so check a new one against the whole
    /// list: one past this 58 is 59, which WeaponSlotPrefab holds.
    /// </summary>
    public const int Multiplayer = 58;
}
