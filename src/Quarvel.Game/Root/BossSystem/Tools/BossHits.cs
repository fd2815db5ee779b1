using Quarvel.Engine.Scenes;

namespace Quarvel.Root.BossSystem;

/// <summary>How boss code hurts the player: by the message the player's health hears, scaled for the fight.</summary>
public static class BossHits
{
    public const string Message = "GetDamageMessage";

    /// <summary>ceil(<see cref="Boss.DamageMultiplier"/> × <paramref name="amount"/>).</summary>
    public static int Scaled(float amount) => (int)MathF.Ceiling(Boss.DamageMultiplier * amount);

    public static void Send(SceneObject? player, int damage, SceneObject attacker) =>
        player?.Send(Message, new DamageInfo(damage, attacker));
}
