/*
 * Keeps the device's own settings and small progress records in the local gateway, where a record
 * is found by its type. Each setter builds a whole new record, so a record with two values needs
 * the untouched one read back first. Changes go to the gateway with Set and reach storage with
 * Save, which is started but not awaited by the setters. On a new device SetDefaultConfig has to
 * run before the getters, because most of them read their record without checking that it is
 * there.
 */
using Quarvel.App.Services.Server.Gateway;
using Quarvel.App.Services.Server.Gateway.DataTransfer.LocalConfiguration;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Debug;
using Quarvel.Shared;

namespace Quarvel.App.DataAccess;

/// <summary>
/// The device's settings and small state, one record each in the local gateway. Setters that say "pending" leave
/// the record for the next save of any kind; the others save at once.
/// </summary>
public sealed class LocalRepository(
    IGateway localGateway,
    DeviceDefaults defaults,
    IDebugService debugService
) : ILocalDataAccess
{
    /// <summary>
    /// Puts back the settings only. Ammunition, lives, rewards and the data version keep their
    /// records, which is how this differs from SetDefaultConfig.
    /// </summary>
    public void Reset()
    {
        localGateway.Set(defaults.Music);
        localGateway.Set(defaults.Sound);
        localGateway.Set(defaults.Aim);
        localGateway.Set(defaults.Movement);
        localGateway.Set(defaults.FoV);
        localGateway.Set(defaults.Advanced);
        localGateway.Save();
    }

    /// <summary>
    /// The field-of-view record doubles as the mark of a device that has been set up.
    /// SetDefaultConfig writes it, but so does SetFov, so calling SetFov before this check makes a
    /// new device look known.
    /// </summary>
    public bool CheckIfNewDevice() => !localGateway.Contains<FoVConfiguration>();

    /// <summary>
    /// Separate from CheckIfNewDevice because SetDefaultConfig writes no weapon record; only
    /// SaveWeapon and RestoreDataWeapon create one.
    /// </summary>
    public bool CheckIfNewDeviceEquipped() => !localGateway.Contains<EquippedWeapon>();

    public void SetDefaultConfig()
    {
        localGateway.Set(defaults.Music);
        localGateway.Set(defaults.Sound);
        localGateway.Set(defaults.Aim);
        localGateway.Set(defaults.Movement);
        localGateway.Set(defaults.Ammo);
        localGateway.Set(defaults.FoV);
        localGateway.Set(defaults.DataVersion);
        localGateway.Set(defaults.Lives);
        localGateway.Set(defaults.Rewards);
        localGateway.Set(defaults.Advanced);
        localGateway.Save();
    }

    public int GetAmmo(AmmoType ammoType) => localGateway.Get<GunAmmo>().GetAmmo(ammoType);

    /// <summary>Stores and saves: ammunition is stored when a level is won, and must not wait for another save.</summary>
    public void SetAmmo(Dictionary<AmmoType, int> ammo)
    {
        // All four ammunition types must be in the dictionary. A missing key throws here, before
        // Set is reached, so the stored record stays as it was.
        localGateway.Set(
            new GunAmmo(
                ammo[AmmoType.Gun],
                ammo[AmmoType.Rifle],
                ammo[AmmoType.Sniper],
                ammo[AmmoType.Special]
            )
        );
        localGateway.Save();
    }

    /// <summary>Pending.</summary>
    public void SetFov(float fov) => localGateway.Set(new FoVConfiguration(fov));

    public void GetSoundSetting(out bool isSoundOn) =>
        isSoundOn = localGateway.Get<SoundConfiguration>().SoundActive;

    public void GetFov(out float fov) => fov = localGateway.Get<FoVConfiguration>().FoV;

    /// <summary>Always off: a computer has nothing to vibrate, and the switch is never stored.</summary>
    public void GetVibrationSetting(out bool isVibrationOn) => isVibrationOn = false;

    public void GetMusicSetting(out bool isMusicOn) =>
        isMusicOn = localGateway.Get<MusicConfiguration>().MusicActive;

    public void SaveWeapon(List<string> weaponList)
    {
        localGateway.Set(new EquippedWeapon(weaponList));
        _ = Flush();
    }

    /// <summary>Pending.</summary>
    public void SetSoundSetting(bool isSoundOn) =>
        localGateway.Set(new SoundConfiguration(isSoundOn));

    public void SetVibrationSetting(bool isVibrationOn) { }

    /// <summary>Pending.</summary>
    public void SetMusicSetting(bool isMusicOn) =>
        localGateway.Set(new MusicConfiguration(isMusicOn));

    /// <summary>
    /// A record whose list is null counts as zero weapons.
    /// </summary>
    public int GetWeaponCount() => localGateway.Get<EquippedWeapon>().Slots?.Count ?? 0;

    /// <summary>
    /// The id is a position in the saved list, from 0 to GetWeaponCount() - 1, and not the weapon's
    /// own identifier.
    /// </summary>
    public string GetWeapon(int id) => localGateway.Get<EquippedWeapon>().Slots[id];

    /// <summary>Pending.</summary>
    public void SetAimSensitivity(float sensitivity) =>
        localGateway.Set(new AimConfiguration(sensitivity));

    /// <summary>Pending.</summary>
    public void SetMovementSensitivity(float sensitivity) =>
        localGateway.Set(new MovementConfiguration(sensitivity));

    public void GetAimSensitivity(out float sensitivity) =>
        sensitivity = localGateway.Get<AimConfiguration>().Aim;

    public void GetMovementSensitivity(out float sensitivity) =>
        sensitivity = localGateway.Get<MovementConfiguration>().Movement;

    /// <summary>
    /// Replaces the whole list of equipped weapons, keeping the order of the array, since GetWeapon
    /// looks weapons up by position.
    /// </summary>
    public void RestoreDataWeapon(string[] ids)
    {
        localGateway.Set(new EquippedWeapon(ids.ToList()));
        localGateway.Save();
    }

    public int GetDataBaseVersion() => localGateway.Get<VersionDatabase>().DataVersion;

    public bool GetVisualEffectSetting() => localGateway.Get<AdvanceSettings>().VisualEffects;

    public bool GetPerformanceMode() => localGateway.Get<AdvanceSettings>().PerformanceMode;

    /// <summary>
    /// Visual effects and performance mode share one record, so the other switch is read back and
    /// written again. With effects on and performance mode on, passing false stores (false, true);
    /// without the read-back, performance mode would be lost.
    /// </summary>
    public void SetVisualEffectSetting(bool isOn)
    {
        localGateway.Set(new AdvanceSettings(isOn, GetPerformanceMode()));
        localGateway.Save();
    }

    public void SetPerformanceMode(bool isOn)
    {
        localGateway.Set(new AdvanceSettings(GetVisualEffectSetting(), isOn));
        localGateway.Save();
    }

    public void SetDataBaseVersion(int version)
    {
        localGateway.Set(new VersionDatabase(version));
        _ = Flush();
    }

    /// <summary>
    /// Carries the stored time over into the new record, so a change in the number of lives does
    /// not disturb what GetLivesLastTime returns.
    /// </summary>
    public void SetRemainingLives(int lives)
    {
        localGateway.Set(new RemainingLives(lives, GetLivesLastTime()));
        _ = Flush();
    }

    public void GetRemainingLives(out int lives) =>
        lives = localGateway.Get<RemainingLives>().Lives;

    public long GetLivesLastTime() => localGateway.Get<RemainingLives>().LastTime;

    public void SetRemainingLivesToDefault()
    {
        localGateway.Set(defaults.Lives);
        _ = Flush();
    }

    /// <summary>
    /// Reads the day reached for a reward, and also registers the reward: an id that is not listed
    /// yet is stored with day 0 and saved. The first call for "a" returns 0 and adds the entry, and
    /// later calls find it and return its Day.
    /// </summary>
    public int GetDailyRewardDay(string id)
    {
        debugService.Log("GetDailyRewardDay " + id);
        var record = localGateway.Contains<LogRewards>() ? localGateway.Get<LogRewards>() : null;
        if (record?.LogRewardStatus is { } list)
        {
            debugService.Log("Contains<LogRewards>");
            debugService.Log(string.Format("LogRewardStatus != null {0}", list.Count));
            foreach (var status in list)
                debugService.Log("rewardStatus.ID: " + status.ID);
            var found = list.FirstOrDefault(s => s.ID == id);
            if (found is not null)
                return found.Day;
        }
        else
        {
            debugService.Log(
                record is null ? "Not Contains<LogRewards>" : "LogRewardStatus == null"
            );
        }

        // Reached when the record is missing, its list is null or the id is not in it. Existing
        // entries are copied into the new list first, so registering one reward keeps the others.
        var entries = record?.LogRewardStatus is { } kept ? [.. kept] : new List<LogRewardStatus>();
        entries.Add(new LogRewardStatus { ID = id, Day = 0 });
        localGateway.Set(new LogRewards(entries));
        _ = Flush();
        return 0;
    }

    /// <summary>
    /// Works on the stored list, so GetDailyRewardDay should have been called before; it creates
    /// the record and the list when they are absent.
    /// </summary>
    public void SetDailyRewardDay(string id, int day)
    {
        var entries = localGateway.Get<LogRewards>().LogRewardStatus;
        var entry = entries.FirstOrDefault(s => s.ID == id);
        // The entry is taken out before it is added again below, which keeps one entry for each id
        // and moves the changed one to the end.
        if (entry is not null)
            entries.Remove(entry);
        else
            entry = new LogRewardStatus { ID = id };
        entry.Day = day;
        entries.Add(entry);
        localGateway.Set(new LogRewards(entries));
        _ = Flush();
    }

    /// <summary>
    /// Await this to know that the save has ended. The setters that discard its task return while
    /// the save may still be running.
    /// </summary>
    public async Task Flush() => await localGateway.Save();

    /// <summary>
    /// Only the presence of the record counts; the number stored by SetCurrencyGivenOnDevice is not
    /// looked at.
    /// </summary>
    public bool CheckIfCurrencyGivenOnDevice() => localGateway.Contains<ThisIsNotNewDevice>();

    public void SetCurrencyGivenOnDevice(int isGiven)
    {
        localGateway.Set(new ThisIsNotNewDevice(isGiven));
        localGateway.Save();
    }
}
