namespace Quarvel.Shared;

/// <summary>The full-scale values of the weapon stat bars.</summary>
public static class GameStats
{
    public const float MaxDamage = 352.35f;
    public const float MaxAccuracy = 100f;
    public const float MaxRange = 713.3f;
    public const float MaxReloadSpeed = 3.2f;
    public const float MaxFireRate = 378.1f;
}
