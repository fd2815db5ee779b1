using Quarvel.Shared;

namespace Quarvel.App.Services.Server.Gateway.DataTransfer.LocalConfiguration;

// The device's settings, one preferences entry each. Constructor parameter names equal the member names.

public sealed record SoundConfiguration(bool SoundActive) : IDataTransferObject;

public sealed record MusicConfiguration(bool MusicActive) : IDataTransferObject;

public sealed record EquippedWeapon(List<string> Slots) : IDataTransferObject;

public sealed record AimConfiguration(float Aim) : IDataTransferObject;

public sealed record MovementConfiguration(float Movement) : IDataTransferObject;

public sealed record FoVConfiguration(float FoV) : IDataTransferObject;

/// <summary>Stored under "VersionDataBase".</summary>
public sealed record VersionDatabase(int DataVersion) : IDataTransferObject;

public sealed record AdvanceSettings(bool VisualEffects, bool PerformanceMode)
    : IDataTransferObject;

/// <param name="LastTime">The last change, as 100-ns ticks of the device's local clock since year 1.</param>
public sealed record RemainingLives(int Lives, long LastTime) : IDataTransferObject;

public sealed record LogRewards(List<LogRewardStatus> LogRewardStatus) : IDataTransferObject;

/// <summary>Present once the starting currency was given on this device; only its presence counts.</summary>
public sealed record ThisIsNotNewDevice(int DataVersion) : IDataTransferObject;

public sealed record GunAmmo(int PistolAmmo, int RifleAmmo, int SniperAmmo, int SpecialAmmo)
    : IDataTransferObject
{
    private const int MeleeAmmo = 10;

    public int GetAmmo(AmmoType type) =>
        type switch
        {
            AmmoType.Gun => PistolAmmo,
            AmmoType.Rifle => RifleAmmo,
            AmmoType.Sniper => SniperAmmo,
            AmmoType.Special => SpecialAmmo,
            _ => MeleeAmmo,
        };
}

/// <summary>The day reached in one daily-reward track.</summary>
public sealed class LogRewardStatus
{
    public string ID = "";
    public int Day;
}
