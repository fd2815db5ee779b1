using Quarvel.Engine.Scenes;
using Quarvel.Root.Enemies;
using Quarvel.Root.Player;
using Quarvel.Vantor;

namespace Quarvel.Content.Templates.Agents;

/// <summary>What makes something other than an agent a target that agents see, aim at and hurt.</summary>
public static class AgentTargets
{
    /// <summary>Agents aim this far above the player's feet: at the chest.</summary>
    public const float PlayerChest = 1.3f;

    /// <summary>
    /// Lets agents fight <paramref name="player"/>: it joins the player's side, is aimed at the chest, and takes
    /// their hits through its own health; its shots report to the enemies they strike. Its weapons are equipped
    /// first.
    /// </summary>
    public static void Player(SceneObject player)
    {
        if (player.Get<VantorPlayerBridgeCustom>() is not null)
            return;
        player.Add(new FactionExtension { CurrentFaction = AgentFactions.Player });
        player.Add(
            new TargetPositionModifier
            {
                TransformSource = player.Transform,
                PositionModifier = PlayerChest,
            }
        );
        player.Add(new VantorPlayerBridgeCustom());
        if (player.Get<WeaponManager>() is { } weapons)
            weapons.enemyHitHook = ReportHit;
    }

    /// <summary>
    /// Tells the damage glue of the enemy that a shot struck: it flashes, counts a head shot, draws its weapon and
    /// alerts those around it, all on the player who fired.
    /// </summary>
    public static void ReportHit(SceneObject struck, int damage, bool head)
    {
        if (struck.GetInParent<EnemyTakeDamage>() is not { } glue)
            return;
        glue.playerTransform = glue.World.Objects.Find<PlayerController>()?.Transform;
        glue.OnTakeDamage(damage, head);
    }
}
