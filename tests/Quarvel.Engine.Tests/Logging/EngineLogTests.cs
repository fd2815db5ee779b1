/*
 * Checks that EngineLog.InfoOnce passes a given text to the sinks only the first time, using a
 * sink that collects the messages in a list.
 */
using Quarvel.Engine.Logging;

namespace Quarvel.Engine.Tests.Logging;

public sealed class EngineLogTests
{
    [Fact]
    public void A_line_told_once_is_written_the_first_time_only_and_other_lines_still_are()
    {
        var log = new EngineLog();
        var written = new Sink();
        log.AddSink(written);

        log.InfoOnce("Moving down Crusher block 1");
        log.InfoOnce("Moving down Crusher block 1");
        log.InfoOnce("Moving up Crusher block 1");
        // Info does not look at what was told once, so this repeat makes the third expected line.
        log.Info("Moving up Crusher block 1");

        Assert.Equal(
            [
                "Moving down Crusher block 1",
                "Moving up Crusher block 1",
                "Moving up Crusher block 1",
            ],
            written.Lines
        );
    }

    private sealed class Sink : ILogSink
    {
        public readonly List<string> Lines = [];

        public void Write(LogLevel level, string message, Exception? exception) =>
            Lines.Add(message);
    }
}
