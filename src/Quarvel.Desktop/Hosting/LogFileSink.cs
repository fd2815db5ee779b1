/*
 * Maps each engine log level to a Serilog call: errors and warnings keep their level, and all else
 * is written as information.
 */
using Quarvel.Engine.Logging;

namespace Quarvel.Desktop.Hosting;

/// <summary>Hands the engine's log lines to the log file.</summary>
internal sealed class LogFileSink(Serilog.ILogger file) : ILogSink
{
    public void Write(LogLevel level, string message, Exception? exception)
    {
        switch (level)
        {
            case LogLevel.Error:
                // The message goes in as a value, so braces in it are not parsed; "l" drops the
                // quotes.
                file.Error(exception, "{Message:l}", message);
                break;
            case LogLevel.Warning:
                file.Warning(exception, "{Message:l}", message);
                break;
            default:
                file.Information(exception, "{Message:l}", message);
                break;
        }
    }
}
