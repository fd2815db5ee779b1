namespace Quarvel.App.Services.Server.Gateway.DataTransfer.User;

/// <summary>The arena profile. Its members are written in this order, unlike the constructor's.</summary>
public sealed class PlayerData : IDataTransferObject
{
    public PlayerData(int experience, int level, string name, int skinID, int[] levels)
    {
        Experience = experience;
        Level = level;
        Name = name;
        SkinID = skinID;
        Levels = levels;
    }

    public int Experience { get; }
    public int Level { get; }

    /// <summary>One level per arena upgrade track.</summary>
    public int[] Levels { get; }
    public string Name { get; }

    /// <summary>The hero id of the chosen skin; -1 for none.</summary>
    public int SkinID { get; }
}
