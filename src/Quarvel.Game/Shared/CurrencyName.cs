namespace Quarvel.Shared;

/// <summary>The currencies of the game. The values are stored, so none may change.</summary>
public enum CurrencyName
{
    Cube = 0,
    Gem = 1,
    Energy = 2,
    EpicShard = 3,
    LegendaryShard = 4,
    RareShard = 5,
    CommonShard = 6,
    AdSpinTicket = 8,
}
