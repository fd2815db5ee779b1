using Quarvel.Engine.Assets;
using Quarvel.Shared;

namespace Quarvel.App.Services.Server.Gateway;

/// <summary>The custom data of a catalogue weapon: {"attributes": {...}} in the engine's data format.</summary>
[Serializable]
public sealed class ItemCustomData
{
    [Stored]
    private ItemAttributes? attributes;

    public ItemAttributes Attributes =>
        attributes ?? throw new InvalidDataException("The catalogue item has no attributes.");
}
