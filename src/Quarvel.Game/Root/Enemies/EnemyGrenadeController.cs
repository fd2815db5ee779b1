using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Enemies;

/// <summary>
/// A grenade an enemy throws: enabling it launches it along its own facing, and every bounce sets off its
/// explosion, which does whatever harm is done.
/// </summary>
public sealed class EnemyGrenadeController : Script
{
    public required BoxCollider _boxCollider;
    public required Body _rigidbody;
    public required SceneObject _explosionFx;
    public float force = 10f;

    protected override void OnEnable()
    {
        _boxCollider.Enabled = true;
        _rigidbody.IsKinematic = false;
        _rigidbody.Velocity = default;
        // Thrown the way the thrower faces, since the grenade takes the thrower's rotation when it is made.
        _rigidbody.AddForce(Transform.Forward * force, ForceMode.Impulse);
    }

    protected override void OnDisable()
    {
        _boxCollider.Enabled = false;
        _rigidbody.IsKinematic = true;
        _explosionFx.SetActive(false);
    }

    protected override void OnContactEnter(Contact contact) => _explosionFx.SetActive(true);
}
