namespace Quarvel.Entities.LoginRewards;

/// <summary>A login reward; only its id so far.</summary>
public sealed record LoginRewardEntity
{
    public int Id { get; }
}
