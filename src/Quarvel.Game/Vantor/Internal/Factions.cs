namespace Quarvel.Vantor;

/// <summary>One relation of an agent to a faction of the table.</summary>
public sealed class FactionClass
{
    public int FactionIndex;
    public RelationTypes RelationType = RelationTypes.Enemy;
}

/// <summary>The table of faction names; a faction is its index here.</summary>
public sealed class VantorFactionData
{
    public List<string> FactionNameList = [];
}
