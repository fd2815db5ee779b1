namespace Quarvel.Platform.Backend;

/// <summary>A refused backend request: a code the caller can test and a message for the log.</summary>
public sealed record BackendError(int Code, string Message);

/// <summary>The codes of <see cref="BackendError"/>.</summary>
public static class BackendErrorCode
{
    public const int InvalidParams = 1000;
    public const int AccountNotFound = 1001;
    public const int NotSignedIn = 1002;
    public const int NotAuthorized = 1003;
    public const int CatalogNotFound = 1004;
    public const int ItemNotFound = 1005;
    public const int CurrencyNotFound = 1006;
    public const int BalanceTooLarge = 1007;
    public const int InsufficientFunds = 1059;
    public const int StorageFailed = 1100;
}

/// <summary>The backend answered a request with an error.</summary>
public sealed class BackendException(BackendError error, Exception? inner = null)
    : Exception(error.Message, inner)
{
    public BackendError Error { get; } = error;
}
