using System.Numerics;
using Quarvel.Engine;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player;

/// <summary>
/// The damage-direction markers on the level's enemies: one on each enemy of every count, so that a hit on the
/// player can point at its attacker.
/// </summary>
internal sealed class EnemyIndicators
{
    public readonly List<(SceneObject Target, SceneObject Indicator)> All = [];

    /// <summary>Puts a copy of <paramref name="template"/> on each living enemy, under a root of its own.</summary>
    public void Place(World world, Template template, IEnumerable<EnemyType> enemies)
    {
        var root = world.CreateObject("DamageIndicatorsRoot");
        foreach (var enemy in enemies)
        {
            if (!enemy.IsAlive())
                continue;
            var indicator = world.Instantiate(
                template,
                enemy.Transform.Position,
                Quaternion.Identity,
                root
            );
            indicator.Send("SetIndicatorTarget", enemy.Object);
            All.Add((enemy.Object, indicator));
        }
    }

    /// <summary>The first marker that tracks <paramref name="enemy"/>, or none.</summary>
    public SceneObject? Of(SceneObject? enemy)
    {
        if (!enemy.IsAlive())
            return null;
        foreach (var (target, indicator) in All)
            if (target == enemy)
                return indicator;
        return null;
    }
}
