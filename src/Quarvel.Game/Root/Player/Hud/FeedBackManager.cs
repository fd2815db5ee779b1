using Quarvel.Engine.Scenes;
using Quarvel.Shared;
using Quarvel.SystemUtilities;

namespace Quarvel.Root.Player;

/// <summary>Opens the player's mail program with a feedback message ready to send.</summary>
public sealed class FeedBackManager : Script
{
    public string email = LinkAddresses.FeedbackEmail;
    public string subject = "Brakkon Game Feedback and comments";
    public string body =
        "Tell us what you think about this new mission event? Send suggestions and ideas and feel free to report bugs.";

    /// <summary>What opens the link; the system's mail program unless a test listens.</summary>
    public Action<string>? open;

    public void SendFeedback()
    {
        var link = MailLink(email, subject, body);
        if (open is { } listener)
            listener(link);
        else
            ExternalLinks.Open(link, World.Log);
    }

    /// <summary>A mail link whose subject and body arrive whole: everything but unreserved characters is encoded.</summary>
    public static string MailLink(string email, string subject, string body) =>
        "mailto:"
        + email
        + "?subject="
        + Uri.EscapeDataString(subject)
        + "&body="
        + Uri.EscapeDataString(body);
}
