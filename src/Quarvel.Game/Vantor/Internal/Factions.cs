using Quarvel.Engine;
using Quarvel.Engine.Assets;

namespace Quarvel.Vantor;

/// <summary>One relation of an agent to a faction of the table.</summary>
public sealed class FactionClass
{
    public int FactionIndex;
    public RelationTypes RelationType = RelationTypes.Enemy;
}

/// <summary>The table of faction names that every agent shares; a faction is its index here.</summary>
public sealed class VantorFactionData
{
    public const string Address = "Faction Data";

    public List<string> FactionNameList = [];

    /// <summary>Reads the game's table from "Faction Data" once a world, if the game has one.</summary>
    public static void Load(World world)
    {
        var library = AssetLibrary.Of(world);
        var shared = world.State.Get<AgentsShared>();
        if (shared.FactionData is not null || !library.Contains(Address))
            return;
        library.Load<VantorFactionData>(Address).Completed += handle =>
            shared.FactionData ??= handle.Result as VantorFactionData;
    }
}
