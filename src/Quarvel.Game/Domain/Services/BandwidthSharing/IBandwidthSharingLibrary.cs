namespace Quarvel.Domain.Services.BandwidthSharing;

/// <summary>The bandwidth-sharing client's object in the scene: its two queries, its service and its consent form.</summary>
public interface IBandwidthSharingLibrary
{
    bool IsOptedIn { get; }

    bool IsRunning { get; }

    void StartService();

    /// <summary>Asks the player; opting in happens there, not here.</summary>
    void ShowConsentForm();

    void OptIn();

    void OptOut();
}
