/*
 * Checks that writes made between Database.Begin and Commit reach the file together or not at all.
 * PayAndStamp makes one such batch from a currency addition and a preference, and AfterRestart
 * reopens the file without faults to see what was kept. Faults are read when the file is opened,
 * so a test sets them and then reopens.
 */
using Quarvel.Platform.Backend;
using Quarvel.Platform.Storage;

namespace Quarvel.Platform.Tests.Storage;

/// <summary>Saves that land as one, and the seam that lets the disk down under them.</summary>
public sealed class SaveBatchTests : IDisposable
{
    private readonly Saves _saves = new();

    public void Dispose() => _saves.Dispose();

    private int Cubes() => _saves.Loop.Run(_saves.Backend.GetUserVirtualCurrency())["GD"];

    /// <summary>A payment and its stamp, as a claim writes them, in one batch.</summary>
    private async Task PayAndStamp(int amount)
    {
        // Leaving the method by an exception disposes the batch before Commit, which drops the
        // parts already written.
        using var batch = _saves.Database.Begin();
        await _saves.Backend.AddUserVirtualCurrency("GD", amount);
        _saves.Preferences.SetString("stamp", "claimed");
        await _saves.Preferences.Save();
        await batch.Commit();
    }

    private (int Cubes, string Stamp) AfterRestart()
    {
        _saves.Faults = null;
        _saves.Reopen();
        _saves.SignIn();
        return (Cubes(), _saves.Preferences.GetString("stamp", "none"));
    }

    [Fact]
    public void A_batch_lands_whole()
    {
        _saves.SignIn();
        _saves.Loop.Run(PayAndStamp(10));

        Assert.Equal((110, "claimed"), AfterRestart());
    }

    [Fact]
    public void A_refused_part_keeps_none_of_the_batch()
    {
        _saves.SignIn();
        // The balance becomes 100 + int.MaxValue - 200 = int.MaxValue - 100, so the batch's 200
        // would overflow it by 100.
        _saves.Loop.Run(_saves.Backend.AddUserVirtualCurrency("GD", int.MaxValue - 200));

        var refused = Assert.Throws<BackendException>(() => _saves.Loop.Run(PayAndStamp(200)));

        Assert.Equal(BackendErrorCode.BalanceTooLarge, refused.Error.Code);
        Assert.Equal((int.MaxValue - 100, "none"), AfterRestart());
    }

    [Fact]
    public void Work_of_others_waits_for_the_batch_and_lands_after_it_even_when_it_is_dropped()
    {
        _saves.SignIn();
        var batch = _saves.Database.Begin();
        var inside = _saves.Backend.AddUserVirtualCurrency("GD", 5);
        Task<CurrencyBalance> outside;
        // Suppressing the flow keeps the caller's execution context out of Task.Run, so this write
        // counts as somebody else's and not as part of the open batch.
        using (ExecutionContext.SuppressFlow())
            outside = Task.Run(() => _saves.Backend.AddUserVirtualCurrency("GD", 1));
        Thread.Sleep(50);
        _saves.Loop.Run(inside);
        Assert.False(outside.IsCompleted);

        batch.Dispose();

        // 100 + 1: the 5 added inside went with the dropped batch, while the outside write went
        // ahead once the batch was gone.
        Assert.Equal(101, _saves.Loop.Run(outside).Balance);
        Assert.Equal(101, AfterRestart().Cubes);
    }

    [Fact]
    public void A_failed_write_fails_its_caller_in_plain_words_and_keeps_the_file_as_it_was()
    {
        // The account is created before the faults are in place, so the sign-in after the reopen
        // only has to find it.
        _saves.SignIn();
        _saves.Faults = SaveFaults.FailFrom(1);
        _saves.Reopen();
        _saves.SignIn();

        var error = Assert.ThrowsAny<Exception>(() => _saves.Loop.Run(PayAndStamp(10)));

        Assert.Equal(
            "The disk is full: your progress could not be saved.",
            SaveFailure.Message(error)
        );
        Assert.Equal((100, "none"), AfterRestart());
    }

    /// <summary>
    /// Killed before the commit, the file keeps the starting state; killed after it, both the 10
    /// and the stamp are there.
    /// </summary>
    public static TheoryData<string, int, string> Kills() =>
        new() { { "before", 100, "none" }, { "after", 110, "claimed" } };

    [Theory]
    [MemberData(nameof(Kills))]
    public void A_writer_killed_at_the_batch_keeps_all_of_it_or_none(
        string when,
        int cubes,
        string stamp
    )
    {
        _saves.SignIn();
        _saves.Faults = when == "before" ? SaveFaults.KillBefore(1) : SaveFaults.KillAfter(1);
        _saves.Reopen();
        _saves.SignIn();
        var faults = _saves.Faults;

        var claim = PayAndStamp(10);
        // The claim of a killed writer never completes, so Loop.Run would not return. Frames are
        // run by hand until the kill is seen, with a limit of 2000.
        for (var frame = 0; frame < 2000 && !faults.Killed; frame++)
        {
            _saves.Loop.Frame();
            Thread.Sleep(1);
        }

        Assert.True(faults.Killed);
        // Even when the batch did land, the caller must not have been told so.
        Assert.False(claim.IsCompleted);
        Assert.Equal((cubes, stamp), AfterRestart());
    }
}
