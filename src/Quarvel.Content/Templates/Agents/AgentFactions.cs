using Quarvel.Engine.Scenes;
using Quarvel.Vantor;

namespace Quarvel.Content.Templates.Agents;

/// <summary>
/// The sides agents take: the player's, the raiders who hunt the player, and a gang that fights both. The player
/// carries a faction too, so that agents can tell friend from foe.
/// </summary>
public static class AgentFactions
{
    public const int Player = 0;
    public const int Raiders = 1;
    public const int Gang = 2;

    private static readonly int[] All = [Player, Raiders, Gang];

    /// <summary>Friendly to its own side, hostile to every other.</summary>
    public static List<FactionClass> RelationsOf(int faction) =>
        [
            .. All.Select(other => new FactionClass
            {
                FactionIndex = other,
                RelationType = other == faction ? RelationTypes.Friendly : RelationTypes.Enemy,
            }),
        ];

    /// <summary>Moves a placed agent, before it starts, to another side.</summary>
    public static void Join(SceneObject agent, int faction)
    {
        if (agent.Get<VantorDetection>() is not { } detection)
            return;
        detection.CurrentFaction = faction;
        detection.FactionRelationsList = RelationsOf(faction);
    }
}
