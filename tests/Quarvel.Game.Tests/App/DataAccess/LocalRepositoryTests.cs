/*
 * Checks the repository of settings and progress kept on the device, over an in-memory preferences
 * store. Each test builds the repository through the helper, which loads the gateway first, and
 * then looks at the getters, at the JSON text left in the store, or at both. Tests that look for
 * saved changes write the defaults first, so that there is something to change.
 */
using Quarvel.App.DataAccess;
using Quarvel.App.Services.Serializer;
using Quarvel.App.Services.Server.Gateway;
using Quarvel.Domain.DataAccess;
using Quarvel.Game.Tests.App.Saves;
using Quarvel.Game.Tests.App.Services.Server;
using Quarvel.Shared;

namespace Quarvel.Game.Tests.App.DataAccess;

public sealed class LocalRepositoryTests
{
    private readonly MemoryPreferences _preferences = new();

    /// <summary>
    /// The gateway loads from the shared store before the repository is built on it, so a test that
    /// needs stored values puts them there before it calls this.
    /// </summary>
    private LocalRepository Repository()
    {
        var defaults = new DeviceDefaults(TimeProvider.System, null!);
        var gateway = new LocalConfigurationGateway(
            new MemberJsonSerializer(),
            new RecordingLog(),
            _preferences,
            defaults
        );
        _ = gateway.PreLoadData();
        return new LocalRepository(gateway, defaults, new RecordingLog());
    }

    /// <summary>
    /// The first row stores the field of view alone and the device is known; the second stores four
    /// other entries and it is still new, as with nothing stored.
    /// </summary>
    [Theory]
    [InlineData(new[] { "FoVConfiguration" }, false)]
    [InlineData(
        new[] { "SoundConfiguration", "MusicConfiguration", "GunAmmo", "AimConfiguration" },
        true
    )]
    [InlineData(new string[0], true)]
    public void A_device_is_new_while_it_has_no_field_of_view(string[] stored, bool isNew)
    {
        // Sound, music and aim get the field-of-view JSON too, so a 70.0 under another key must
        // not make the device known.
        foreach (var key in stored)
            _preferences.Values[key] =
                key == "GunAmmo" ? """{"PistolAmmo":1}""" : """{"FoV":70.0}""";

        Assert.Equal(isNew, Repository().CheckIfNewDevice());
    }

    [Fact]
    public void Ammunition_reaches_the_disk_as_soon_as_it_is_set()
    {
        var local = Repository();
        local.SetDefaultConfig();
        // Drops what the defaults wrote, so the entry looked up below can only come from SetAmmo.
        _preferences.Saved.Clear();

        local.SetAmmo(
            new Dictionary<AmmoType, int>
            {
                [AmmoType.Gun] = 31,
                [AmmoType.Rifle] = 91,
                [AmmoType.Sniper] = 16,
                [AmmoType.Special] = 21,
            }
        );

        Assert.Contains("\"PistolAmmo\":31", _preferences.Saved["GunAmmo"]);
        // Melee is not in the dictionary passed in and still reads 10.
        Assert.Equal(10, local.GetAmmo(AmmoType.Melee));
    }

    [Fact]
    public void A_pending_setting_goes_out_with_the_next_save_of_any_kind()
    {
        var local = Repository();
        local.SetDefaultConfig();

        local.SetFov(80);
        // The default 70.0 is still stored here: SetFov has changed only memory, and saving the
        // weapons takes the 80 along.
        Assert.Contains("70.0", _preferences.Saved["FoVConfiguration"]);
        local.SaveWeapon(["AK47"]);

        Assert.Contains("80.0", _preferences.Saved["FoVConfiguration"]);
    }

    [Fact]
    public void Daily_reward_days_are_kept_per_track_and_an_updated_track_moves_last()
    {
        var local = Repository();
        local.SetDefaultConfig();

        Assert.Equal(0, local.GetDailyRewardDay("DailyReward"));
        Assert.Equal(0, local.GetDailyRewardDay("Spin"));
        local.SetDailyRewardDay("DailyReward", 4);

        Assert.Equal(4, local.GetDailyRewardDay("DailyReward"));
        // The stored text ends with the updated track, so its entry went to the end of the list
        // instead of keeping its place.
        Assert.EndsWith("""{"ID":"DailyReward","Day":4}]}""", _preferences.Saved["LogRewards"]);
        Assert.Contains("\"Spin\"", _preferences.Saved["LogRewards"]);
    }

    [Fact]
    public void Resetting_the_settings_keeps_what_is_not_a_setting()
    {
        var local = Repository();
        local.SetDefaultConfig();
        local.SetRemainingLives(2);
        local.SetDataBaseVersion(5);
        local.SetPerformanceMode(false);
        local.SetVisualEffectSetting(false);

        local.Reset();

        local.GetRemainingLives(out var lives);
        Assert.Equal((2, 5), (lives, local.GetDataBaseVersion()));
        Assert.True(local.GetPerformanceMode() && local.GetVisualEffectSetting());
    }

    [Fact]
    public void Only_the_presence_of_the_currency_marker_counts()
    {
        ILocalDataAccess local = Repository();
        Assert.False(local.CheckIfCurrencyGivenOnDevice());

        // Even a stored 0 turns the check true, as the value itself is not looked at.
        local.SetCurrencyGivenOnDevice(0);

        Assert.True(local.CheckIfCurrencyGivenOnDevice());
    }
}
