using Quarvel.Shared;

namespace Quarvel.Root.Missions;

/// <summary>The level's mission text table, and the texts of its missions and steps as the player reads them.</summary>
internal sealed class MissionTexts
{
    private IReadOnlyDictionary<string, string>? _table;

    public void Use(IReadOnlyDictionary<string, string>? table) => _table = table;

    /// <summary>The text under <paramref name="entryName"/>; with no table loaded, <see cref="MissionHandler.TextNotFound"/>.</summary>
    public string Lookup(string? entryName)
    {
        if (_table is null)
            return MissionHandler.TextNotFound;
        return entryName is not null && _table.TryGetValue(entryName, out var text)
            ? text
            : entryName ?? "";
    }

    /// <summary>A step's own text, or one made from what it asks.</summary>
    public string StepName(ActionOnMissions m)
    {
        if (!string.IsNullOrWhiteSpace(m.CustomText))
            return Lookup(m.CustomText);
        return m.MissionID switch
        {
            MissionIDs.Kill => $"Kill {m.Amount} of {m.EnemyID} enemies",
            MissionIDs.Collect => $"Collect {m.Amount} of {m.ObjectID} objects",
            MissionIDs.Open => "Open The Door",
            MissionIDs.Close => "Close the Door",
            _ => "",
        };
    }
}
