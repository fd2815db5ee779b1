using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;

namespace Quarvel.Root.BFX2;

/// <summary>Swaps the player's gun; it is gone three seconds after it appears unless the player gets there first.</summary>
public sealed class BowfallWeaponPickup : PowerUp
{
    public const float LifetimeSeconds = 3f;

    public Template? weaponPrefab;

    private Routine? _selfDestruct;

    protected override void OnStart() => _selfDestruct = Run(SelfDestruct());

    public override bool ApplyPowerUp(BowfallPlayerController player)
    {
        if (weaponPrefab is null)
        {
            World.Log.Error($"{Name} has no weapon to give.");
            return false;
        }
        StopRoutine(_selfDestruct);
        player.ApplyWeaponPickup(weaponPrefab);
        return true;
    }

    private IEnumerable<Wait> SelfDestruct()
    {
        yield return Wait.Seconds(LifetimeSeconds);
        Object.Destroy();
    }
}
