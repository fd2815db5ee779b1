/*
 * Checks what a mini map puts in the draw list: markers beyond its range, and the shade of its
 * ground at night. Markers are found by their colour, so Goal and Crate must differ from each
 * other and from everything else drawn.
 */
using System.Numerics;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.UI;
using static Quarvel.Engine.Tests.UI.Screens;

namespace Quarvel.Engine.Tests.UI;

public sealed class MiniMapTests
{
    private static readonly Colour Goal = new(0.1f, 0.9f, 0.2f);
    private static readonly Colour Crate = new(0.2f, 0.3f, 0.9f);

    [Fact]
    public void A_goal_out_of_reach_waits_at_the_map_s_edge_and_other_markers_do_not()
    {
        using var world = Window(1920, 1080);
        var map = Panel(Canvas(world), "Map", At(0.5f, 0.5f, 300, 300))
            .Add(new MiniMap { Range = 20 });
        // Both markers stand 500 units away, far beyond the range of 20, so KeptInView alone
        // decides which is drawn.
        var goal = world.CreateObject("Goal");
        goal.Transform.Position = new Vector3(500, 0, 0);
        goal.Add(
            new MapMarker
            {
                Colour = Goal,
                KeptInView = true,
                Size = 1.5f,
            }
        );
        var crate = world.CreateObject("Crate");
        crate.Transform.Position = new Vector3(0, 0, 500);
        crate.Add(new MapMarker { Colour = Crate });

        world.Step(1.0 / 60);

        var drawn = GraphicsSystem.Of(world).DrawList.Ui.ToArray();
        Assert.DoesNotContain(drawn, c => c.Colour == Crate);
        var dot = Assert.Single(drawn, c => c.Colour == Goal).Rect;
        var edge = map.Rect.ScreenRect;
        // The goal lies along positive X, which the map shows to the right: its dot must end
        // within 20 pixels of the right edge without crossing it, at the height of the map's
        // centre.
        Assert.InRange(dot.Right, edge.Right - 20, edge.Right);
        Assert.Equal(edge.Centre.Y, dot.Centre.Y, 1);
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, MiniMap.NightFloor)]
    public void A_map_that_follows_daylight_darkens_its_ground_at_night(bool follows, float gain)
    {
        using var world = Window(1920, 1080);
        GraphicsSystem.Of(world).Atmosphere = Atmosphere.Night;
        var grass = new Colour(0.3f, 0.8f, 0.3f);
        Panel(Canvas(world), "Map", At(0.5f, 0.5f, 300, 300))
            .Add(
                new MiniMap
                {
                    FollowsDaylight = follows,
                    Image = new MapImage([new MapArea(new(-50, -50), new(50, 50), grass)]),
                }
            );

        world.Step(1.0 / 60);

        // The ground is the second command in the list, so anything new drawn before it shifts
        // this index.
        var ground = GraphicsSystem.Of(world).DrawList.Ui.ToArray()[1];
        // Without following daylight the gain of 1 wins and green stays 0.8. Otherwise the greater
        // of the floor and the night's daylight scales it.
        Assert.Equal(grass.G * MathF.Max(gain, Atmosphere.Night.Daylight), ground.Colour.G, 3);
        // Guards the premise: were night as bright as a clear day, the case above would show no
        // darkening.
        Assert.True(Atmosphere.Night.Daylight < 0.5f && Atmosphere.Clear.Daylight == 1f);
    }
}
