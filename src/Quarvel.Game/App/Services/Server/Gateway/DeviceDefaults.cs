/*
 * Builds the settings a device falls back to, from the constants in GameDefault, the clock and the
 * title data. The record properties compute their value when read, so nothing is kept between two
 * reads. LocalConfigurationGateway reaches them through For, when a stored entry fails to decode.
 */
using Quarvel.App.Services.Server.Gateway.DataTransfer;
using Quarvel.App.Services.Server.Gateway.DataTransfer.LocalConfiguration;
using Quarvel.Domain.DataAccess;
using Quarvel.Shared;

namespace Quarvel.App.Services.Server.Gateway;

/// <summary>What a new device starts with. A stored setting that no longer reads is read as its default.</summary>
public sealed class DeviceDefaults(TimeProvider clock, ITitleDataAccess titleData)
{
    public const string DailyRewardTrack = "DailyReward";

    public MusicConfiguration Music => new(true);
    public SoundConfiguration Sound => new(true);
    public AimConfiguration Aim => new(GameDefault.AimDefaultSensitivity);
    public MovementConfiguration Movement => new(GameDefault.MovementDefaultSensitivity);

    public GunAmmo Ammo =>
        new(
            GameDefault.DefaultGunAmmo,
            GameDefault.DefaultRifleAmmo,
            GameDefault.DefaultSniperAmmo,
            GameDefault.DefaultSpecialAmmo
        );

    public FoVConfiguration FoV => new(GameDefault.FoVDefault);
    public VersionDatabase DataVersion => new(0);
    /// <summary>
    /// The stamp is the local time of this read, not UTC, so it compares only with other local
    /// ticks.
    /// </summary>
    public RemainingLives Lives =>
        new(GameDefault.DefaultLives, clock.GetLocalNow().DateTime.Ticks);
    public LogRewards Rewards => new([new LogRewardStatus { ID = DailyRewardTrack, Day = 0 }]);
    public AdvanceSettings Advanced => new(true, true);

    /// <summary>The loadout of a new device: the title data's initial weapons.</summary>
    public EquippedWeapon Loadout => new(titleData.GetInitialWeapons().ToList());

    /// <summary>A marker found on the device was written, so it stands.</summary>
    public ThisIsNotNewDevice CurrencyGiven => new(1);

    /// <summary>
    /// Matches the simple type name without its namespace. Only the chosen arm runs, so the title
    /// data is asked for nothing but EquippedWeapon. A type without an arm gives null, and
    /// LocalGateway then lets the decoding error through, so a record added to
    /// LocalConfigurationGateway needs an arm here too.
    /// </summary>
    public IDataTransferObject? For(Type type) =>
        type.Name switch
        {
            nameof(MusicConfiguration) => Music,
            nameof(SoundConfiguration) => Sound,
            nameof(AimConfiguration) => Aim,
            nameof(MovementConfiguration) => Movement,
            nameof(GunAmmo) => Ammo,
            nameof(FoVConfiguration) => FoV,
            nameof(VersionDatabase) => DataVersion,
            nameof(RemainingLives) => Lives,
            nameof(LogRewards) => Rewards,
            nameof(AdvanceSettings) => Advanced,
            nameof(EquippedWeapon) => Loadout,
            nameof(ThisIsNotNewDevice) => CurrencyGiven,
            _ => null,
        };
}
