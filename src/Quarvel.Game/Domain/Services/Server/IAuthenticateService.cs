namespace Quarvel.Domain.Services.Server;

/// <summary>Signs the player in to the backend and keeps the player's id for the run.</summary>
public interface IAuthenticateService
{
    /// <summary>The player id of the last successful sign-in; null before one.</summary>
    string? UserId { get; }

    /// <summary>True once signed in; false when the backend refused.</summary>
    Task<bool> Authenticate();
}
