using System.Collections.Concurrent;
using Quarvel.Platform.Backend;
using Quarvel.Platform.Preferences;
using Quarvel.Platform.Storage;

namespace Quarvel.Platform.Tests.Storage;

/// <summary>
/// Writes preferences, user data, currency and items without end, printing one line for every write the save
/// layer acknowledged, until the process is killed.
/// </summary>
public static class SaveWriter
{
    public static int Run(string folderPath, string round)
    {
        var mainLoop = new BlockingCollection<Action>();
        using var folder = DataFolder.Open(folderPath);
        using var database = SaveDatabase.Open(folder, mainLoop.Add);
        var backend = new LocalBackend(database, Saves.Content);
        var preferences = new SqlitePreferences(database);
        var work = Write(backend, preferences, round);
        while (!work.IsCompleted)
            if (mainLoop.TryTake(out var action, 50))
                action();
        work.GetAwaiter().GetResult();
        return 0;
    }

    private static async Task Write(
        LocalBackend backend,
        SqlitePreferences preferences,
        string round
    )
    {
        var player = (await backend.LoginWithDeviceId("writer", createAccount: true)).AccountId;
        Acknowledge($"player {player}");
        for (var n = 0; ; n++)
        {
            var key = $"{round}-{n}";
            preferences.SetString(key, key);
            await preferences.Save();
            Acknowledge($"pref {key}");

            // The game keeps JSON in user data, and a start reads every value as such.
            await backend.UpdateUserData(new Dictionary<string, string?> { [key] = $"\"{key}\"" });
            Acknowledge($"user {key}");

            var balance = await backend.AddUserVirtualCurrency("GD", 1);
            Acknowledge($"cube {balance.Balance}");

            var item = await backend.GrantItemsToUsers(
                "GUNS",
                [new ItemGrant(player, "AK47", key, null)]
            );
            Acknowledge($"item {item[0].ItemInstanceId}");
        }
    }

    private static void Acknowledge(string line)
    {
        Console.Out.WriteLine(line);
        Console.Out.Flush();
    }
}
