namespace Quarvel.Platform.BandwidthSharing;

/// <summary>
/// The service that shares the device's idle bandwidth, and the player's choice about it, which the client
/// keeps itself: the game never stores it.
/// </summary>
public interface IBandwidthSharingClient
{
    bool IsOptedIn { get; }

    bool IsRunning { get; }

    /// <summary>Starts the service; it runs from then on.</summary>
    void Start();

    void OptIn();

    /// <summary>Withdraws the choice, and stops the service.</summary>
    void OptOut();
}
