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

    /// <summary>Why the log cannot be written in <paramref name="dataDirectory"/>, or null when it can.</summary>
    public static string? Unwritable(string dataDirectory)
    {
        var path = Path.Combine(dataDirectory, FileName);
        try
        {
            using var probe = new FileStream(
                path,
                FileMode.Append,
                FileAccess.Write,
                FileShare.ReadWrite | FileShare.Delete
            );
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"Quarvel cannot write its log {path}: {e.Message}";
        }
    }

    /// <summary>Closes the log; a disk that filled up meanwhile costs its last lines, not the exit.</summary>
    public static void Close(Logger log, TextWriter errors)
    {
        try
        {
            log.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"The log could not be finished: {e.Message}");
        }
    }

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
