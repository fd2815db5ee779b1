using System.Numerics;
using Quarvel.App;
using Quarvel.Content.Scenes;
using Quarvel.Content.Scenes.Tower;
using Quarvel.Content.Screens.Hud;
using Quarvel.Engine;
using Quarvel.Engine.Graphics;
using Quarvel.Root.Missions;
using Quarvel.Root.Player;
using Quarvel.Root.Triggers;
using Quarvel.Shared;

namespace Quarvel.Content.Tests.Levels;

public sealed class LevelContentTests
{
    /// <summary>Every campaign level that the game has a scene for.</summary>
    public static TheoryData<string> Levels() => new(Scenes());

    internal static IEnumerable<string> Scenes()
    {
        var library = new Engine.Scenes.SceneLibrary();
        GameContent.AddScenes(library);
        return GameScenes.LevelOrder.Where(library.Contains);
    }

    /// <summary>A level as it stands once it has started.</summary>
    private static World Loaded(string scene) => LoadedLevel.Start(scene);

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_can_be_won_and_names_only_what_exists(string scene)
    {
        using var world = Loaded(scene);

        var problems = LevelLint.Check(world);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    // A door takes its key whatever step is current, so a key held while another step waits can be spent too soon.
    [Fact]
    public void A_door_key_held_while_another_step_waits_is_named()
    {
        using var world = Loaded("Tower");
        var keep = world
            .Objects.Find<MissionHandler>()!
            ._missionObjects[0]
            .GetMissions()
            .Single(m => m.Actions.Any(a => a.MissionID == MissionIDs.Open));
        var open = keep.Actions.FindIndex(a => a.MissionID == MissionIDs.Open);
        Assert.DoesNotContain(LevelLint.Check(world), p => p.Contains("uses it up"));

        keep.Actions.Insert(open, keep.Actions.Last(a => a.MissionID == MissionIDs.Kill));

        Assert.Contains(LevelLint.Check(world), p => p.Contains("uses it up"));
    }

    // Enemies walk through shut doors, so a door that a fight's enemies can reach must stand open during it.
    [Fact]
    public void A_shut_door_that_a_fight_can_reach_is_named()
    {
        using var world = Loaded("Tower");
        Assert.DoesNotContain(LevelLint.Check(world), p => p.Contains("which is shut"));

        world
            .Objects.FindAll<DoorMissionDispatcher>()
            .Single(d => d.doorID == TowerQuest.RearGate)
            .currentStatus = false;

        Assert.Contains(LevelLint.Check(world), p => p.Contains("Door 25, which is shut"));
    }

    // The quarry's gate is barred once the pit falls; the barricade's going up arms the rocks above it, and their fall
    // swaps the barricade for its wreck. Break either link and the level cannot be won.
    [Theory]
    [InlineData("rockfall", "its enemies can walk through Barricade, which is shut")]
    [InlineData("fuse", "nor a key 41 that appears once the step begins")]
    public void A_quarry_whose_barricade_is_never_broken_is_named(string broken, string problem)
    {
        using var world = Loaded("Quarry");
        Assert.DoesNotContain(LevelLint.Check(world), p => p.Contains(problem));

        if (broken == "rockfall")
            world.Objects.Find<MissionObjectInteractablesSwarmTrigger>()!.useExtraTrigger = false;
        else
            world.Objects.Find<MissionObjectActivator>(includeInactive: true)!.ObjectToActivateID =
                0;

        Assert.Contains(LevelLint.Check(world), p => p.Contains(problem));
    }

    [Fact]
    public void A_quest_line_whose_end_names_no_reward_is_named()
    {
        using var world = Loaded("Tower");
        Assert.DoesNotContain(LevelLint.Check(world), p => p.Contains("no reward"));

        world.Objects.Find<MissionHandler>()!._missionObjects[0].GetMissions()[0].Reward = " ";

        Assert.Contains(LevelLint.Check(world), p => p.Contains("line 0 names no reward"));
    }

    // The minimap draws the floor the player stands on as ground, in that ground's own colour, and not as the wall
    // of the floor below.
    [Theory]
    [MemberData(nameof(Levels))]
    public void The_minimap_draws_the_ground_at_the_start_as_ground(string scene)
    {
        using var world = Loaded(scene);

        var floors = world.Objects.Find<MiniMapFloors>()!;
        var start = world.Objects.WithTag("Player")!.Transform.Position;
        var on = floors
            .textures[floors.FloorOf(start.Y)]
            .Areas.Last(a =>
                a.Min.X <= start.X && start.X <= a.Max.X && a.Min.Y <= start.Z && start.Z <= a.Max.Y
            );

        Assert.True(
            world.Physics.Raycast(start + Vector3.UnitY, -Vector3.UnitY, out var under, 3f)
        );
        var seen = under.Collider.Object.Get<BoxRenderer>()!.Colour;
        Assert.Equal(seen.Scaled(0.55f) with { A = 0.9f }, on.Colour);
    }

    [Fact]
    public void Each_level_starts_under_a_sky_of_its_own()
    {
        var skies = OfEachLevel(world => GraphicsSystem.Of(world).Atmosphere);

        var shared = skies.GroupBy(s => s.Value).Where(g => g.Count() > 1);
        Assert.Empty(shared.Select(g => string.Join(" and ", g.Select(s => s.Key))));
    }

    [Fact]
    public void Each_level_plays_music_of_its_own()
    {
        var tracks = OfEachLevel(world => world.Objects.Find<SceneMusic>()!._name);

        var shared = tracks.GroupBy(t => t.Value).Where(g => g.Count() > 1);
        Assert.Empty(shared.Select(g => $"{string.Join(", ", g.Select(t => t.Key))} play {g.Key}"));
    }

    /// <summary>What <paramref name="read"/> finds in each level as it loads.</summary>
    private static Dictionary<string, T> OfEachLevel<T>(Func<World, T> read)
    {
        var found = new Dictionary<string, T>();
        foreach (var scene in Scenes())
        {
            using var world = LevelApp.Headless(seed: 1);
            GameContent.AddScenes(world.Scenes);
            world.LoadSceneNow(scene);
            found[scene] = read(world);
        }
        return found;
    }
}
