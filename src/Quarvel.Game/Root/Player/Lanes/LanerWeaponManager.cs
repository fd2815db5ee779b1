using Quarvel.Engine.Scenes;
using Quarvel.Root.Player.Archer;

namespace Quarvel.Root.Player.Lanes;

/// <summary>
/// The runner's gun: each fire press looses one projectile from the muzzle, unless the last shot's cool-down is
/// still running. Holding Fire does not repeat, and a press in the cool-down is dropped.
/// </summary>
public sealed class LanerWeaponManager : Script
{
    private const float ListenDelay = 1f;

    public Template[] projectiles = [];
    public required Transform fireOrigin;
    public float fireRate = 0.5f;
    public bool isFiring;
    public PlayerControllerLane? _playerControllerLane;

    private int _enables;
    private ArcherBoolEvent? _listening;

    protected override void OnStart() => _playerControllerLane = Object.Get<PlayerControllerLane>();

    protected override void OnEnable() => Listen(++_enables).Forget();

    protected override void OnDisable()
    {
        _enables++;
        _listening?.RemoveListener(Fire);
        _listening = null;
    }

    private async Task Listen(int enable)
    {
        await Delay(ListenDelay);
        // Disabled and enabled again during the wait: the later wait does the listening.
        if (enable != _enables || _playerControllerLane?.OnFireEvent is not { } fired)
            return;
        fired.AddListener(Fire);
        _listening = fired;
    }

    public void Fire(bool attack) => Shoot(attack).Forget();

    private async Task Shoot(bool attack)
    {
        if (!attack || isFiring || projectiles.Length == 0)
            return;
        World.Instantiate(projectiles[0], fireOrigin.Position, fireOrigin.Rotation);
        isFiring = true;
        await Delay(fireRate);
        isFiring = false;
    }
}
