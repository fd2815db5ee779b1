/*
 * Runs link ids through the static LinkProcessor and compares the lines its log received with the
 * expected one, where null means that nothing may be logged.
 */
using Quarvel.App.Services.Links;
using Quarvel.Engine;
using Quarvel.Engine.Logging;

namespace Quarvel.Game.Tests.App.Services.Links;

public sealed class LinkProcessorTests
{
    [Theory]
    [InlineData("Sweep", "CALLLED SWEEEP")]
    [InlineData("Nowhere", "No link action answers \"Nowhere\"")]
    [InlineData("Privacy", null)]
    public void A_clicked_link_runs_its_action_and_an_unknown_or_empty_one_is_harmless(
        string id,
        string? logged
    )
    {
        using var world = World.Headless();
        var log = new EngineLog();
        var lines = new Lines();
        log.AddSink(lines);
        // The log is static state, so each case installs its own before processing and reads only
        // its own lines.
        LinkProcessor.Log = log;

        LinkProcessor.Process(id);

        Assert.Equal(logged is null ? [] : [logged], lines.Written);
    }

    private sealed class Lines : ILogSink
    {
        public List<string> Written { get; } = [];

        public void Write(LogLevel level, string message, Exception? exception) =>
            Written.Add(message);
    }
}
