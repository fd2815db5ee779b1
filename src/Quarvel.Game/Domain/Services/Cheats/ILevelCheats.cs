namespace Quarvel.Domain.Services.Cheats;

/// <summary>What the developer's cheats may do to the level being played.</summary>
public interface ILevelCheats
{
    /// <summary>Counts every enemy of the level as killed, one after another.</summary>
    void KillAllEnemiesOnLevel();
}
