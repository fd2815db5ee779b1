using Quarvel.Engine.Scenes;

namespace Quarvel.Root.MultiplayerEnemies;

/// <summary>The side of an arena fighter, bot or player: two fighters with the same index never hurt each other.</summary>
public sealed class FactionManager : Script
{
    public FactionsData? factionsData;
    public int selectedFactionIndex;

    public int GetCurrentFactionIndex() => selectedFactionIndex;

    /// <summary>The side's name, or none when no names are set or the index lies outside them.</summary>
    public string? GetCurrentFactionName() =>
        factionsData is { } data
        && selectedFactionIndex >= 0
        && selectedFactionIndex < data.factions.Count
            ? data.factions[selectedFactionIndex]
            : null;

    /// <summary>Whether both carry a side and it is the same one.</summary>
    public static bool SameSide(FactionManager? a, FactionManager? b) =>
        a is not null && b is not null && a.selectedFactionIndex == b.selectedFactionIndex;
}
