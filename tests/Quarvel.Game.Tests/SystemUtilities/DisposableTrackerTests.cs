/*
 * Checks that DisposableTracker disposes its objects in the order they were tracked, logs how many
 * there were and then forgets them. Forgetting happens only after a complete pass: if one object
 * throws, the pass stops and the whole list stays tracked. The tests read the order from a shared
 * list of names and the messages from a log sink.
 */
using Quarvel.Engine.Logging;
using Quarvel.SystemUtilities;

namespace Quarvel.Game.Tests.SystemUtilities;

public sealed class DisposableTrackerTests
{
    private sealed class Resource(List<string> log, string name, bool fails = false) : IDisposable
    {
        public void Dispose()
        {
            // Throws before the name is added, so a failing resource never appears in the list.
            if (fails)
                throw new InvalidOperationException(name);
            log.Add(name);
        }
    }

    private sealed class Lines : ILogSink
    {
        public List<string> All { get; } = [];

        public void Write(LogLevel level, string message, Exception? exception) => All.Add(message);
    }

    [Fact]
    public void Disposes_in_tracking_order_logs_the_count_and_starts_again_empty()
    {
        var disposed = new List<string>();
        var lines = new Lines();
        var log = new EngineLog();
        log.AddSink(lines);
        var tracker = new DisposableTracker<Resource>(log);
        foreach (var name in new[] { "a", "b", "c" })
            tracker.Track(new Resource(disposed, name));

        tracker.Dispose();
        // The second call finds nothing to dispose: the names stay at three, but a line with the
        // count 0 is still logged.
        tracker.Dispose();

        Assert.Equal(["a", "b", "c"], disposed);
        Assert.Equal(
            [
                "Disposing all tracked objects of type Resource"
                    + Helpers.Red(" in DisposableTracker 3"),
                "Disposing all tracked objects of type Resource"
                    + Helpers.Red(" in DisposableTracker 0"),
            ],
            lines.All
        );
    }

    [Fact]
    public void A_failing_object_stops_the_disposal_and_keeps_the_rest_tracked()
    {
        var disposed = new List<string>();
        var tracker = new DisposableTracker<Resource>(new EngineLog());
        tracker.Track(new Resource(disposed, "a"));
        tracker.Track(new Resource(disposed, "bad", fails: true));
        tracker.Track(new Resource(disposed, "c"));

        // "a" is disposed, "bad" throws and "c" is not reached.
        Assert.Throws<InvalidOperationException>(tracker.Dispose);
        Assert.Equal(["a"], disposed);
        Assert.Throws<InvalidOperationException>(tracker.Dispose);
        // The second pass starts from the front again, so "a" is disposed twice. After a failure,
        // a tracked object must therefore tolerate another Dispose.
        Assert.Equal(["a", "a"], disposed);
    }
}
