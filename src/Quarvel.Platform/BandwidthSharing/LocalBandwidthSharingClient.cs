namespace Quarvel.Platform.BandwidthSharing;

/// <summary>
/// Keeps the player's choice in a record file of its own and, when started, runs without sending anything:
/// there is no service here to share bandwidth with.
/// </summary>
public sealed class LocalBandwidthSharingClient : IBandwidthSharingClient
{
    public const string RecordName = "bandwidth-sharing.txt";
    private const string OptedInText = "opted in";

    private readonly string _recordPath;

    /// <param name="folder">Where the record is kept; created on the first choice.</param>
    public LocalBandwidthSharingClient(string folder)
    {
        _recordPath = Path.Combine(folder, RecordName);
        IsOptedIn = File.Exists(_recordPath) && File.ReadAllText(_recordPath).Trim() == OptedInText;
    }

    public bool IsOptedIn { get; private set; }

    public bool IsRunning { get; private set; }

    public void Start() => IsRunning = true;

    public void OptIn() => Record(optedIn: true);

    public void OptOut()
    {
        Record(optedIn: false);
        IsRunning = false;
    }

    private void Record(bool optedIn)
    {
        // Written beside the record and moved over it, so a crash leaves the old choice or the new one.
        var folder = Path.GetDirectoryName(_recordPath)!;
        Directory.CreateDirectory(folder);
        var temporary = _recordPath + ".new";
        File.WriteAllText(temporary, optedIn ? OptedInText : "not opted in");
        File.Move(temporary, _recordPath, overwrite: true);
        IsOptedIn = optedIn;
    }
}
