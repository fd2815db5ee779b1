using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player.Archer;

/// <summary>A volume that kills any enemy archer falling into it.</summary>
public sealed class DeathArea : Script
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.Get<EnemyControllerArcher>() is { } enemy)
            enemy.FellToDeath();
    }
}
