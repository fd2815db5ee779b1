/*
 * Turns a trigger overlap with an enemy into damage and a level check, and a solid contact with a
 * barrel into an explosion. The starting pose is recorded before the crate registers with its
 * level manager, so Reset has a pose to return to.
 */
using Quarvel.Engine.Audio;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player.Archer;

/// <summary>A heavy metal crate: whatever character it falls on is crushed, and a barrel it strikes goes off.</summary>
public sealed class CrateMetallicController : Script
{
    public AudioSource? audioSource;
    public ArcherBounceMetallicCrateResetValues resetValues;
    public Body? rb;

    protected override void OnStart()
    {
        FillResetValues();
        Run(BounceLevelIndex.AwareLevelManager(Object, (m, i) => m.SetLevelElement(this, i)));
    }

    public void FillResetValues() => resetValues = new(Transform.Position, Transform.Rotation);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag != ArrowControllerBounce.EnemyTag)
            return;
        if (other.Object.GetInParent<EnemyControllerBounce>() is not { } enemy)
            return;
        // Damage comes first, so the level check runs with this hit already applied.
        enemy.GetDamage();
        ArcherBounceLevelManager.instance?.CheckLevelStatus(false);
    }

    protected override void OnContactEnter(Contact contact) =>
        contact.Object.GetInParent<ExplosiveBarrelArcherController>()?.Explode();

    public void Hit() => audioSource?.Play();

    public void Reset()
    {
        // Without clearing both velocities the crate would carry its old motion on from the
        // starting pose.
        if (rb is not null)
        {
            rb.Velocity = System.Numerics.Vector3.Zero;
            rb.AngularVelocity = System.Numerics.Vector3.Zero;
        }
        Transform.Position = resetValues.position;
        Transform.Rotation = resetValues.rotation;
    }
}
