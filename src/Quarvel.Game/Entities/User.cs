namespace Quarvel.Entities;

/// <summary>The player's account as the game holds it during a run.</summary>
public sealed class User(bool isNewUser)
{
    /// <summary>Whether the account was set up on some device (despite the constructor's parameter name).</summary>
    public bool IsAlreadyUser { get; } = isNewUser;

    public string? UserWallet { get; set; }

    public void SetUserWallet(string wallet) => UserWallet = wallet;
}
