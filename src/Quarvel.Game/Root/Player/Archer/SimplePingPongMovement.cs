using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player.Archer;

/// <summary>Bobs its object up and down by a fifth of a unit, once a second.</summary>
public sealed class SimplePingPongMovement : Script
{
    private const float Height = 0.2f;
    private const float HalfPeriod = 0.5f;

    protected override void OnStart()
    {
        var start = Transform.LocalPosition;
        World
            .Tweens.Value(
                start.Y,
                Height,
                HalfPeriod,
                y => Transform.LocalPosition = start with { Y = y },
                this
            )
            .Repeat(-1, Engine.Tweens.LoopKind.Yoyo);
    }
}
