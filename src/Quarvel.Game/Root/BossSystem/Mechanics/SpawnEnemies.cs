using System.Numerics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;

namespace Quarvel.Root.BossSystem;

/// <summary>
/// A wave of adds. Unless it is a quick spawn the boss shields itself and takes no damage until every add of the
/// wave has died; a phase-up wave restarts the timeline when it ends.
/// </summary>
public sealed class SpawnEnemies : BossMechanic
{
    public required Boss _boss;
    public List<SpawnData> _addsToSpawn = [];
    public bool _quickSpawn;
    public bool _phaseUpMechanic;
    public readonly SpawnedEvent _OnSpawnAfter = new();

    private readonly Dictionary<int, int> _spawnIdRelation = [];

    public override string MechanicName() => "Brave Justice";

    public override int MechanicType() => _phaseUpMechanic ? Normal : Middle;

    public override Transform GetMarker() => Transform;

    public override void Tick() { }

    public override void AnimationDone() { }

    public override void PlayMechanic()
    {
        if (!_quickSpawn)
        {
            _boss.AwakeStatus?.SetAwake(false);
            _boss.SetShieldMode(true);
        }
        _spawnIdRelation.Clear();
        Run(Spawn());
    }

    private IEnumerable<Wait> Spawn()
    {
        foreach (var row in _addsToSpawn)
            for (var i = 0; i < row.AmountPerTick; i++)
            {
                var alive = _spawnIdRelation.GetValueOrDefault(row.ID);
                if (alive >= row.MaxAmount)
                    continue;
                _spawnIdRelation[row.ID] = alive + 1;
                SpawnAdd(row);
            }
        yield return Wait.NextFrame;
        _OnSpawnAfter.Invoke();
    }

    public void SpawnAdd(SpawnData sd)
    {
        var add = World.Instantiate(
            sd.ObjectTemplate,
            sd.SpawnPosition.Position,
            Quaternion.Identity
        );
        add.Add(new NotifyBossOfAddDeath()).SetUp(this, sd.ID);
    }

    public void NotificationOfDeath(int ID) =>
        _spawnIdRelation[ID] = _spawnIdRelation.GetValueOrDefault(ID) - 1;

    /// <summary>The adds of this wave still standing.</summary>
    public int Alive => _spawnIdRelation.Values.Sum();

    public override bool IsPlayingMechanic() => !_quickSpawn && Alive > 0;

    public override void ExitMechanic()
    {
        _boss.AwakeStatus?.SetAwake(true);
        _boss.SetShieldMode(false);
        if (_phaseUpMechanic)
            _boss.ResetMechanic();
    }
}
