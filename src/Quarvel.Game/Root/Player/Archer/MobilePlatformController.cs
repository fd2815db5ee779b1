/*
 * Moves a platform back and forth between its starting place and a point above it, and hands it to
 * the level manager, with the starting place stored for Reset.
 */
using System.Numerics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Tweens;

namespace Quarvel.Root.Player.Archer;

/// <summary>A platform that rises and sinks for ever, carrying whoever stands on it.</summary>
public sealed class MobilePlatformController : Script
{
    public ArcherBounceMobilePlatformResetValues resetValues;
    public float distance = 2f;
    public float duration = 2f;

    protected override void OnStart()
    {
        // Stored before the tween starts, so it is the lowest point of the path.
        FillResetValues();
        Run(BounceLevelIndex.AwareLevelManager(Object, (m, i) => m.SetLevelElement(this, i)));
        // From height 1 the platform reaches 3 in two seconds and is back after four.
        World
            .Tweens.MoveWorld(Transform, Transform.Position + new Vector3(0, distance, 0), duration)
            .WithEase(Ease.Linear)
            .Repeat(-1, LoopKind.Yoyo);
    }

    public void FillResetValues() => resetValues = new(Transform.Position);

    public void Reset() => Transform.Position = resetValues.position;
}
