using System.Numerics;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Content.Scenes.Range;

/// <summary>Puts the range's loose crates back where they started, up in the air, to fall again.</summary>
public sealed class CrateDropper : Script
{
    public const string CrateName = "Falling crate";

    private readonly List<(Body Body, Vector3 Position, Quaternion Rotation)> _starts = [];

    /// <summary>How many times the crates have been dropped again.</summary>
    public int Drops { get; private set; }

    protected override void OnStart()
    {
        foreach (var crate in World.Objects.Roots.Where(o => o.Name == CrateName))
            if (crate.Get<Body>() is { } body)
                _starts.Add((body, crate.Transform.Position, crate.Transform.Rotation));
    }

    public void Drop()
    {
        foreach (var (body, position, rotation) in _starts)
        {
            if (!body.IsAlive())
                continue;
            body.Transform.SetPositionAndRotation(position, rotation);
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            body.WakeUp();
        }
        Drops++;
    }
}
