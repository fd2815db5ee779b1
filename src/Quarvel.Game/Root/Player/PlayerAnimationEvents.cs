/*
 * Turns animation events into calls on the IPlayerWeapons found at the top of the transform
 * hierarchy. Each handler gets it through Weapons and does nothing while none is found. The melee
 * trail methods work as a pair: the start stores the blade and trail in use, and the stop switches
 * those same ones off.
 */
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player;

/// <summary>Receives the events of the player's clips by name and turns them into weapon calls and sounds.</summary>
public sealed class PlayerAnimationEvents : Script
{
    public Transform? _playerTransform;
    public IPlayerWeapons? _weaponManager;
    public TrailRenderer? trail;

    private MeleeWeaponHit? _blade;

    protected override void OnStart()
    {
        _playerTransform = Root(Transform);
        _weaponManager = _playerTransform.Object.Get<IPlayerWeapons>();
    }

    public void SwapWeapon()
    {
        if (Weapons() is { } weapons)
            weapons.swapWeaponNow = true;
    }

    public void StepSound(int index)
    {
        // An index other than 0 or 1 plays no sound.
        var sound = index switch
        {
            0 => "Footstep01",
            1 => "Footstep02",
            _ => null,
        };
        if (sound is not null)
            Weapons()?.PlaySound(sound);
    }

    public void JumpSound() => Weapons()?.PlaySound("jump");

    public void FireAfterEvent() => Weapons()?.ReloadAfterFireEvent();

    public void MeleeAxeSwingEvent()
    {
        // The length pattern rejects both null and an empty id, so a weapon without a swing sound
        // stays silent.
        if (
            Weapons() is { } weapons
            && weapons.GetWeaponAudio("Axe", "swing") is { Length: > 0 } id
        )
            weapons.PlaySound(id);
    }

    public void MeleeAttackFinished() => Weapons()?.FireChange(false, true);

    public void StartMeleeWeaponTrail()
    {
        // The weapon in hand may have changed since the last swing, so its edge and blade are looked up afresh.
        var weapons = Weapons();
        var held = weapons?.CurrentWeapon is { } current
            ? weapons.GetActiveWeaponObj(current.Id)
            : null;
        // Kept in a field so that the stop reaches the blade that began the swing, even if the
        // held weapon changes meanwhile.
        _blade = held?.GetInChildren<MeleeWeaponHit>();
        _blade?.Swing(true);
        // When the held weapon has no trail of its own, the one already stored is used.
        trail = held?.GetInChildren<TrailRenderer>() ?? trail;
        if (trail is null)
            return;
        trail.Enabled = true;
        World.Log.Info("Player Axe Trail started");
    }

    public void StopMeleeWeaponTrail()
    {
        _blade?.Swing(false);
        _blade = null;
        if (trail is null)
            return;
        trail.Enabled = false;
        World.Log.Info("Player Axe Trail stopped");
    }

    public void ThrowAction() => Weapons()?.AfterThrowAction();

    /// <summary>
    /// Caches the first success and searches again on each call until then, so an event that
    /// arrives before OnStart still works.
    /// </summary>
    private IPlayerWeapons? Weapons() =>
        _weaponManager ??= (_playerTransform ?? Root(Transform)).Object.Get<IPlayerWeapons>();

    private static Transform Root(Transform from)
    {
        // Climbs until there is no parent; a transform without one is its own root.
        var root = from;
        while (root.Parent is not null)
            root = root.Parent;
        return root;
    }
}
