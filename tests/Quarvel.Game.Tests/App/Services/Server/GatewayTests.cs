/*
 * Checks how the local, user and title gateways carry records between memory and storage. Local
 * and User each build a gateway over the test's shared fakes and preload it, so stored text must
 * be in place before they are called. The tests then set, save and read records and look into the
 * fakes for what arrived. SlowDataSet takes over where two saves must overlap.
 */
using Quarvel.App.Services.Serializer;
using Quarvel.App.Services.Server.Gateway;
using Quarvel.App.Services.Server.Gateway.DataTransfer;
using Quarvel.App.Services.Server.Gateway.DataTransfer.LocalConfiguration;
using Quarvel.App.Services.Server.Gateway.DataTransfer.User;
using Quarvel.Domain.DataAccess;
using Quarvel.Game.Tests.App.Saves;
using Quarvel.Shared;
using Quarvel.SystemUtilities;

namespace Quarvel.Game.Tests.App.Services.Server;

public sealed class GatewayTests
{
    private readonly MemoryPreferences _preferences = new();
    private readonly MemoryDataSet _userData = new();
    private readonly RecordingLog _log = new();

    private LocalConfigurationGateway Local()
    {
        // Titles supplies the initial weapons, which the defaults use for EquippedWeapon.
        var gateway = new LocalConfigurationGateway(
            new MemberJsonSerializer(),
            _log,
            _preferences,
            new DeviceDefaults(TimeProvider.System, new Titles(["GunGlock", "AK47"]))
        );
        // Blocking is harmless here because the in-memory preferences answer with finished tasks.
        gateway.PreLoadData().GetAwaiter().GetResult();
        return gateway;
    }

    private UserGateway User()
    {
        // One data set is both reader and writer, so a gateway built later in the same test sees
        // what an earlier one saved.
        var gateway = new UserGateway(new MemberJsonSerializer(), _userData, _userData, _log);
        gateway.PreLoadData().GetAwaiter().GetResult();
        return gateway;
    }

    [Fact]
    public void Records_are_stored_under_their_exact_keys()
    {
        var local = Local();
        local.Set(new VersionDatabase(3));
        local.Save();
        var user = User();
        user.Set(new WalletAccount("w"));
        user.Set(new AchievementProgressHolder([]));
        user.Set(new DailyMissionProgressHolder([]));
        _ = user.Save();

        // The stored key differs in case from the type name VersionDatabase. Keys are part of the
        // saved data, so renaming one would cut existing records off.
        Assert.Contains("VersionDataBase", _preferences.Saved.Keys);
        // WalletAccount is stored under "WallerAccount", so the key cannot be derived from the
        // type name.
        Assert.Equal(
            ["AchievementProgressHolder", "DailyMissionProgressHolder", "WallerAccount"],
            _userData.Data.Keys.Order()
        );
    }

    [Fact]
    public void A_local_record_is_known_once_set_and_on_the_disk_once_saved()
    {
        var local = Local();
        // Nothing is stored and no default steps in for this type, unlike the two in the
        // broken-record test.
        Assert.False(local.Contains<GunAmmo>());

        local.Set(new GunAmmo(1, 2, 3, 4));
        Assert.True(local.Contains<GunAmmo>());
        // Set alone must not reach the saved copy; only Save does that.
        Assert.Empty(_preferences.Saved);

        local.Save();
        Assert.Equal(
            """{"PistolAmmo":1,"RifleAmmo":2,"SniperAmmo":3,"SpecialAmmo":4}""",
            _preferences.Saved["GunAmmo"]
        );
    }

    [Fact]
    public void A_device_record_that_no_longer_reads_counts_as_its_default_and_stays_on_the_device()
    {
        // Both texts must be stored before Local runs, because it preloads them.
        _preferences.Values["FoVConfiguration"] = "{broken";
        _preferences.Values["EquippedWeapon"] = "[1,2";
        var local = Local();

        Assert.True(local.Contains<FoVConfiguration>());
        Assert.Equal(GameDefault.FoVDefault, local.Get<FoVConfiguration>().FoV);
        // These are the weapons given to Titles, so the fallback comes from title data and not
        // from a constant.
        Assert.Equal(["GunGlock", "AK47"], local.Get<EquippedWeapon>().Slots);
        // The unreadable text is left in place, not replaced by the default.
        Assert.Equal("{broken", _preferences.Values["FoVConfiguration"]);
        Assert.NotEmpty(_log.Errors);
    }

    [Fact]
    public void A_user_key_set_twice_before_a_save_is_refused_and_accepted_after_one()
    {
        var user = User();
        user.Set(new PlayerData(0, 1, "a", -1, [0, 0, 0]));

        // A key may be set once between saves; a second Set throws rather than replacing the first
        // value.
        var error = Assert.Throws<InvalidOperationException>(() =>
            user.Set(new PlayerData(0, 1, "b", -1, [0, 0, 0]))
        );
        _ = user.Save();
        user.Set(new PlayerData(0, 1, "c", -1, [0, 0, 0]));

        Assert.Equal("This key PlayerData is already dirty", error.Message);
        Assert.Equal("c", user.Get<PlayerData>().Name);
    }

