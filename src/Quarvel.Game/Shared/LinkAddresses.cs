namespace Quarvel.Shared;

/// <summary>The configured addresses. The game has no web pages of its own, so they are empty.</summary>
public static class LinkAddresses
{
    public const string Search = "";
    public const string PrivacyPolicy = "";
    public const string Terms = "";

    /// <summary>Where the players' feedback mail goes; none is configured, so the mail program asks.</summary>
    public const string FeedbackEmail = "";
}
