using Quarvel.Shared;

namespace Quarvel.App.Services.Server.Gateway.DataTransfer;

// The title data as authored: plain bags of members, read by exact name, zero when missing.

public sealed class VersionData : IDataTransferObject
{
    public int version { get; set; }
    public int minBVC { get; set; }
}

public sealed class InitialWeapons : IDataTransferObject
{
    public List<string>? weapons { get; set; }
}

public sealed class LevelOrder : IDataTransferObject
{
    public List<string>? levels { get; set; }
}

public sealed class EnemyBalance : IDataTransferObject
{
    public List<EnemyConfig>? enemies { get; set; }
}

public sealed class ShopContent : IDataTransferObject
{
    public int version { get; set; }
    public List<ShopItem>? orderA { get; set; }
    public List<ShopItem>? orderB { get; set; }
}
