using Quarvel.Content.Scenes;
using Quarvel.Content.Screens.LevelSelector;
using Quarvel.Content.Screens.Menu;
using Quarvel.Engine.UI;
using Quarvel.Shared;

namespace Quarvel.Playthroughs;

public sealed class LevelSelectorPicturePlaythroughTests
{
    [Fact]
    public void Each_level_s_tile_shows_a_picture_of_its_own_place_and_play_goes_on_undisturbed()
    {
        using var game = Playtest.Start();
        game.WaitForScene(GameDefault.UIScene);
        game.Click(MenuScreens.LevelsLabel);
        game.WaitForScene("LevelSelector_Vortel");

        var pictures = game
            .World.Objects.FindAll<Image>(includeInactive: true)
            .Where(i => i.Object.Name == "Picture")
            .ToList();
        Assert.Equal(GameScenes.LevelOrder.Count, pictures.Count);
        game.WaitUntil(() => pictures.All(p => p.Icon is not null), "every level's picture");

        var places = pictures.Select(p => p.Icon!.Model.Name).ToList();
        Assert.Equal(GameScenes.LevelOrder, places);
        // Building a level still runs none of its scripts, so the running game keeps its scene and its balance.
        Assert.Equal("LevelSelector_Vortel", game.World.Scene.Name);
        game.Click(LevelSelectorScreen.PlayLabel);
        game.WaitForScene("Outpost");
        Assert.Empty(game.Errors);
    }
}
