using Quarvel.Engine;

namespace Quarvel.Vantor;

/// <summary>What the level hub tells agents about the level's difficulty.</summary>
public interface ILevelDifficulty
{
    /// <summary>The factor on every agent's starting health.</summary>
    float GetHPModifier();
}

public static class LevelHealthModifier
{
    /// <summary>The scene's health multiplier, or 1 where the scene has no level hub.</summary>
    public static float Of(World world) =>
        world.Objects.Find<ILevelDifficulty>() is { } level ? level.GetHPModifier() : 1f;
}
