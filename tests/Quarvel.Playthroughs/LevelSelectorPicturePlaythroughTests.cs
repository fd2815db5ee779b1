/*
 * Checks the pictures on the level selector's tiles, both built afresh and taken from the cache in
 * the data folder. Each test goes through the menu to the selector, gathers the images named
 * Picture and waits until all have an icon, since they are not there at once. The model behind an
 * icon then tells which level it shows and whether it was built or read from the cache.
 */
using Quarvel.Content.Scenes;
using Quarvel.Content.Screens.LevelSelector;
using Quarvel.Content.Screens.Menu;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Logging;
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

        // A picture's model carries its scene's name, so comparing the ordered lists catches a
        // swapped picture as well as a wrong one.
        var places = pictures.Select(p => p.Icon!.Model.Name).ToList();
        Assert.Equal(GameScenes.LevelOrder, places);
        // Building a level still runs none of its scripts, so the running game keeps its scene and its balance.
        Assert.Equal("LevelSelector_Vortel", game.World.Scene.Name);
        game.Click(LevelSelectorScreen.PlayLabel);
        game.WaitForScene("Outpost");
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_selector_shows_the_pictures_kept_in_the_data_folder_and_keeps_the_ones_it_makes()
    {
        // A picture kept by an earlier run, of this build's levels: the selector takes it rather than build the level.
        var folder = Directory.CreateTempSubdirectory("quarvel-pictures-").FullName;
        // Must point at the same subfolder that the game derives from the folder passed to
        // Playtest.Start, or the game would not find the kept picture.
        var cache = new ModelCache(
            Path.Combine(folder, LevelPictures.CacheFolder),
            new EngineLog()
        );
        // A single box is deliberately unlike a built level, so its part count gives away where
        // the picture came from.
        var kept = new ModelBuilder("Outpost").Box(default, new(1, 1, 1), Colour.White).Build();
        cache.GetOrMake("Outpost", LevelPictures.ContentVersion, () => kept);

        using var game = Playtest.Start(folder: folder);
        game.WaitForScene(GameDefault.UIScene);
        game.Click(MenuScreens.LevelsLabel);
        game.WaitForScene("LevelSelector_Vortel");
        var pictures = game
            .World.Objects.FindAll<Image>(includeInactive: true)
            .Where(i => i.Object.Name == "Picture")
            .ToList();
        game.WaitUntil(() => pictures.All(p => p.Icon is not null), "every level's picture");

        // One part means the first tile took the kept box; more than one on the second means that
        // level was really built.
        Assert.Single(pictures[0].Icon!.Model.Parts);
        Assert.True(pictures[1].Icon!.Model.Parts.Count > 1);
        foreach (var scene in GameScenes.LevelOrder)
            Assert.True(File.Exists(cache.PathOf(scene)), $"{scene}'s picture was not kept");
    }
}
