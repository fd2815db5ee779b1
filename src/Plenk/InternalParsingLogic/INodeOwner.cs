namespace Plenk.InternalParsingLogic;

/// <summary>The writable file behind a tree, as far as its nodes need to know it.</summary>
internal interface INodeOwner
{
    FileStyle Style { get; }
}
