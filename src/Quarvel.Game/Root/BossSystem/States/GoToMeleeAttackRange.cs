namespace Quarvel.Root.BossSystem;

/// <summary>Walks up to the player for close combat: the approach ends 2.5 from them.</summary>
public sealed class GoToMeleeAttackRange(Boss b) : GoToAttackRange(b)
{
    private const float StoppingDistance = 2.5f;

    protected override bool IsRange => false;

    protected override float Stopping => StoppingDistance;

    protected override string Entered => "Boss : Enter AttackRange";
}
