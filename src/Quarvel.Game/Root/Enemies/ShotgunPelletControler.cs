using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;

namespace Quarvel.Root.Enemies;

/// <summary>One pellet of a shotgun volley: it hurts the player it touches, once, and is gone after a few seconds.</summary>
public sealed class ShotgunPelletControler : Script
{
    private const double VolleySeconds = 0.5;

    public int damage = 5;
    public float timeToDestroy = 5f;

    private Routine? _destroyPellet;

    protected override void OnStart() => _destroyPellet = Run(DestroyPellet());

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.Object.CompareTag(PlayerDamage.PlayerTag) || !Object.IsAlive)
            return;
        // A volley's pellets land within a few frames: the log tells the volley's hit once, not each pellet.
        var said = World.State.Get<PelletHitSaid>();
        if (World.Time.Now - said.At > VolleySeconds)
            World.Log.Info($"Player hit by pellet, damage = {damage}");
        said.At = World.Time.Now;
        PlayerDamage.HealthOf(other.Object)?.GetDamage(Object, damage, isDeathZone: false, default);
        StopRoutine(_destroyPellet);
        Object.Destroy();
    }

    private IEnumerable<Wait> DestroyPellet()
    {
        yield return Wait.Seconds(timeToDestroy);
        Object.Destroy();
    }

    private sealed class PelletHitSaid
    {
        public double At = double.NegativeInfinity;
    }
}
