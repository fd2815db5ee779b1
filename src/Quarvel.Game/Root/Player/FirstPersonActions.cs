/*
 * Passes aim, scope, fire and reload requests on to the player's other components. Both Aim
 * overloads end in SetAim, which tells the animator, the controller, the screen effects and the
 * scope in turn, while firing and reloading go straight to the controller. In SetAim a missing
 * component skips its own step and the rest still run.
 */
using Quarvel.Engine.Animation;
using Quarvel.Engine.Scenes;
using Quarvel.Shared;

namespace Quarvel.Root.Player;

/// <summary>Aiming (for weapons that zoom), the sniper look and scope, and fire and reload requests of the first-person view.</summary>
public sealed class FirstPersonActions : Script, ICharacterActions
{
    private static readonly int Attack1 = Animator.StringToHash("Attack");
    private static readonly int Aim1 = Animator.StringToHash("Aim");

    public Animator? _animator;
    public bool isAiming;
    public PlayerController? _controller;
    public IPlayerWeapons? _weaponManager;
    public IScreenEffects? _volumeFxs;

    protected override void OnEnable()
    {
        _animator = Object.GetInChildren<Animator>();
        _controller = Object.Get<PlayerController>();
        _volumeFxs = Object.Get<IScreenEffects>();
        _weaponManager = Object.Get<IPlayerWeapons>();
    }

    public void Aim()
    {
        // Only this toggle asks for canZoom; the overload that takes a value does not, so a caller
        // can end the aim whatever weapon is held.
        if (Weapons()?.CurrentWeapon is not { canZoom: true })
            return;
        SetAim(!isAiming);
    }

    public void Aim(bool isAiming) => SetAim(isAiming);

    public void SetScope(bool Aiming)
    {
        if (
            Weapons() is not { CurrentWeapon.ammoType: AmmoType.Sniper or AmmoType.Special } weapons
        )
            return;
        weapons.weaponHolder?.Object.GetInChildren<ScopeController>()?.SetScope(Aiming);
    }

    public void Attack(bool attacking) => _controller?.FireChange(attacking, false);

    public void Reload(bool isReloading) => _controller?.ReloadChange(isReloading);

    private void SetAim(bool aiming)
    {
        isAiming = aiming;
        _animator?.SetBool(Aim1, aiming);
        _controller?.AimChange(aiming, Weapons()?.CurrentWeapon?.haveScope ?? false);
        _volumeFxs?.SetSniperFXs(aiming);
        SetScope(aiming);
    }

    /// <summary>
    /// An empty lookup is tried again on the next call; a found one is kept.
    /// </summary>
    private IPlayerWeapons? Weapons() => _weaponManager ??= Object.Get<IPlayerWeapons>();
}
