namespace Plenk;

/// <summary>Settings shared by every file: line breaks, key rules and where files live.</summary>
public static class Utilities
{
    /// <summary>The extension that every data file on disk carries.</summary>
    public const string FileExtension = ".KalAsset";

    private static string _defaultPath = GetDefaultDefaultPath();

    /// <summary>The line break written between lines.</summary>
    public static LineEndingStyle LineEndingStyle { get; set; } = LineEndingStyle.PlatformDefault;

    /// <summary>The text of one line break under <see cref="LineEndingStyle"/>.</summary>
    public static string NewLine =>
        LineEndingStyle switch
        {
            LineEndingStyle.Windows => "\r\n",
            LineEndingStyle.Unix => "\n",
            _ => Environment.NewLine,
        };

    /// <summary>The absolute folder against which relative file paths are resolved.</summary>
    /// <exception cref="PlenkException">The path is not absolute.</exception>
    public static string DefaultPath
    {
        get => _defaultPath;
        set =>
            _defaultPath = Path.IsPathFullyQualified(value)
                ? value
                : throw new PlenkException(
                    "When setting a custom default path, you must set an absolute path. The path "
                        + value
                        + " is not absolute."
                );
    }

    /// <summary>
    /// Finds the text of a named default file, or null when there is none. By default it reads
    /// <c>Resources/&lt;name&gt;.txt</c> beside the application; a host with its own resources replaces it.
    /// </summary>
    public static Func<string, string?> DefaultFileSource { get; set; } = ReadBundledResource;

    /// <summary>The folder that holds the application.</summary>
    public static string GetDefaultDefaultPath() => AppContext.BaseDirectory;

    /// <summary>Whether a key may be added by the program.</summary>
    public static bool IsValidKey(string? key) => IsValidKey(key, out _);

    /// <summary>Whether a key may be added by the program, and if not, why.</summary>
    public static bool IsValidKey(string? key, out string reason)
    {
        reason = "";
        if (string.IsNullOrEmpty(key))
            reason = "Plenk keys must contain at least one character";
        else if (key[0] == '-')
            reason = "Plenk keys may not begin with the character '-'";
        else if (key.Contains(':'))
            reason = "Plenk keys may not contain the character ':'";
        else if (key.Contains('#'))
            reason = "Plenk keys may not contain the character '#'";
        else if (key.Contains('\n') || key.Contains('\r'))
            reason = "Plenk keys cannot contain a newline";
        else if (key.Contains('\t'))
            reason = "Plenk keys may not contain a tab";
        else if (char.IsWhiteSpace(key[0]) || char.IsWhiteSpace(key[^1]))
            reason = "Plenk keys may not start or end with a space";
        return reason.Length == 0;
    }

    /// <summary>The absolute form of a path: relative paths are joined to <see cref="DefaultPath"/>.</summary>
    public static string AbsolutePath(string path) =>
        Path.IsPathFullyQualified(path) ? path : Path.Combine(DefaultPath, path);

    /// <summary>Whether a data file exists at the absolute path with the data-file extension.</summary>
    public static bool PlenkFileExists(string path) => File.Exists(DataFilePath(path));

    /// <summary>The absolute path with its extension replaced by <see cref="FileExtension"/>.</summary>
    internal static string DataFilePath(string path) =>
        Path.ChangeExtension(AbsolutePath(path), FileExtension);

    private static string? ReadBundledResource(string name)
    {
        string path = Path.Combine(AppContext.BaseDirectory, "Resources", name + ".txt");
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }
}
