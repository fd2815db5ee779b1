/*
 * Checks each level's selector picture by its boxes: enough distinct colours, enough tall boxes
 * and a limited span. The cases come from GameScenes.LevelOrder, so a scene added there is tested
 * too.
 */
using Quarvel.Content.Scenes;
using Quarvel.Content.Screens.LevelSelector;
using Quarvel.Engine.Graphics;

namespace Quarvel.Content.Tests.Screens;

public sealed class LevelPictureTests
{
    public static TheoryData<string> Levels() => [.. GameScenes.LevelOrder];

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_s_picture_shows_its_buildings_on_its_ground(string scene)
    {
        var picture = LevelPictures.Picture(scene).Model;
        var colours = picture.Parts.Select(p => p.Colour).Distinct().Count();
        // The height is measured with the part's Local matrix applied, so a scaled or turned box
        // counts by the height it takes up in the picture.
        var tall = picture.Parts.Count(p =>
            BoundingBox.Of(p.Local, Mesh.Box.HalfExtent).Size.Y > 2f
        );
        Assert.True(colours >= 12, $"{scene}'s picture has {colours} colours: a flat field.");
        Assert.True(
            tall >= 5,
            $"{scene}'s picture has {tall} boxes taller than 2 m: nothing stands."
        );
        // The backdrop beyond the walls would shrink the place to a speck.
        var size = picture.Bounds.Size;
        Assert.True(MathF.Max(size.X, size.Z) < 200f, $"{scene}'s picture spans {size}.");
    }
}
