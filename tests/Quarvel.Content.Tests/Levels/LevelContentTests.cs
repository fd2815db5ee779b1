using Quarvel.App;
using Quarvel.Content.Data;
using Quarvel.Engine;
using Quarvel.Engine.Graphics;
using Quarvel.Root.Missions;
using Quarvel.Shared;

namespace Quarvel.Content.Tests.Levels;

public sealed class LevelContentTests
{
    /// <summary>Every campaign level that the game has a scene for.</summary>
    public static TheoryData<string> Levels() => new(Scenes());

    private static IEnumerable<string> Scenes()
    {
        var library = new Engine.Scenes.SceneLibrary();
        GameContent.AddScenes(library);
        return CampaignFile
            .Scenes(Path.Combine(GameData.Folder, "Campaign.json"))
            .Where(library.Contains);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_can_be_won_and_names_only_what_exists(string scene)
    {
        using var world = World.Headless(seed: 1);
        GameContent.AddScenes(world.Scenes);
        world.LoadSceneNow(scene);
        world.Run(0.2);

        var problems = LevelLint.Check(world);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    // A door takes its key whatever step is current, so a key held while another step waits can be spent too soon.
    [Fact]
    public void A_door_key_held_while_another_step_waits_is_named()
    {
        using var world = World.Headless(seed: 1);
        GameContent.AddScenes(world.Scenes);
        world.LoadSceneNow("Tower");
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

    // The banner of a line that ends mid-level breaks off after "you get" when the line names no reward.
    [Fact]
    public void A_line_that_ends_mid_level_without_a_reward_is_named()
    {
        using var world = World.Headless(seed: 1);
        GameContent.AddScenes(world.Scenes);
        world.LoadSceneNow("Pass");
        var village = world.Objects.Find<MissionHandler>()!._missionObjects[0].GetMissions()[0];
        Assert.DoesNotContain(LevelLint.Check(world), p => p.Contains("no reward"));

        village.Reward = null;

        Assert.Contains(LevelLint.Check(world), p => p.Contains("no reward"));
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
            using var world = World.Headless(seed: 1);
            GameContent.AddScenes(world.Scenes);
            world.LoadSceneNow(scene);
            found[scene] = read(world);
        }
        return found;
    }
}
