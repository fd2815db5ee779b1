/*
 * Checks how the minimap turns heights into floors, tints enemy markers and changes size. Tower
 * builds a headless world with two floor heights, a map holding a MiniMap and a MiniMapFloors, and
 * a player the map follows. A test takes the world from that tuple and disposes it through its own
 * using variable, then acts by moving transforms, tapping a key or calling the component directly.
 * Timed behaviour shows only after the world has been stepped or run.
 */
using System.Numerics;
using Quarvel.Engine;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.UI;
using Quarvel.Root.Player;

namespace Quarvel.Game.Tests.Root.Player.Hud;

public sealed class MiniMapFloorsTests
{
    private const double Frame = 1 / 60.0;
    private static readonly Colour Above = Colour.FromHex(0xFFC53D);
    private static readonly Colour Below = Colour.FromHex(0xA9B3CE);
    private static readonly Colour Same = Colour.FromHex(0xD1503C);

    private static (
        World World,
        MiniMapFloors Floors,
        Quarvel.Engine.Scenes.SceneObject Player
    ) Tower()
    {
        // The caller owns this world and has to dispose it; Tower keeps no reference to it.
        var world = World.Headless();
        var player = world.CreateObject("Player");
        var floors = new[] { 0f, 5f }
            .Select(h =>
            {
                var marker = world.CreateObject("Floor");
                marker.Transform.Position = new Vector3(0, h, 0);
                return marker.Transform;
            })
            .ToArray();
        var map = world.CreateObject("Map");
        var view = map.Add(new MiniMap { Target = player.Transform });
        // One picture more than there are floor heights, because the floor number is a count from
        // 0 to 2 and the picture is picked by that count.
        var images = Enumerable.Range(0, 3).Select(_ => new MapImage([])).ToArray();
        var minimap = map.Add(
            new MiniMapFloors
            {
                _miniMap = view,
                floors = floors,
                textures = images,
                enemyColors = [Above, Below, Same],
            }
        );
        return (world, minimap, player);
    }

    /// <summary>
    /// With heights 0 and 5, 4.9 has passed only the first and gives 1, exactly 5 already counts as
    /// reached and gives 2, and -1 lies under both and gives 0.
    /// </summary>
    [Theory]
    [InlineData(4.9f, 1)]
    [InlineData(5f, 2)]
    [InlineData(-1f, 0)]
    public void The_floor_is_the_count_of_floor_heights_at_or_below(float height, int floor)
    {
        var (world, floors, _) = Tower();
        using var _w = world;
        Assert.Equal(floor, floors.FloorOf(height));
    }

    [Fact]
    public void Markers_show_whether_they_are_above_below_or_on_the_player_s_floor_once_listed()
    {
        var (world, floors, player) = Tower();
        using var _w = world;
        player.Transform.Position = new Vector3(0, 6, 0);
        MapMarker Marker(float height)
        {
            var enemy = world.CreateObject("Enemy");
            enemy.Transform.Position = new Vector3(3, height, 0);
            return enemy.Add(new MapMarker());
        }
        // With the roof added at 10, the player at 6 is on floor 2. The enemy at 11 is on floor 3,
        // 5.5 shares floor 2, and 1 is on floor 1, so the three cases are covered.
        var up = Marker(11);
        var level = Marker(5.5f);
        var down = Marker(1);
        // A third height needs a fourth picture, so both arrays grow together before the world
        // runs.
        floors.floors = [.. floors.floors, world.CreateObject("Roof").Transform];
        floors.floors[2].Position = new Vector3(0, 10, 0);
        floors.textures = [.. floors.textures, new MapImage([])];

        world.Run(1.2, Frame);
        // At 1.2 seconds the marker still has its starting white, which shows that colouring waits
        // for the listing.
        Assert.Equal(Colour.White, level.Colour);
        // Listed a second after the first half second, recoloured at the next check.
        world.Run(1.0, Frame);
        Assert.Equal((MarkerIcon.Above, Above), (up.Icon, up.Colour));
        Assert.Equal((MarkerIcon.Dot, Same), (level.Icon, level.Colour));
        Assert.Equal((MarkerIcon.Below, Below), (down.Icon, down.Colour));
        // Picture 2 matches the player's floor count, not a zero-based floor index.
        Assert.Same(floors.textures[2], floors._miniMap!.Image);
    }

    [Fact]
    public void M_enlarges_the_map_and_shrinks_it_back()
    {
        var (world, floors, _) = Tower();
        using var _w = world;
        world.Input.Devices.Tap(Quarvel.Engine.Input.Devices.Key.M);
        // The tap is only seen once a frame is processed, whereas OpenMapToggle below takes effect
        // within the call.
        world.Step(Frame);
        Assert.True(floors._miniMap!.Enlarged);
        Assert.Equal(floors._miniMap.LargeSize, floors._miniMap.Rect.SizeDelta);
        floors.OpenMapToggle();
        Assert.False(floors._miniMap.Enlarged);
    }
}
