namespace Quarvel.Platform.Review;

/// <summary>Asks the player to review the game in the store.</summary>
public interface IReviewClient
{
    Task RequestReview();
}

/// <summary>There is no store to review the game in, so a request does nothing.</summary>
public sealed class NoReviewClient : IReviewClient
{
    public Task RequestReview() => Task.CompletedTask;
}
