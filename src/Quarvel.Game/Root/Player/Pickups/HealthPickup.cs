/*
 * Heals through PlayerHealth when SetType is called, then switches its object off, so the box is
 * used up even when no PlayerHealth was found.
 */
using Quarvel.Domain.Services.Audio;
using Quarvel.Domain.Services.Debug;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player;

/// <summary>A first-aid box: heals the player.</summary>
public sealed class HealthPickup : Script, IPickup
{
    [Inject(Optional = true)]
    public IDebugService? _debugService;

    [Inject(Optional = true)]
    public IAudioService? _audioService;

    public PlayerHealth? _health;
    public int healthToAdd = 25;

    protected override void OnStart() => _health ??= World.Objects.Find<PlayerHealth>();

    public void SetType()
    {
        _audioService?.PlaySFX(AmmoPickup.PickupSound);
        // Repeats the lookup for when OnStart found nothing or has not run yet.
        _health ??= World.Objects.Find<PlayerHealth>();
        _health?.AddHealth(healthToAdd);
        if (Object.Get<BoxCollider>() is { } box)
            box.Enabled = false;
        Object.SetActive(false);
    }
}
