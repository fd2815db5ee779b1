/*
 * Reads and writes of settings, ammunition, weapon ids, lives and daily reward days are
 * synchronous here; Flush alone returns a task.
 */
using Quarvel.Shared;

namespace Quarvel.Domain.DataAccess;

/// <summary>Settings and small state kept on the device only.</summary>
public interface ILocalDataAccess
{
    void Reset();

    bool CheckIfNewDevice();

    bool CheckIfNewDeviceEquipped();

    void SetDefaultConfig();

    int GetAmmo(AmmoType ammoType);

    /// <summary>
    /// Takes the counts of several ammo types together, while GetAmmo reads one type per call.
    /// </summary>
    void SetAmmo(Dictionary<AmmoType, int> ammo);

    void SetFov(float fov);

    void GetSoundSetting(out bool isSoundOn);

    void GetFov(out float fov);

    void GetVibrationSetting(out bool isVibrationOn);

    void GetMusicSetting(out bool isMusicOn);

    void SaveWeapon(List<string> weaponList);

    void SetSoundSetting(bool isSoundOn);

    void SetVibrationSetting(bool isVibrationOn);

    void SetMusicSetting(bool isMusicOn);

    int GetWeaponCount();

    /// <summary>
    /// Addressed by an int, unlike SaveWeapon and RestoreDataWeapon, which take the weapons as
    /// strings.
    /// </summary>
    string GetWeapon(int id);

    void SetAimSensitivity(float sensitivity);

    void SetMovementSensitivity(float sensitivity);

    void GetAimSensitivity(out float sensitivity);

    void GetMovementSensitivity(out float sensitivity);

    void RestoreDataWeapon(string[] ids);

    int GetDataBaseVersion();

    bool GetVisualEffectSetting();

    bool GetPerformanceMode();

    void SetVisualEffectSetting(bool isOn);

    void SetPerformanceMode(bool isOn);

    void SetDataBaseVersion(int version);

    void SetRemainingLives(int lives);

    void GetRemainingLives(out int lives);

    long GetLivesLastTime();

    void SetRemainingLivesToDefault();

    int GetDailyRewardDay(string id);

    void SetDailyRewardDay(string id, int day);

    /// <summary>
    /// The setters return void, so this is the task a caller can await, and through which it can
    /// see a failure.
    /// </summary>
    Task Flush();

    bool CheckIfCurrencyGivenOnDevice();

    /// <summary>
    /// Takes an int although CheckIfCurrencyGivenOnDevice answers a bool, so callers cannot pass
    /// true or false.
    /// </summary>
    void SetCurrencyGivenOnDevice(int isGiven);
}