    [Fact]
    public void A_failed_user_save_goes_again_with_the_next_save_unless_set_anew()
    {
        var user = User();
        user.Set(new IsAlreadyUser(true));
        user.Set(new WalletAccount("old"));
        // Refuses one write only: the first save is cancelled and the second goes through.
        _userData.RefuseWrites = 1;
        Assert.True(user.Save().IsCanceled);

        // Allowed although the last save failed, so a failed write does not block its key. The new
        // value must win over the failed one, while IsAlreadyUser is sent again unchanged.
        user.Set(new WalletAccount("new"));
        Assert.True(user.Save().IsCompletedSuccessfully);

        Assert.Equal("""{"IsAlready":true}""", _userData.Data["IsAlreadyUser"]);
        Assert.Equal("""{"Account":"new"}""", _userData.Data["WallerAccount"]);
        Assert.False(user.HasPendingWrites);
    }

    [Fact]
    public async Task A_write_that_fails_after_a_newer_one_was_sent_does_not_come_back_over_it()
    {
        // Keeps each write open until the test answers it, so the second save is sent while the
        // first is still unanswered.
        var slow = new SlowDataSet();
        var user = new UserGateway(new MemberJsonSerializer(), slow, slow, _log);
        await user.PreLoadData();
        user.Set(new WalletAccount("first"));
        var first = user.Save();
        user.Set(new WalletAccount("second"));
        var second = user.Save();

        // A failed write normally waits for the next save. Here that would put "first" back over
        // "second", which was already sent for the same key, so it has to be dropped.
        slow.Answer(0, fail: true);
        slow.Answer(1, fail: false);

        Assert.True(first.IsCanceled && second.IsCompletedSuccessfully);
        Assert.False(user.HasPendingWrites);
    }

    [Fact]
    public void User_data_that_does_not_read_is_never_overwritten()
    {
        _userData.Data["LevelProgressHolder"] = "{not json";
        var user = User();

        // Unlike a device record, a broken user record gets no default: it counts as present,
        // reading it throws and setting it is refused, which keeps the stored text intact.
        Assert.True(user.Contains<LevelProgressHolder>());
        Assert.ThrowsAny<Exception>(() => user.Get<LevelProgressHolder>());
        Assert.Throws<InvalidOperationException>(() => user.Set(new LevelProgressHolder([])));
        Assert.Equal("{not json", _userData.Data["LevelProgressHolder"]);
    }

    [Fact]
    public async Task A_failed_read_fails_the_preload_and_a_missing_title_record_reads_as_zero()
    {
        _userData.RefuseReads = true;
        var user = new UserGateway(new MemberJsonSerializer(), _userData, _userData, _log);
        var error = await Assert.ThrowsAnyAsync<Exception>(user.PreLoadData);
        // Must be reset before the title gateway and the last User call, which preload from the
        // same data set.
        _userData.RefuseReads = false;
        var title = new TitleDataGateway(new PropertyJsonSerializer(), _userData, _userData, _log);
        await title.PreLoadData();

        Assert.Equal("Error initializing gateway data", error.Message);
        // A missing title record reads as zero, whereas a missing user record throws in the last
        // assertion.
        Assert.Equal(0, title.Get<VersionData>().version);
        Assert.ThrowsAny<KeyNotFoundException>(() => User().Get<PlayerData>());
    }

    private sealed class SlowDataSet : IGetDataService, ISetDataService
    {
        /// <summary>
        /// Held in the order sent; Answer picks a write by that index.
        /// </summary>
        private readonly List<TaskCompletionSource> _writes = [];

        public Task<Optional<DataResult>> Get(List<string> keys) =>
            Task.FromResult(new Optional<DataResult>(new DataResult([])));

        public Task Set(Dictionary<string, string> data)
        {
            var write = new TaskCompletionSource();
            _writes.Add(write);
            return write.Task;
        }

        public void Answer(int write, bool fail)
        {
            // Each write can be answered only once, since a completed source throws on a second
            // answer.
            if (fail)
                _writes[write].SetCanceled();
            else
                _writes[write].SetResult();
        }
    }

    private sealed class Titles(List<string> initial) : ITitleDataAccess
    {
        public int GetVersion() => 1;

        public int GetMinBVC() => 40;

        public IReadOnlyList<string> GetInitialWeapons() => initial;

        public IReadOnlyList<string> GetLevelOrder() => [];

        public int GetDamage(string id) => 0;

        public int GetHealth(string id) => 0;

        public List<ShopItem> GetShopItems(int id) => [];
    }
}
