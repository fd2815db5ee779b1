using Quarvel.Engine.Scenes;

namespace Quarvel.Root.BossSystem;

/// <summary>Ends a phase: the boss walks here and the timeline starts again from its first second.</summary>
public sealed class ResetMechanicTimer : BossMechanic
{
    public required Boss m_boss;

    public override string MechanicName() => "";

    public override int MechanicType() => Middle;

    public override Transform GetMarker() => Transform;

    public override void PlayMechanic() => m_boss.ResetMechanic();

    public override bool IsPlayingMechanic() => false;

    public override void Tick() { }

    public override void ExitMechanic() { }

    public override void AnimationDone() { }
}
