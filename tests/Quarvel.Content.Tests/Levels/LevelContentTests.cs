using Quarvel.Content.Data;
using Quarvel.Engine;

namespace Quarvel.Content.Tests.Levels;

public sealed class LevelContentTests
{
    /// <summary>Every campaign level that the game has a scene for.</summary>
    public static TheoryData<string> Levels()
    {
        var library = new Engine.Scenes.SceneLibrary();
        GameContent.AddScenes(library);
        var data = new TheoryData<string>();
        foreach (var scene in CampaignFile.Scenes(Path.Combine(GameData.Folder, "Campaign.json")))
            if (library.Contains(scene))
                data.Add(scene);
        return data;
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
}
