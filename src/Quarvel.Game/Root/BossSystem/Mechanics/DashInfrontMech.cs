/*
 * Spawns one copy of the dash template at each of four spawn points, turned the way that point
 * faces, and from then on only counts time. The play ends when Tick has used up the seconds set by
 * PlayMechanic, whatever the dashers are doing, since no reference to them is kept.
 */
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.BossSystem;

/// <summary>"Super Dash": four dashers burst out from the compass points and run straight ahead.</summary>
public sealed class DashInfrontMech : BossMechanic
{
    private const float DashSeconds = 3f;

    public required Template _dashTemplate;
    public required Transform _dashSpawnN;
    public required Transform _dashSpawnS;
    public required Transform _dashSpawnE;
    public required Transform _dashSpawnW;
    /// <summary>
    /// Seconds left in the current play. PlayMechanic overwrites the value set here, so DashSeconds
    /// decides the length.
    /// </summary>
    public float TimeToDash = 15f;
    public required Boss _boss;

    public override string MechanicName() => "Super Dash";

    public override int MechanicType() => Middle;

    public override Transform GetMarker() => _boss.Transform;

    public override void AnimationDone() { }

    public override void PlayMechanic()
    {
        TimeToDash = DashSeconds;
        foreach (var spawn in (Transform[])[_dashSpawnN, _dashSpawnS, _dashSpawnE, _dashSpawnW])
            World.Instantiate(_dashTemplate, spawn.Position, spawn.Rotation);
    }

    public override void Tick() => TimeToDash -= World.Time.Delta;

    public override bool IsPlayingMechanic() => TimeToDash > 0f;

    public override void ExitMechanic() { }
}
