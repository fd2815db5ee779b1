namespace Quarvel.Shared;

/// <summary>An amount of one currency.</summary>
[Serializable]
public struct CurrencyItem
{
    public CurrencyName CurrencyType;
    public int amount;
}
