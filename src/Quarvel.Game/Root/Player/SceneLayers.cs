using Quarvel.Engine.Physics;

namespace Quarvel.Root.Player;

/// <summary>
/// The layers the player and the agents test against, by number. Scenes name them once with <see cref="NameAll"/>;
/// the numbers are fixed so that masks made before a scene loads stay right.
/// </summary>
public static class SceneLayers
{
    public const int Default = 0;
    public const int TransparentFX = 1;
    public const int IgnoreRaycast = 2;
    public const int Player = 3;
    public const int Water = 4;
    public const int UI = 5;
    public const int Ground = 6;
    public const int Enemy = 7;
    public const int IgnoreBullets = 8;
    public const int Projectile = 9;
    public const int IgnorePlayerCollision = 10;
    public const int PickUps = 11;
    public const int CrouchArea = 12;
    public const int IgnoreCamera = 13;

    /// <summary>Sensing spheres that hear every collider: they meet the player alone.</summary>
    public const int PlayerSense = 14;

    /// <summary>Obstacles standing on their foot that tree agents hide behind; solid to everything.</summary>
    public const int Cover = 15;

    private static readonly (int Layer, string Name)[] Names =
    [
        (TransparentFX, "TransparentFX"),
        (IgnoreRaycast, "Ignore Raycast"),
        (Player, "Player"),
        (Water, "Water"),
        (UI, "UI"),
        (Ground, "Ground"),
        (Enemy, "Enemy"),
        (IgnoreBullets, "IgnoreBullets"),
        (Projectile, "Projectile"),
        (IgnorePlayerCollision, "IgnorePlayerCollision"),
        (PickUps, "PickUps"),
        (CrouchArea, "CrouchArea"),
        (IgnoreCamera, "IgnoreCamera"),
        (PlayerSense, "PlayerSense"),
        (Cover, "Cover"),
    ];

    /// <summary>What counts as ground under the feet: the ground layer and the level's plain solids.</summary>
    public static int GroundMask => Mask(Ground, Default);

    public static int Mask(params ReadOnlySpan<int> layers)
    {
        var mask = 0;
        foreach (var layer in layers)
            mask |= 1 << layer;
        return mask;
    }

    /// <summary>
    /// Names every layer above in <paramref name="layers"/> and keeps the sensing layer to the player; doing it twice
    /// changes nothing.
    /// </summary>
    public static void NameAll(PhysicsLayers layers)
    {
        foreach (var (layer, name) in Names)
            layers.Name(layer, name);
        for (var other = 0; other < PhysicsLayers.Count; other++)
            layers.SetCollision(PlayerSense, other, other == Player);
    }
}
