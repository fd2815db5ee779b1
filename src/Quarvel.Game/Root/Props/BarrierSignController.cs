/*
 * Moves the sign between its starting height and offsetY from it in an endless tween, until a
 * trigger contact switches the object off.
 */
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Tweens;

namespace Quarvel.Root.Props;

/// <summary>A bobbing barrier sign that vanishes when anything touches it.</summary>
public sealed class BarrierSignController : Script
{
    private const float HalfBobSeconds = 0.5f;

    public float offsetY = -1.5f;

    protected override void OnStart()
    {
        // Read once: a sign starting at 2 swings between 2 and 0.5, a second for there and back.
        var height = Transform.Position.Y;
        World
            .Tweens.Value(
                height,
                height + offsetY,
                HalfBobSeconds,
                y => Transform.Position = Transform.Position with { Y = y },
                this
            )
            .Repeat(-1, LoopKind.Yoyo);
    }

    protected override void OnTriggerEnter(Collider other) => Object.SetActive(false);
}
