using System.Numerics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Engine.Physics;

/// <summary>
/// A physics world of its own beside the running one, stepped only when asked: for trying out a flight many steps
/// ahead within one frame without touching the real scene. What it holds is copies: the solid shapes of objects
/// (<see cref="Copy"/>) and copies of templates (<see cref="Instantiate"/>), whose scripts see only this world.
/// </summary>
public sealed class PhysicsScene : IDisposable
{
    // A world with a window of its own would take over the thread's running world; this one only holds bodies.
    private readonly World _world = new(new WorldOptions { Headless = false });

    public PhysicsScene(string name, Vector3 gravity)
    {
        Name = name;
        _world.Physics.Gravity = gravity;
    }

    public string Name { get; }

    public PhysicsWorld Physics => _world.Physics;

    /// <summary>The length of one step, the running world's fixed step.</summary>
    public float StepSeconds => _world.Physics.StepSeconds;

    /// <summary>
    /// A copy of <paramref name="original"/>'s solid shapes (boxes, spheres, capsules, of it and everything active
    /// under it), at its world pose and on its layers, with nothing drawn and no scripts. Triggers are left out: they
    /// move nothing.
    /// </summary>
    public SceneObject Copy(SceneObject original)
    {
        var copy = _world.CreateObject(original.Name);
        CopyShapes(original, copy);
        Follow(copy, original);
        return copy;
    }

    /// <summary>Puts <paramref name="copy"/> where <paramref name="original"/> stands now.</summary>
    public static void Follow(SceneObject copy, SceneObject original)
    {
        copy.Transform.Position = original.Transform.Position;
        copy.Transform.Rotation = original.Transform.Rotation;
        copy.Transform.LocalScale = original.Transform.LossyScale;
    }

    /// <summary>Builds a copy of a template in this world.</summary>
    public SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation) =>
        _world.Instantiate(template, position, rotation);

    /// <summary>Runs one fixed step of this world alone.</summary>
    public void Step() => _world.Physics.Step();

    public void Dispose() => _world.Dispose();

    private void CopyShapes(SceneObject from, SceneObject to)
    {
        to.Layer = from.Layer;
        foreach (var component in from.Components)
        {
            if (component is Collider { IsTrigger: true } or Collider { Enabled: false })
                continue;
            Collider? shape = component switch
            {
                BoxCollider box => to.Add(new BoxCollider { Size = box.Size }),
                SphereCollider sphere => to.Add(new SphereCollider { Radius = sphere.Radius }),
                CapsuleCollider capsule => to.Add(
                    new CapsuleCollider { Radius = capsule.Radius, Height = capsule.Height }
                ),
                _ => null,
            };
            if (shape is not null && component is Collider source)
            {
                shape.Center = source.Center;
                shape.Material = source.Material;
            }
        }
        foreach (var child in from.Children)
        {
            if (!child.ActiveSelf || child.GetInChildren<Collider>() is null)
                continue;
            var inner = _world.CreateObject(child.Name, to);
            inner.Transform.LocalPosition = child.Transform.LocalPosition;
            inner.Transform.LocalRotation = child.Transform.LocalRotation;
            inner.Transform.LocalScale = child.Transform.LocalScale;
            CopyShapes(child, inner);
        }
    }
}
