/*
 * Tests the two checks of CheckInternet against a scripted network. CheckFallBack asks its sites
 * side by side and settles on the first success, or on false after the last failure, while
 * CheckIfOnline blocks and judges status codes. ScriptedSites holds each TryGet open until Answer
 * settles it, so a test chooses who replies and when. No frame is stepped: a verdict must be there
 * as soon as the deciding answer is given.
 */
using Quarvel.App.Services.Connectivity;
using Quarvel.Engine;
using Quarvel.Platform.Reachability;

namespace Quarvel.Game.Tests.App.Services.Connectivity;

public sealed class CheckInternetTests : IDisposable
{
    private readonly World _world = World.Headless();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Without_a_network_the_check_is_already_false_and_nothing_is_asked()
    {
        var sites = new ScriptedSites { Reachability = NetworkReachability.NotReachable };

        var check = new CheckInternet(sites, _world).CheckFallBack();

        Assert.True(check.IsCompletedSuccessfully);
        Assert.False(Verdict(check));
        // The reachability state alone decides here, before any site is contacted.
        Assert.Empty(sites.Asked);
    }

    [Fact]
    public void The_first_site_to_answer_decides_and_later_failures_change_nothing()
    {
        var sites = new ScriptedSites();
        var check = new CheckInternet(sites, _world).CheckFallBack();
        // The sites are all asked before one has answered, and in list order, which lets Answer
        // pick a site by its index.
        Assert.Equal(CheckInternet.websitesToPing, sites.Asked);

        sites.Answer(2, true);
        Assert.True(Verdict(check));

        sites.Answer(0, false);
        sites.Answer(1, false);
        sites.Answer(3, false);
        Assert.True(Verdict(check));
    }

    [Fact]
    public void The_check_is_false_exactly_when_the_last_site_fails()
    {
        var sites = new ScriptedSites();
        var check = new CheckInternet(sites, _world).CheckFallBack();

        for (var i = 0; i < 3; i++)
            sites.Answer(i, false);
        // Three failures out of four leave the check open, since the fourth site could still
        // succeed.
        Assert.False(check.IsCompleted);
        sites.Answer(3, false);

        Assert.False(Verdict(check));
    }

    /// <summary>
    /// The accepted range ends before 299, so 298 is online and 299 is not. Null, a request that
    /// brought no status, counts as a failure.
    /// </summary>
    [Theory]
    [InlineData(200, true)]
    [InlineData(298, true)]
    [InlineData(299, false)]
    [InlineData(null, false)]
    public void The_blocking_check_counts_only_success_codes(int? status, bool online)
    {
        var sites = new ScriptedSites { Status = status };

        Assert.Equal(online, new CheckInternet(sites, _world).CheckIfOnline());
        // All four sites are asked even when the first returns 200, so the caller waits for every
        // request.
        Assert.Equal(4, sites.Blocking);
    }

    [Fact]
    public void The_offline_game_always_finds_a_network_without_asking_anyone()
    {
        var probe = new CheckInternet(new LocalReachability(), _world);

        Assert.True(Verdict(probe.CheckFallBack()));
        Assert.True(probe.CheckIfOnline());
    }

    /// <summary>The verdict of a check that must already have ended.</summary>
    private static bool Verdict(Task<bool> check)
    {
        // Checking first keeps GetResult from blocking the test for ever on a task that has not
        // ended.
        Assert.True(check.IsCompletedSuccessfully);
        return check.GetAwaiter().GetResult();
    }

    private sealed class ScriptedSites : IReachability
    {
        private readonly List<TaskCompletionSource<bool>> _pending = [];

        public NetworkReachability Reachability { get; init; } =
            NetworkReachability.ViaLocalAreaNetwork;

        public int? Status { get; init; } = 200;

        public List<string> Asked { get; } = [];

        public int Blocking { get; private set; }

        public int? GetStatus(string url, TimeSpan timeout)
        {
            Blocking++;
            return Status;
        }

        public Task<bool> TryGet(string url)
        {
            Asked.Add(url);
            // Created without asynchronous continuations, so code awaiting the answer can go on
            // inside SetResult, before Answer returns.
            var answer = new TaskCompletionSource<bool>();
            _pending.Add(answer);
            return answer.Task;
        }

        /// <summary>
        /// The index follows the order of the TryGet calls, and answering one site twice throws.
        /// </summary>
        public void Answer(int site, bool ok) => _pending[site].SetResult(ok);
    }
}
