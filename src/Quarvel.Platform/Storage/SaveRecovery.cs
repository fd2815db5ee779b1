using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Quarvel.Platform.Storage;

/// <summary>
/// What opening the save file does with a file that is not sound: sets a damaged one aside under a dated name,
/// puts the copy made at the last good start in the place of a damaged, missing or empty one, and keeps that copy
/// up to date. Nothing here ever overwrites a file that may hold the player's progress.
/// </summary>
internal sealed class SaveRecovery(DataFolder folder, IPlatformLog log, TimeProvider clock)
{
    private static readonly string[] Companions = ["-wal", "-shm"];

    private string SavePath => folder.PathOf(SaveDatabase.FileName);
    private string LastGoodPath => folder.PathOf(SaveDatabase.LastGoodFileName);

    /// <summary>A missing or empty save: the last good copy takes its place when it holds an account.</summary>
    public void RestoreAbsent(SaveState found)
    {
        if (LastGood() is not { State: SaveState.Sound, HasAccount: true })
            return; // a new player: there was never anything to lose
        var what = found == SaveState.Missing ? "missing" : "empty";
        Guard(() =>
        {
            foreach (var suffix in (string[])["", .. Companions])
                File.Delete(SavePath + suffix);
            File.Copy(LastGoodPath, SavePath);
        });
        log.Error(
            $"The save file was {what}; the copy made at the last good start ({SaveDatabase.LastGoodFileName}) "
                + "took its place."
        );
    }

    /// <summary>A damaged save: set aside, and the last good copy in its place when that copy is sound.</summary>
    public void SetAside(string damage)
    {
        var aside = MoveAside(SavePath);
        var lastGood = LastGood();
        string outcome;
        if (lastGood is { State: SaveState.Sound, HasAccount: true })
        {
            Guard(() => File.Copy(LastGoodPath, SavePath));
            outcome = "the copy made at the last good start took its place.";
        }
        else if (lastGood is { State: SaveState.Damaged })
        {
            // Both are kept as they are, for whoever can mend them; neither is written over.
            var second = MoveAside(LastGoodPath);
            outcome =
                $"the copy made at the last good start is damaged too ({lastGood.Damage}) and was set aside as "
                + $"{Path.GetFileName(second)}, so it starts anew.";
        }
        else
            outcome = "no good copy was found, so it starts anew.";
        log.Error(
            $"The save file was damaged ({damage}). It was set aside as {Path.GetFileName(aside)}; {outcome}"
        );
    }

    /// <summary>Copies the save, just read whole, to a temporary name and moves it over the last good copy.</summary>
    public void KeepLastGoodCopy(SqliteConnection connection)
    {
        var temporary = LastGoodPath + ".tmp";
        try
        {
            File.Delete(temporary);
            using (
                var copy = new SqliteConnection(
                    new SqliteConnectionStringBuilder
                    {
                        DataSource = temporary,
                        Pooling = false,
                    }.ToString()
                )
            )
            {
                copy.Open();
                connection.BackupDatabase(copy);
            }
            File.Move(temporary, LastGoodPath, overwrite: true);
        }
        catch (Exception e)
            when (e is IOException or UnauthorizedAccessException or SqliteException)
        {
            TryDelete(temporary);
            log.Error($"The copy of the save file for recovery could not be made: {e.Message}");
        }
    }

    private Inspection? LastGood()
    {
        try
        {
            var found = SaveInspector.Inspect(LastGoodPath);
            return found.Version > SaveSchema.Version ? null : found;
        }
        catch (DataFolderException e)
        {
            log.Error($"The copy made at the last good start cannot be read: {e.Message}");
            return null;
        }
    }

    private string MoveAside(string path)
    {
        var aside = DatedName();
        Guard(() =>
        {
            File.Move(path, aside);
            foreach (var suffix in Companions)
                if (File.Exists(path + suffix))
                    File.Move(path + suffix, aside + suffix);
        });
        return aside;
    }

    private string DatedName()
    {
        var stamp = clock.GetUtcNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var name = folder.PathOf($"quarvel.damaged-{stamp}.db");
        for (var n = 2; File.Exists(name); n++)
            name = folder.PathOf($"quarvel.damaged-{stamp}-{n}.db");
        return name;
    }

    private void Guard(Action move)
    {
        try
        {
            move();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException(
                $"{SaveFailure.Reason(e) ?? "The save folder cannot be written"}: Quarvel cannot repair its save "
                    + $"file in {folder.Path} ({e.Message}). Make room or let it be written, then start again.",
                e
            );
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
