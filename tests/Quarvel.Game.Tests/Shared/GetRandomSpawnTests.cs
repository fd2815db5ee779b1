/*
 * Exercises GetRandomSpawnPoint, which draws a point from the red or the blue list and avoids the
 * one that team received last. Each test builds its points as scene objects in a headless world
 * and hands them to a GetRandomSpawn component. The cases shrink the list from three points to
 * two, one and none, since the no-repeat rule behaves differently at each size.
 */
using Quarvel.Engine;
using Quarvel.Engine.Scenes;
using Quarvel.Shared;

namespace Quarvel.Game.Tests.Shared;

public sealed class GetRandomSpawnTests : IDisposable
{
    private readonly World _world = World.Headless(seed: 7);

    public void Dispose() => _world.Dispose();

    private List<SceneObject> Points(string team, int count) =>
        [.. Enumerable.Range(0, count).Select(i => _world.CreateObject($"{team} {i}"))];

    private GetRandomSpawn Spawns(List<SceneObject> red, List<SceneObject> blue) =>
        _world
            .CreateObject("Spawns")
            .Add(new GetRandomSpawn { SpawnRedPoints = red, SpawnBluePoints = blue });

    [Fact]
    public void A_team_never_gets_the_same_point_twice_in_a_row()
    {
        var spawns = Spawns(Points("red", 3), Points("blue", 3));

        var draws = Enumerable
            .Range(0, 200)
            .Select(_ => spawns.GetRandomSpawnPoint(isRed: true))
            .ToList();

        // Pairing the 200 draws with themselves shifted by one gives 199 neighbouring pairs.
        Assert.All(draws.Zip(draws.Skip(1)), pair => Assert.NotSame(pair.First, pair.Second));
        // Rules out a draw that merely alternates between two points and never reaches the third.
        Assert.Equal(3, draws.Distinct().Count());
    }

    [Fact]
    public void With_two_points_red_draws_alternate_whatever_blue_draws()
    {
        var red = Points("red", 2);
        var spawns = Spawns(red, Points("blue", 2));

        var first = spawns.GetRandomSpawnPoint(isRed: true);
        var draws = new List<SceneObject>();
        for (var i = 0; i < 10; i++)
        {
            // The blue draw in between shows that the last point is remembered per team. With one
            // shared memory, red could receive the same point twice running.
            spawns.GetRandomSpawnPoint(isRed: false);
            draws.Add(spawns.GetRandomSpawnPoint(isRed: true));
        }

        var other = red.Single(p => p != first);
        // Two points and no repeats leave one choice per draw: i = 0 gives the other point, i = 1
        // the first again.
        Assert.Equal(Enumerable.Range(0, 10).Select(i => i % 2 == 0 ? other : first), draws);
    }

    [Fact]
    public void A_team_with_a_single_point_gets_that_point_every_time()
    {
        var only = Points("blue", 1);
        var spawns = Spawns(Points("red", 2), only);

        // With one point there is nothing else to choose, so the no-repeat rule gives way.
        Assert.All(
            Enumerable.Range(0, 3),
            _ => Assert.Same(only[0], spawns.GetRandomSpawnPoint(isRed: false))
        );
    }

    [Fact]
    public void A_team_without_points_is_reported()
    {
        var spawns = Spawns([], Points("blue", 2));

        var error = Assert.Throws<InvalidOperationException>(() =>
            spawns.GetRandomSpawnPoint(isRed: true)
        );
        // An empty list throws instead of returning null, and the message names the team.
        Assert.Contains("red", error.Message);
    }
}
