using Quarvel.Content.Scenes.Bounce;
using Quarvel.Engine;
using Quarvel.Root.Player.Archer;

namespace Quarvel.Content.Tests.Scenes.Bounce;

public sealed class RicochetElementTests
{
    private const double Frame = 1 / 60.0;

    private static World Puzzles(int level)
    {
        var world = World.Headless(seed: 1);
        GameContent.AddScenes(world.Scenes);
        world.LoadSceneNow(BounceArcherScene.SceneName);
        var manager = world.Objects.Find<ArcherBounceLevelManager>()!;
        manager.debug = true;
        manager.currentLevel = level;
        manager.InitializeCurrentLevel();
        Run(world, 0.5);
        // Elements of an area first shown just now register on their first frames; the next start resets them.
        manager.InitializeCurrentLevel();
        Run(world, 0.5);
        return world;
    }

    private static void Run(World world, double seconds)
    {
        for (var t = 0.0; t < seconds; t += Frame)
            world.Step(Frame);
    }

    private static ArcherBounceLevelManager Manager(World world) =>
        world.Objects.Find<ArcherBounceLevelManager>()!;

    [Fact]
    public void A_barrel_found_by_two_blasts_goes_off_once_and_its_chain_kills_the_raider()
    {
        using var world = Puzzles(3);
        var barrels = world.Objects.FindAll<ExplosiveBarrelArcherController>();
        var cubesBefore = Manager(world).cubes;

        barrels[0].Explode();
        barrels[0].Explode();
        Run(world, 1.5);

        Assert.All(barrels, b => Assert.True(b.Exploded));
        Assert.All(Manager(world).EnemiesOnScene, e => Assert.True(e.isDead));
        // One raider, paid once however many blasts reached it.
        Assert.Equal(cubesBefore + EnemyControllerBounce.KillCubes, Manager(world).cubes);
    }

    [Fact]
    public void Retry_stands_the_dead_up_again_and_no_old_check_or_fall_acts_on_the_new_attempt()
    {
        using var world = Puzzles(6);
        var manager = Manager(world);
        var friendly = world.Objects.FindAll<EnemyControllerBounce>().First(e => e.isFriendly);
        for (var i = 0; i < 4; i++)
            friendly.GetDamage();
        manager.CheckLevelStatus(false);
        Run(world, 0.5);

        manager.InitializeCurrentLevel();
        Run(world, 4);

        Assert.True(friendly.Object.ActiveInHierarchy);
        Assert.False(friendly.isDead);
        Assert.Equal(friendly.friendlyHealthMax, friendly.friendlyHealth);
        Assert.True(manager.gameIsActive);
    }

    [Fact]
    public void A_dead_friendly_loses_the_level_two_seconds_after_its_own_check_starts()
    {
        using var world = Puzzles(6);
        var manager = Manager(world);
        var failed = false;
        manager.OnLevelFailed!.AddListener(() => failed = true);
        var friendly = world.Objects.FindAll<EnemyControllerBounce>().First(e => e.isFriendly);
        for (var i = 0; i < 4; i++)
            friendly.GetDamage();

        Run(world, 3.5);
        Assert.False(failed);
        Run(world, 1);

        Assert.True(failed);
        Assert.False(manager.gameIsActive);
    }
}
