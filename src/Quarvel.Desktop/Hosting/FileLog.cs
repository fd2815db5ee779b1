using Serilog;
using Serilog.Core;
using Serilog.Events;

namespace Quarvel.Desktop.Hosting;

/// <summary>The engine's log as a file, quarvel.log in the data folder; errors go to stderr as well.</summary>
public static class FileLog
{
    public const string FileName = "quarvel.log";

    private const string Template =
        "{Timestamp:yyyy-MM-dd HH:mm:ss.fff} [{Level:u3}] {Message:lj}{NewLine}{Exception}";

    public static Logger Create(string dataDirectory, TextWriter errors)
    {
        Directory.CreateDirectory(dataDirectory);
        return new LoggerConfiguration()
            .MinimumLevel.Information()
            .WriteTo.File(
                Path.Combine(dataDirectory, FileName),
                outputTemplate: Template,
                formatProvider: System.Globalization.CultureInfo.InvariantCulture,
                fileSizeLimitBytes: 16 * 1024 * 1024,
                rollOnFileSizeLimit: true,
                retainedFileCountLimit: 2
            )
            .WriteTo.Sink(new ErrorWriter(errors), LogEventLevel.Error)
            .CreateLogger();
    }

    private sealed class ErrorWriter(TextWriter errors) : ILogEventSink
    {
        public void Emit(LogEvent logEvent)
        {
            errors.WriteLine(
                $"[ERR] {logEvent.RenderMessage(System.Globalization.CultureInfo.InvariantCulture)}"
            );
            if (logEvent.Exception is not null)
                errors.WriteLine(logEvent.Exception);
        }
    }
}
