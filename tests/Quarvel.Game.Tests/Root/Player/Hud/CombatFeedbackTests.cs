/*
 * Covers the small helpers that show combat on the screen: crosshair colour, damage flash, enemy
 * marker, head-shot text and the edge marker for attackers out of view. Each test builds only the
 * component it needs in its own headless world and steps it at 60 frames a second where time
 * matters. The edge test needs no world, since EdgePoint works from the camera, position and area
 * it is given.
 */
using System.Numerics;
using Quarvel.Engine;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.UI;
using Quarvel.Root.Player;

namespace Quarvel.Game.Tests.Root.Player.Hud;

public sealed class CombatFeedbackTests
{
    private const double Frame = 1 / 60.0;

    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, false, 1)]
    [InlineData(false, true, 2)]
    [InlineData(true, true, 2)]
    public void The_crosshair_takes_the_colour_of_what_the_aim_sees(bool near, bool on, int colour)
    {
        using var world = World.Headless();
        var parts = world.CreateObject("Crosshair");
        var image = parts.Add(new Image());
        var crosshair = parts.Add(
            new CrosshairHelper
            {
                crosshair = [image],
                colors = [Colour.White, Colour.FromHex(0xFFC53D), Colour.FromHex(0xD1503C)],
            }
        );
        crosshair.SetColor(near, on);
        Assert.Equal(crosshair.colors[colour], image.Colour);
    }

    [Fact]
    public void Hits_during_a_flash_do_not_restart_it_and_it_ends_idle()
    {
        using var world = World.Headless();
        var layer = world.CreateObject("Flash");
        var idle = Colour.FromHex(0xD1503C, 0);
        var flash = layer.Add(
            new PlayerDamageHelper
            {
                damageIndicator = layer.Add(new Image { Colour = idle }),
                colors = [idle, Colour.FromHex(0xD1503C, 0.3f)],
            }
        );
        var started = 0;
        for (var i = 0; i < 3; i++)
        {
            // Hits fall at about 0, 0.05 and 0.1 s. Only a hit that finds the flash idle is
            // counted, so a total of 1 means the flash outlasts the third hit; it must be over by
            // 0.45 s.
            if (!flash.isActive)
                started++;
            flash.SetDamageIndicator();
            world.Run(0.05, Frame);
        }
        world.Run(0.3, Frame);

        Assert.Equal(1, started);
        Assert.False(flash.isActive);
        Assert.Equal(idle, flash.damageIndicator.Colour);
    }

    [Fact]
    public void A_marker_follows_its_enemy_half_a_second_behind_and_stays_when_it_is_gone()
    {
        using var world = World.Headless();
        var enemy = world.CreateObject("Enemy");
        var marker = world.CreateObject("Marker").Add(new DamageIndicatorHelper());
        // Its target is set directly and not through SetIndicatorTarget, so it must stay at the
        // origin.
        var still = world
            .CreateObject("Unset")
            .Add(new DamageIndicatorHelper { target = enemy.Transform });
        marker.SetIndicatorTarget(enemy);

        enemy.Transform.Position = new Vector3(4, 0, 0);
        world.Run(0.3, Frame);
        // At 0.3 s the marker still stands above the enemy's old place, and at 0.6 s it has moved
        // the whole 4 units. The 0.65 is its height above the enemy.
        Assert.Equal(new Vector3(0, 0.65f, 0), marker.Transform.Position);
        world.Run(0.3, Frame);
        Assert.Equal(new Vector3(4, 0.65f, 0), marker.Transform.Position);
        enemy.Destroy();
        world.Run(1, Frame);
        Assert.Equal(new Vector3(4, 0.65f, 0), marker.Transform.Position);
        Assert.Equal(Vector3.Zero, still.Transform.Position);
    }

    [Fact]
    public void The_head_shot_text_of_two_quick_head_shots_goes_a_second_after_the_first()
    {
        using var world = World.Headless();
        var text = world.CreateObject("Head shot");
        var helper = world.CreateObject("Helper").Add(new HeadShotHelper { text = text });
        // The weapon system raises head shots during a frame, where waits resume.
        using (world.MainLoop.Enter())
            helper.ShowText();
        world.Run(0.5, Frame);
        using (world.MainLoop.Enter())
            helper.ShowText();
        // This reaches 0.95 s after the first head shot, and the next run 1.05 s. Had the second
        // one restarted the wait, the text would stay until 1.5 s.
        world.Run(0.45, Frame);
        Assert.True(text.ActiveSelf);
        world.Run(0.1, Frame);
        Assert.False(text.ActiveSelf);
    }

    /// <summary>
    /// Both expectations null means the point is in view and gets no marker; a single null only
    /// means that this coordinate is not checked.
    /// </summary>
    [Theory]
    [InlineData(0, 1.6f, 20, null, null)]
    [InlineData(40, 1.6f, 10, 1, null)]
    [InlineData(0, 1.6f, -20, null, -1)]
    [InlineData(-3, 1.6f, -20, -1, null)]
    public void An_attacker_out_of_view_is_marked_on_the_edge_on_its_side(
        float x,
        float y,
        float z,
        int? side,
        int? below
    )
    {
        var camera = new CameraView(new Vector3(0, 1.6f, 0), Quaternion.Identity);
        var area = new ScreenRect(0, 0, 1280, 720);
        var edge = OffScreenIndicator.EdgePoint(camera, new Vector3(x, y, z), area, 40);

        if (side is null && below is null)
        {
            Assert.Null(edge);
            return;
        }
        var point = Assert.NotNull(edge);
        // The area is 1280 wide with an inset of 40, so the right edge is at 1240 and the left at
        // 40.
        if (side == 1)
            Assert.Equal(1240, point.X, 1);
        if (side == -1)
            Assert.Equal(40, point.X, 1);
        if (below == -1)
            Assert.Equal(40, point.Y, 1);
    }
}
