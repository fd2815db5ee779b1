using Quarvel.Engine.Scenes;
using Quarvel.Vantor;

namespace Quarvel.Content.Templates.Agents;

/// <summary>
/// The sides agents take. The raiders hunt the player and the player's ally hunts them; the gang and its rivals
/// fight each other and leave the rest alone. The player carries a faction too, so that agents can tell friend from
/// foe.
/// </summary>
public static class AgentFactions
{
    public const int Player = 0;
    public const int Raiders = 1;
    public const int Gang = 2;
    public const int Rivals = 3;

    public static readonly string[] Names = ["Player", "Raiders", "Gang", "Rivals"];

    private const RelationTypes E = RelationTypes.Enemy;
    private const RelationTypes N = RelationTypes.Neutral;
    private const RelationTypes F = RelationTypes.Friendly;

    /// <summary>How each side (a row) sees each other side (a column).</summary>
    private static readonly RelationTypes[,] Relations =
    {
        { F, E, N, N },
        { E, F, N, N },
        { N, N, F, E },
        { N, N, E, F },
    };

    /// <summary>The relations of <paramref name="faction"/> to every side, itself included.</summary>
    public static List<FactionClass> RelationsOf(int faction) =>
        [
            .. Enumerable
                .Range(0, Names.Length)
                .Select(other => new FactionClass
                {
                    FactionIndex = other,
                    RelationType = Relations[faction, other],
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
