/*
 * Inspects the draw list after a weapon has been taken in hand, telling the world's batches from
 * those of the overlay, which is drawn in front. Each test sets up its own WeaponGround; Boxes
 * flattens the batches into world matrices, and Samples projects points of a box onto the screen,
 * where they can be compared with the slots' row. The last test switches to the view over the
 * shoulder, where the figure holds the weapon and the overlay must be empty.
 */
using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Content.Screens.Hud;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.UI;
using Key = Quarvel.Engine.Input.Devices.Key;

namespace Quarvel.Content.Tests.Weapons;

/// <summary>How the weapon in hand stands in the first-person picture.</summary>
public sealed class HeldViewTests
{
    private const float Aspect = 16f / 9f;

    // The weapon slots' row across the bottom middle, as shares of the screen: x from the left, y up.
    private static readonly float SlotsLeft = HudSlots.Row.X / Canvas.DefaultReference.X;
    private static readonly float SlotsRight = HudSlots.Row.Right / Canvas.DefaultReference.X;
    private static readonly float SlotsBottom = HudSlots.Row.Y / Canvas.DefaultReference.Y;
    private static readonly float SlotsTop = HudSlots.Row.Top / Canvas.DefaultReference.Y;

    /// <summary>Anything the world draws nearer than this to the eye is the weapon or the hands holding it.</summary>
    private const float ArmsReach = 0.7f;

    [Theory]
    [InlineData("AK47")]
    [InlineData("GunGlock")]
    public void The_weapon_and_hands_are_drawn_in_front_of_the_world_so_a_wall_cannot_cut_them(
        string weapon
    )
    {
        using var ground = new WeaponGround(weapon);

        var list = GraphicsSystem.Of(ground.World).DrawList;
        var eye = list.Camera.Position;
        // A box's translation is its centre, so a large box counts by how far its middle is from
        // the eye, not its nearest face.
        var near = Boxes(list).Where(box => Vector3.Distance(box.Translation, eye) < ArmsReach);

        Assert.Empty(near);
        // Without this count, a weapon that is not drawn at all would pass the check above.
        Assert.True(Boxes(list.Overlay).Count() >= 15, "the weapon is not drawn in front");
    }

    [Theory]
    [InlineData("AK47")]
    [InlineData("GunGlock")]
    public void The_weapon_in_hand_stays_clear_of_the_weapon_slots(string weapon)
    {
        using var ground = new WeaponGround(weapon);

        var list = GraphicsSystem.Of(ground.World).DrawList;
        var viewProjection = list.Camera.ViewProjection(Aspect);
        // The query is deferred: Any stops at the first covering point, and Join runs it again in
        // full for the message.
        var over =
            from box in Boxes(list.Overlay)
            from point in Samples(box, viewProjection)
            where
                point.X > SlotsLeft
                && point.X < SlotsRight
                && point.Y > SlotsBottom
                && point.Y < SlotsTop
            select $"the box at {box.Translation:F2} covers {point:F2}";

        Assert.True(!over.Any(), string.Join("; ", over));
    }

    [Fact]
    public void Seen_over_the_shoulder_the_crosshair_looks_past_the_head_and_the_figure_holds_the_weapon()
    {
        using var ground = new WeaponGround("AK47");
        // V changes to the view over the shoulder, and the run gives the camera time to get there.
        ground.Press(Key.V);
        ground.Run(1.5);

        var body = ground.Player.Children.First(child => child.FindChild(Figure.Head) is not null);
        var head = body.FindChild(Figure.Head)!.Transform.Position + new Vector3(0, 0.25f, 0);
        var view = ground.World.Cameras.View;
        // With a forward of unit length, the cross product's length is the head's distance from
        // the line through the view's middle: a head 2 m ahead and 0.6 m aside gives 0.6, however
        // far ahead it is.
        var beside = Vector3.Cross(head - view.Position, view.Forward).Length();
        Assert.True(beside > 0.5f, $"the view's middle passes {beside:F2} m from the head");

        var hand = body.FindChild(Figure.RightHand)!.Transform.Position;
        var grip = ground.Manager.weaponObj!.Transform.Position;
        Assert.True(
            Vector3.Distance(hand, grip) < 0.25f,
            $"the hand is {Vector3.Distance(hand, grip):F2} m from the grip"
        );
        var list = GraphicsSystem.Of(ground.World).DrawList;
        // Seen from outside, the weapon belongs among the world's boxes; left in the overlay, it
        // would be drawn over the figure.
        Assert.Empty(Boxes(list.Overlay));
    }

    private static IEnumerable<Matrix4x4> Boxes(DrawList list) =>
        list.Batches.SelectMany(batch => batch.Instances.ToArray().Select(i => i.World));

    /// <summary>Points through a unit box's volume, on the screen in shares of it, x from the left, y up.</summary>
    private static IEnumerable<Vector2> Samples(Matrix4x4 box, Matrix4x4 viewProjection)
    {
        // Six steps give seven points along each edge, 343 in a box, with the faces included:
        // index 0 lies at -0.5, 3 at 0 and 6 at 0.5.
        const int Steps = 6;
        for (var i = 0; i <= Steps; i++)
        for (var j = 0; j <= Steps; j++)
        for (var k = 0; k <= Steps; k++)
        {
            var local = new Vector3(i, j, k) / Steps - new Vector3(0.5f);
            var clip = Vector4.Transform(
                new Vector4(Vector3.Transform(local, box), 1),
                viewProjection
            );
            // A point level with the eye or behind it has a W of zero or less, and dividing by
            // that would give no true place on the screen, so it is left out. The rest go from
            // -1..1 to shares of 0..1: 0.5 becomes 0.75.
            if (clip.W > 0)
                yield return new Vector2(clip.X / clip.W, clip.Y / clip.W) * 0.5f
                    + new Vector2(0.5f);
        }
    }
}
