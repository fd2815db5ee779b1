/*
 * Checks that LocalBandwidthSharingClient keeps the player's choice in a record in its folder,
 * which each new client on that folder reads back.
 */
using Quarvel.Platform.BandwidthSharing;

namespace Quarvel.Platform.Tests.BandwidthSharing;

public sealed class LocalBandwidthSharingClientTests
{
    [Fact]
    public void The_choice_outlives_the_client_and_opting_out_stops_the_service()
    {
        using var folder = new TempFolder();
        var first = new LocalBandwidthSharingClient(folder.Path);
        Assert.False(first.IsOptedIn);

        first.OptIn();
        var second = new LocalBandwidthSharingClient(folder.Path);
        Assert.True(second.IsOptedIn);
        // A stored opt-in is only a permission: the new client does not run until Start is called.
        Assert.False(second.IsRunning);

        second.Start();
        second.OptOut();
        Assert.False(second.IsRunning);
        Assert.False(new LocalBandwidthSharingClient(folder.Path).IsOptedIn);
    }

    [Fact]
    public void A_record_it_cannot_read_counts_as_no_choice()
    {
        using var folder = new TempFolder();
        // Unreadable content must neither throw from the constructor nor be taken for consent.
        File.WriteAllText(
            Path.Combine(folder.Path, LocalBandwidthSharingClient.RecordName),
            "\0garbled"
        );

        Assert.False(new LocalBandwidthSharingClient(folder.Path).IsOptedIn);
    }
}
