/*
 * Turns the scene volume's depth of field on or off through references cached on enable.
 */
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Shared;

namespace Quarvel.Root.Player;

/// <summary>On the player: aiming a sniper weapon blurs the distance; leaving aim clears it.</summary>
public sealed class VolumeFxs : Script, IScreenEffects
{
    public PostProcessVolume? _volume;
    public WeaponManager? _weaponManager;

    protected override void OnEnable()
    {
        _volume ??= World.Objects.Find<PostProcessVolume>();
        _weaponManager ??= Object.Get<WeaponManager>();
    }

    /// <summary>
    /// A missing weapon manager compares as null, not Sniper, so aiming then switches the blur off.
    /// </summary>
    public void SetSniperFXs(bool isAiming) =>
        ToggleDepthOfField(isAiming && _weaponManager?.currentWeapon.ammoType == AmmoType.Sniper);

    public void ToggleDepthOfField(bool isEnabled)
    {
        // Retries the search if enabling found no volume; without one, or without a depth setting,
        // the call does nothing.
        _volume ??= World.Objects.Find<PostProcessVolume>();
        if (_volume?.Profile.DepthOfField is { } depth)
            depth.Active = isEnabled;
    }
}
