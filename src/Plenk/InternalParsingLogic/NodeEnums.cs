namespace Plenk.InternalParsingLogic;

/// <summary>What a line holds, judged from its trimmed text.</summary>
internal enum DataLineType
{
    none = 0,
    key = 1,
    list = 2,
}

/// <summary>The kind of the child nodes a node holds; one node never mixes kinds.</summary>
internal enum NodeChildrenType
{
    none = 0,
    list = 1,
    key = 2,
    multiLineString = 3,
}
