/*
 * Runs a barrel's explosion as a timed sequence and puts the barrel back for a new attempt.
 * Explode lets the first call through and starts Blast, which hides the barrel, wounds characters
 * at once and then calls Explode on its neighbours with a pause before each. Around does both
 * searches from the same centre and radius. Reset raises _life, which makes a Blast still waiting
 * stop at its next check.
 */
using System.Numerics;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player.Archer;

/// <summary>
/// An explosive barrel: its blast wounds every character around it and sets the barrels near it off one after
/// another. It goes off once until its level restarts.
/// </summary>
public sealed class ExplosiveBarrelArcherController : Script
{
    public const float ChainSeconds = 0.3f;
    private const float EffectSeconds = 1f;
    private const float ResetRise = 0.1f;

    public float damageAreaRadious = 2f;
    public Vector3 centerOffset = new(0, 0.5f, 0);
    public AudioSource? audioSource;
    public SceneObject? particleSystem;
    public BoxCollider? collider;
    public Body? rigidbody;
    public Drawable? meshRenderer;
    public EnemyControllerBounce[] enemiesUnderRange = [];
    public ExplosiveBarrelArcherController[] barrelsUnderRange = [];
    public ArcherBounceExplosiveBarrelResetValues resetValues;

    private readonly List<Collider> _found = [];
    private bool _exploded;
    private int _life;

    public bool Exploded => _exploded;

    protected override void OnStart()
    {
        FillResetValues();
        Run(BounceLevelIndex.AwareLevelManager(Object, (m, i) => m.SetLevelElement(this, i)));
    }

    public void FillResetValues() => resetValues = new(Transform.Position, Transform.Rotation);

    public void Explode()
    {
        // Two blasts can find the same barrel before its own goes off; it still goes off once.
        if (_exploded)
            return;
        // Set before the blast starts, so two barrels in reach of each other don't set each other
        // off for ever: when the second calls back, the first is already marked.
        _exploded = true;
        Blast(_life).Forget();
    }

    private async Task Blast(int life)
    {
        if (meshRenderer is not null)
            meshRenderer.Enabled = false;
        if (collider is not null)
            collider.Enabled = false;
        audioSource?.Play();
        particleSystem?.SetActive(true);
        var centre = Transform.Position + centerOffset;
        // The shift turns a layer number into a mask with that one bit set, so the search looks at
        // a single layer.
        enemiesUnderRange = [.. Around<EnemyControllerBounce>(centre, 1 << SceneLayers.Enemy)];
        foreach (var enemy in enemiesUnderRange)
            enemy.GetDamage();
        barrelsUnderRange =
        [
            .. Around<ExplosiveBarrelArcherController>(centre, 1 << SceneLayers.Default),
        ];
        foreach (var barrel in barrelsUnderRange)
        {
            // The pause comes before each neighbour, so with three of them they are set off about
            // 0.3, 0.6 and 0.9 seconds after the blast, and the effect is hidden a second after
            // the last, at 1.9.
            await Delay(ChainSeconds);
            if (life != _life)
                return;
            barrel.Explode();
        }
        await Delay(EffectSeconds);
        if (life == _life)
            particleSystem?.SetActive(false);
    }

    private IEnumerable<T> Around<T>(Vector3 centre, int layers)
        where T : Script
    {
        World.Physics.OverlapSphere(centre, damageAreaRadious, _found, layers);
        // Colliders may sit on child objects, so the script is sought upwards, and a target with
        // several colliders counts once. ToList finishes the query here, because _found is handed
        // to the next search as well.
        return _found
            .Select(c => c.Object.GetInParent<T>())
            .OfType<T>()
            .Where(found => found != this)
            .Distinct()
            .ToList();
    }

    public void Reset()
    {
        // Raised first, so a chain from the last attempt neither sets off more barrels nor hides
        // the effect of a new blast.
        _life++;
        _exploded = false;
        if (rigidbody is not null)
            rigidbody.Velocity = Vector3.Zero;
        // The barrel is set down slightly above its stored place. The stored value is not changed,
        // so the rise does not add up: a barrel stored at height 1 returns to 1.1 at every reset.
        Transform.Position = resetValues.position + new Vector3(0, ResetRise, 0);
        Transform.Rotation = resetValues.rotation;
        if (meshRenderer is not null)
            meshRenderer.Enabled = true;
        if (collider is not null)
            collider.Enabled = true;
        particleSystem?.SetActive(false);
        RewindParticleSystem();
    }

    public void RewindParticleSystem()
    {
        if (particleSystem is not null)
            ParticleEmitter.RewindAll(particleSystem);
    }
}
