using Quarvel.Engine.Scenes;
using Quarvel.Vantor;

namespace Quarvel.Content.Templates.Agents;

/// <summary>What makes something other than an agent a target that agents see, aim at and hurt.</summary>
public static class AgentTargets
{
    /// <summary>Agents aim this far above the player's feet: at the chest.</summary>
    public const float PlayerChest = 1.3f;

    /// <summary>
    /// Lets agents fight <paramref name="player"/>: it joins the player's side, is aimed at the chest, and takes
    /// their hits through its own health.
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
    }
}
