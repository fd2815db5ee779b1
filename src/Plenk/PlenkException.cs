namespace Plenk;

/// <summary>A data file or value could not be read or written.</summary>
public class PlenkException : Exception
{
    /// <summary>Creates the error with its message and, optionally, the error that caused it.</summary>
    public PlenkException(string message, Exception? innerException = null)
        : base(message, innerException) { }
}

/// <summary>A text breaks the rules of the format, or a key breaks the rules for keys.</summary>
public sealed class PlenkFormatException(string message) : PlenkException(message);

/// <summary>A value was handed over with a declared type other than its own.</summary>
public sealed class PlenkTypeMismatchException(string message) : PlenkException(message);

/// <summary>A new line was needed under a line that belongs to no writable file, so no style could lay it out; files always own their lines, so this marks a fault in the library.</summary>
internal sealed class PlenkMissingOwnerException(string message) : PlenkException(message);

/// <summary>
/// The stored text of a file does not parse. The file keeps what it held before; a caller that opens
/// a file can treat this as "the file is unusable" and start it afresh.
/// </summary>
public sealed class PlenkFileParseException(Exception innerException)
    : PlenkException("error parsing data from file: " + innerException.Message, innerException);
