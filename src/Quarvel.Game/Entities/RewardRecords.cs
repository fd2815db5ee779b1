namespace Quarvel.Entities;

// The small reward records of achievements, daily missions and reward boxes.

public sealed class RewardData(string id, string type, string subType, int amount, bool firstTime)
{
    public int _amount = amount;
    public string _id = id;
    public bool _onlyFirstTime = firstTime;
    public string _type = type;
    public string _subType = subType;
}

public sealed class RewardBox(string instanceID, string type, int amount)
{
    public string _InstanceID { get; } = instanceID;
    public int _Amount { get; } = amount;
    public string _Type { get; set; } = type;
}

/// <summary>A rewarded item; two with the same id, type and amount are equal.</summary>
public sealed record RewardItem(string Id, string type, int ammount)
{
    public string Id { get; set; } = Id;
    public string type { get; set; } = type;
    public int ammount { get; set; } = ammount;
}
