namespace Quarvel.Domain.Services.InternetChecker;

/// <summary>The app's verdict on whether the internet is reachable; a negative one shows the no-internet popup.</summary>
public interface ICheckInternet
{
    bool CheckIfInternet();
}

/// <summary>The network tests behind the verdict.</summary>
public interface IInternetProbe
{
    /// <summary>False at once when the device reports no network; otherwise true when any probe site answers.</summary>
    Task<bool> CheckFallBack();
}
