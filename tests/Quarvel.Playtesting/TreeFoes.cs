using Quarvel.Engine;
using Quarvel.Root.BossSystem;

namespace Quarvel.Playthroughs;

/// <summary>The foes of the third world: the campaign's agents, and the tree agents that are awake.</summary>
public static class TreeFoes
{
    public static IEnumerable<Foe> All(World world) =>
        Foe.Agents(world)
            .Concat(
                world
                    .Objects.FindAll<AIHealth>()
                    .Where(h =>
                        h.Object.ActiveInHierarchy
                        && h._currentHealth > 0
                        && h._aiAwakeStatus is { _isAwake: true }
                    )
                    .Select(h => new Foe(
                        h.Object,
                        () => (int)MathF.Ceiling(h._currentHealth) + h._lives * 1000
                    ))
            );
}
