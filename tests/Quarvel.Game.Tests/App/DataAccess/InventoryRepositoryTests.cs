using Quarvel.App.DataAccess;
using Quarvel.App.Services.EventDispatcher;
using Quarvel.App.Services.Serializer;
using Quarvel.App.Services.Server.Gateway;
using Quarvel.App.Services.Server.Gateway.DataTransfer.LocalConfiguration;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Reward;
using Quarvel.Domain.UseCases.AppInitialization;
using Quarvel.Entities;
using Quarvel.Game.Tests.App.Saves;
using Quarvel.Game.Tests.App.Services.Server;
using Quarvel.Shared;
using Quarvel.Testing.Player;

namespace Quarvel.Game.Tests.App.DataAccess;

public sealed class InventoryRepositoryTests
{
    private readonly MemoryPreferences _preferences = new();
    private readonly EventDispatcher _events = new();
    /// <summary>
    /// Set this before calling Inventory, which copies it as the stored loadout when none is given;
    /// the title stub reads it again at call time.
    /// </summary>
    private List<string> _initial = [];

    private InventoryRepository Inventory(string[]? stored = null, params string[] catalogue)
    {
        var defaults = new DeviceDefaults(TimeProvider.System, null!);
        var gateway = new LocalConfigurationGateway(
            new MemberJsonSerializer(),
            new RecordingLog(),
            _preferences,
            defaults
        );
        _ = gateway.PreLoadData();
        var local = new LocalRepository(gateway, defaults, new RecordingLog());
        local.SetDefaultConfig();
        // A new account's loadout is stored as the initial weapons before the inventory starts.
        local.RestoreDataWeapon(stored ?? [.. _initial]);
        var titles = new TitleStub(() => _initial);
        var inventory = new InventoryRepository(
            local,
            titles,
            new FakeWeapons { Catalogue = catalogue },
            _events,
            new RecordingLog()
        );
        inventory.InitAmmo();
        return inventory;
    }

    /// <summary>
    /// Stored ids win slot by slot and initial ones fill the rest: 1, B over A, 2, C gives 1, B, C.
    /// An id outside the catalogue can become "1", as Gone does in the last case. Lists longer than
    /// six lose their tail, whether stored or initial.
    /// </summary>
    [Theory]
    [InlineData(new[] { "1", "B" }, new[] { "A", "2", "C" }, new[] { "1", "B", "C" })]
    [InlineData(
        new[] { "A", "B", "C", "D", "E", "F", "G" },
        new[] { "A", "B", "C" },
        new[] { "A", "B", "C", "D", "E", "F" }
    )]
    [InlineData(
        null,
        new[] { "A", "B", "C", "D", "E", "F", "G", "H" },
        new[] { "A", "B", "C", "D", "E", "F" }
    )]
    [InlineData(new[] { "A", "Gone", "C" }, new[] { "A" }, new[] { "A", "1", "C" })]
    public void The_loadout_is_the_stored_one_over_the_initial_weapons_cut_to_six(
        string[]? stored,
        string[] initial,
        string[] loadout
    )
    {
        _initial = [.. initial];
        var inventory = Inventory(stored, "A", "B", "C", "D", "E", "F", "G", "H");

        inventory.InitWeapons();

        Assert.Equal(loadout, inventory.GetEquippedUserWeapons());
    }

    [Fact]
    public void Saving_ammunition_raises_low_pools_to_their_floor_and_a_level_load_gives_back_the_saved_counts()
    {
        var inventory = Inventory();
        // Brings the pools to known counts by adding or subtracting the difference from what
        // InitAmmo gave them.
        foreach (
            var (type, value) in new[]
            {
                (AmmoType.Gun, 29),
                (AmmoType.Rifle, 90),
                (AmmoType.Sniper, 0),
                (AmmoType.Special, 25),
            }
        )
            if (value > inventory.GetAmmo(type))
                inventory.AddAmmo(type, value - inventory.GetAmmo(type));
            else
                inventory.SubtractAmmo(type, inventory.GetAmmo(type) - value);

        // Across save and reset, Gun goes from 29 to 30 and Sniper from 0 to 15, while Rifle at 90
        // and Special at 25 stay. The call on Gun in between comes after the save, so ResetAmmo
        // must still give 30.
        inventory.SaveAmmo();
        inventory.SubtractAmmo(AmmoType.Gun, -5);
        inventory.ResetAmmo();

        Assert.Equal(
            [30, 90, 15, 25],
            new[] { AmmoType.Gun, AmmoType.Rifle, AmmoType.Sniper, AmmoType.Special }.Select(
                inventory.GetAmmo
            )
        );
        Assert.Equal(0, inventory.GetAmmo(AmmoType.Melee));
    }

    [Fact]
    public void Slots_past_six_are_ignored_past_the_end_are_appended_and_unchanged_ones_store_nothing()
    {
        _initial = ["A", "B", "C"];
        var inventory = Inventory(null, "A", "B", "C", "X");
        inventory.InitWeapons();
        // Clears the entry written during set-up, so that finding it afterwards means a new write.
        _preferences.Saved.Remove("EquippedWeapon");

        inventory.SetUserWeaponsInventorySlot((2, "C"));
        Assert.DoesNotContain("EquippedWeapon", _preferences.Saved.Keys);
        // Slots count from 0, so 6 is the seventh and is ignored. Slot 4 is allowed but lies past
        // the three entries, so X is appended at index 3 and leaves no gap.
        inventory.SetUserWeaponsInventorySlot((6, "X"));
        inventory.SetUserWeaponsInventorySlot((4, "X"));

        Assert.Equal(["A", "B", "C", "X"], inventory.GetEquippedUserWeapons());
        Assert.Contains("\"X\"", _preferences.Saved["EquippedWeapon"]);
        Assert.Equal(3, inventory.GetSlotFromWeaponId("X"));
    }

    [Fact]
    public void The_reset_signal_puts_back_the_initial_weapons()
    {
        _initial = ["A", "B"];
        var inventory = Inventory(["C"], "A", "B", "C");
        inventory.InitWeapons();

        // The repository shares this dispatcher and reacts before Dispatch returns, so the list
        // and the storage can be checked at once.
        _events.Dispatch(new UpdateEquippedWeapon());

        Assert.Equal(["A", "B"], inventory.GetEquippedUserWeapons());
        Assert.Contains("""["A","B"]""", _preferences.Saved["EquippedWeapon"]);
    }

    private sealed class TitleStub(Func<List<string>> initial) : ITitleDataAccess
    {
        public int GetVersion() => 1;

        public int GetMinBVC() => 40;

        public IReadOnlyList<string> GetInitialWeapons() => initial();

        public IReadOnlyList<string> GetLevelOrder() => [];

        public int GetDamage(string id) => 0;

        public int GetHealth(string id) => 0;

        public List<ShopItem> GetShopItems(int id) => [];
    }
}
