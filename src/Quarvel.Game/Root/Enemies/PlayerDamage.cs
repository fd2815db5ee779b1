using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;

namespace Quarvel.Root.Enemies;

/// <summary>How enemy glue finds and hurts the player: through the player's own health, which applies invincibility, difficulty and the revive offer.</summary>
public static class PlayerDamage
{
    public const string PlayerTag = "Player";

    /// <summary>The player's health on <paramref name="touched"/> or the object it is part of.</summary>
    public static PlayerHealth? HealthOf(SceneObject touched) =>
        touched.Get<PlayerHealth>() ?? touched.GetInParent<PlayerHealth>();
}
