namespace Quarvel.Root.MultiplayerEnemies;

/// <summary>The names of the arena's sides, by faction index.</summary>
public sealed class FactionsData
{
    public List<string> factions = [];
}
