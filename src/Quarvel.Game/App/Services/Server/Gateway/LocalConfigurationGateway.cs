/*
 * Ties the device's setting records to their preferences keys and supplies the fallback for
 * entries that fail to decode. Reading, caching and saving are inherited from LocalGateway, which
 * calls InitializeType during preload and Recover from its decoding step.
 */
using Quarvel.App.Services.Server.Gateway.DataTransfer;
using Quarvel.App.Services.Server.Gateway.DataTransfer.LocalConfiguration;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.Serializer;
using Quarvel.Platform.Preferences;

namespace Quarvel.App.Services.Server.Gateway;

/// <summary>The device's settings. A stored one that no longer reads counts as its default, never as absent.</summary>
public sealed class LocalConfigurationGateway(
    ISerializer serializer,
    IDebugService debugService,
    IPreferences preferences,
    DeviceDefaults defaults
) : LocalGateway(serializer, debugService, preferences)
{
    protected override void InitializeType(ref Dictionary<Type, string> typeToKey)
    {
        // Entries on devices are found by these exact strings, so changing one leaves the stored
        // setting behind under the old key.
        typeToKey = new Dictionary<Type, string>
        {
            [typeof(SoundConfiguration)] = "SoundConfiguration",
            [typeof(MusicConfiguration)] = "MusicConfiguration",
            [typeof(GunAmmo)] = "GunAmmo",
            [typeof(EquippedWeapon)] = "EquippedWeapon",
            [typeof(AimConfiguration)] = "AimConfiguration",
            [typeof(MovementConfiguration)] = "MovementConfiguration",
            [typeof(FoVConfiguration)] = "FoVConfiguration",
            [typeof(VersionDatabase)] = "VersionDataBase",
            [typeof(AdvanceSettings)] = "AdvanceSettings",
            [typeof(RemainingLives)] = "RemainingLives",
            [typeof(LogRewards)] = "LogRewards",
            [typeof(ThisIsNotNewDevice)] = "ThisIsNotNewDevice",
        };
    }

    /// <summary>
    /// Reached only for an entry that exists but fails to decode. A missing entry goes through the
    /// base's DefaultForm instead.
    /// </summary>
    protected override IDataTransferObject? Recover(Type type) => defaults.For(type);
}
