using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Enemies;

/// <summary>
/// How enemy glue hurts the player: the player object's damage message, which its health answers with
/// invincibility, difficulty and the revive offer applied.
/// </summary>
public static class PlayerDamage
{
    public const string PlayerTag = "Player";

    public static SceneObject? FindPlayer(SceneObject self) =>
        self.World.Objects.WithTag(PlayerTag);

    public static void Hurt(SceneObject player, int damage) =>
        player.Send("GetDamageMessage", damage);
}
