using Quarvel.Domain.Services.InternetChecker;
using Quarvel.Engine;
using Quarvel.Platform.Reachability;
using Quarvel.SystemUtilities;

namespace Quarvel.App.Services.Connectivity;

/// <summary>
/// Can the device reach the internet? The blocking check asks four well-known sites in turn; the awaitable one
/// asks the device for a network first, then the same sites side by side, and answers with the first success.
/// </summary>
public sealed class CheckInternet(IReachability reachability, World world) : IInternetProbe
{
    public const int TimeoutMilliseconds = 5000;
    public const string Connected = "connected";

    public static readonly IReadOnlyList<string> websitesToPing =
    [
        "https://www.wikipedia.org",
        "https://www.cloudflare.com",
        "https://www.mozilla.org",
        "https://www.debian.org",
    ];

    private int availableServers;

    public string HtmlLookUpResult_Content { get; private set; } = "";

    public bool HtmlLookUpResult_isSuccess { get; private set; }

    public bool CheckIfOnline()
    {
        var verdicts = websitesToPing.Select(CheckSite).ToList();
        world.Log.Info(Helpers.Yellow($"CheckInternet: {string.Join(", ", verdicts)}"));
        return verdicts.Contains(true);
    }

    public Task<bool> CheckFallBack()
    {
        var answer = new TaskCompletionSource<bool>();
        CheckConnection(answer);
        return answer.Task;
    }

    private bool CheckSite(string site)
    {
        HtmlLookUpResult_Content = "";
        try
        {
            var status = reachability.GetStatus(
                site,
                TimeSpan.FromMilliseconds(TimeoutMilliseconds)
            );
            HtmlLookUpResult_isSuccess = status is >= 200 and <= 298;
            if (HtmlLookUpResult_isSuccess)
                HtmlLookUpResult_Content = Connected;
        }
        catch (Exception)
        {
            HtmlLookUpResult_Content = "";
        }
        return HtmlLookUpResult_Content.Length > 0;
    }

    private void CheckConnection(TaskCompletionSource<bool> completeMethod)
    {
        if (reachability.Reachability == NetworkReachability.NotReachable)
        {
            completeMethod.TrySetResult(false);
            return;
        }
        // Each check keeps its own count, so two overlapping checks both finish.
        var pending = new PendingCount(websitesToPing.Count);
        availableServers = websitesToPing.Count;
        foreach (var site in websitesToPing)
            _ = TestURL(site, completeMethod, pending);
        // Asked before every rewarded ad; which sites are asked never changes, so it is told once.
        world.Log.InfoOnce($"CheckInternet: testing {websitesToPing.Count} sites");
    }

    private async Task TestURL(
        string url,
        TaskCompletionSource<bool> completeMethod,
        PendingCount pending
    )
    {
        bool answered;
        try
        {
            answered = await reachability.TryGet(url);
        }
        catch (Exception)
        {
            answered = false;
        }
        if (answered)
            completeMethod.TrySetResult(true);
        else
            ConnectionFailed(completeMethod, pending);
    }

    private void ConnectionFailed(TaskCompletionSource<bool> completeMethod, PendingCount pending)
    {
        availableServers--;
        if (--pending.Value == 0)
            completeMethod.TrySetResult(false);
    }

    private sealed class PendingCount(int value)
    {
        public int Value = value;
    }
}
