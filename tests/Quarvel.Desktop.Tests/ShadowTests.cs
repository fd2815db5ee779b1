using System.Numerics;
using Quarvel.Engine.Graphics;

namespace Quarvel.Desktop.Tests;

/// <summary>
/// The sun's shadows of what never moves are drawn once and kept while the camera stays near; these check that
/// what moves still casts over them, and that the kept ones follow a new level and a camera that walks on.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ShadowTests(WindowFixture window)
{
    private static readonly Vector3 Pillar = new(-3, 1, 0);
    private static readonly Vector3 Crate = new(3, 1, 0);
    private static readonly Vector3 OpenGround = new(0, 0, -3);

    [WindowFact]
    public void A_moving_box_casts_over_the_kept_shadows_and_takes_its_shadow_along()
    {
        var with = Yard(pillar: true, crate: Crate);
        var without = Yard(pillar: true, crate: Crate + new Vector3(0, 0, 40));

        using var first = window.Draw(with);
        using var moved = window.Draw(without);

        var crateShadow = ShadowOf(Crate);
        Assert.True(Luma(first, with, crateShadow) < Luma(moved, without, crateShadow) - 20);
        foreach (var (frame, list) in new[] { (first, with), (moved, without) })
            Assert.True(
                Luma(frame, list, ShadowOf(Pillar)) < Luma(frame, list, OpenGround) - 20,
                "the pillar's kept shadow is missing"
            );
    }

    [WindowFact]
    public void A_box_walking_over_the_kept_shadows_leaves_no_shadow_where_it_stood()
    {
        // One level throughout, so the kept shadows are drawn once and only what the box covered is put back.
        var list = Yard(pillar: true, crate: Crate);
        window.Draw(list).Dispose();
        foreach (var step in new[] { 1f, 2f, 3f })
        {
            list.Clear();
            AddCrate(list, Crate + new Vector3(0, 0, step));
            window.Draw(list, frames: 1).Dispose();
        }
        list.Clear();
        AddCrate(list, Crate + new Vector3(0, 0, 40));
        using var frame = window.Draw(list, frames: 1);

        foreach (var step in new[] { 0f, 1f, 2f, 3f })
            Assert.Equal(
                Luma(frame, list, OpenGround),
                Luma(frame, list, ShadowOf(Crate + new Vector3(0, 0, step))),
                10.0
            );
        Assert.True(
            Luma(frame, list, ShadowOf(Pillar)) < Luma(frame, list, OpenGround) - 20,
            "the pillar's kept shadow is missing"
        );
    }

    [WindowFact]
    public void A_new_level_drops_the_old_levels_shadows()
    {
        var withPillar = Yard(pillar: true, crate: null);
        var withoutPillar = Yard(pillar: false, crate: null);

        window.Draw(withPillar).Dispose();
        using var frame = window.Draw(withoutPillar);

        Assert.Equal(
            Luma(frame, withoutPillar, OpenGround),
            Luma(frame, withoutPillar, ShadowOf(Pillar)),
            10.0
        );
    }

    [WindowFact]
    public void The_kept_shadows_stay_where_their_casters_are_as_the_camera_walks_on()
    {
        var list = Yard(pillar: true, crate: null);
        // Backwards and to the right, across the sun's view, far enough for the kept shadows to be drawn anew.
        foreach (var step in new[] { 0f, 2f, 4f, 6f, 8f, 10f, 12f })
        {
            list.Camera = Camera(new Vector3(0.6f, 0, -0.8f) * step);
            using var frame = window.Draw(list, frames: 1);
            Assert.True(
                Luma(frame, list, ShadowOf(Pillar)) < Luma(frame, list, OpenGround) - 20,
                $"no pillar shadow with the camera {step} m along"
            );
        }
    }

    [WindowFact]
    public void Shadows_carried_along_as_the_camera_walks_on_match_shadows_drawn_afresh()
    {
        // Pillars all over, so any part of the kept shadows carried to the wrong place shows.
        var items = new List<StaticItem>
        {
            Item(Matrix4x4.CreateScale(200, 0.2f, 200) * Matrix4x4.CreateTranslation(0, -0.1f, 0)),
        };
        for (var x = -60; x <= 60; x += 5)
        for (var z = -60; z <= 60; z += 5)
            items.Add(
                Item(
                    Matrix4x4.CreateScale(0.8f, 1 + (x + z + 120) % 3, 0.8f)
                        * Matrix4x4.CreateTranslation(x, 1, z)
                )
            );
        var walked = new DrawList { Static = StaticGeometry.Build(items) };
        // Looking down on the square, step by step askew to the sun, so it moves about in the still shadows along
        // both its sides, and on past them.
        for (var step = 0f; step <= 40; step += 1.5f)
        {
            var along = new Vector3(0, 0, -step);
            walked.Camera = CameraView.LookingAt(new Vector3(0, 40, -1) + along, along, 60f);
            window.Draw(walked, frames: 1).Dispose();
        }
        using var carried = window.Draw(walked, frames: 1);
        var afresh = new DrawList { Camera = walked.Camera, Static = StaticGeometry.Build(items) };
        using var drawn = window.Draw(afresh, frames: 1);

        var differing = 0;
        for (var y = 0; y < drawn.Height; y += 2)
        for (var x = 0; x < drawn.Width; x += 2)
        {
            var (a, b) = (carried[x, y], drawn[x, y]);
            if (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 24)
                differing++;
        }
        Assert.True(
            differing < drawn.Width * drawn.Height / 4 / 1000,
            $"{differing} pixels differ"
        );
    }

    /// <summary>A ground with a still pillar, and a crate that moves when given.</summary>
    private static DrawList Yard(bool pillar, Vector3? crate)
    {
        var items = new List<StaticItem>
        {
            Item(Matrix4x4.CreateScale(60, 0.2f, 60) * Matrix4x4.CreateTranslation(0, -0.1f, 0)),
        };
        if (pillar)
            items.Add(Item(Matrix4x4.CreateScale(1, 2, 1) * Matrix4x4.CreateTranslation(Pillar)));
        var list = new DrawList
        {
            Camera = Camera(Vector3.Zero),
            Static = StaticGeometry.Build(items),
        };
        if (crate is { } at)
            AddCrate(list, at);
        return list;
    }

    private static void AddCrate(DrawList list, Vector3 at) =>
        list.Add(
            Mesh.Box,
            Material.Standard,
            Matrix4x4.CreateScale(1, 2, 1) * Matrix4x4.CreateTranslation(at),
            Colour.FromHex(0xA9713F)
        );

    private static StaticItem Item(Matrix4x4 world) =>
        new(Mesh.Box, Material.Standard, new DrawInstance(world, Colour.FromHex(0xC8CCD4)));

    private static CameraView Camera(Vector3 along) =>
        CameraView.LookingAt(new Vector3(0, 14, -6) + along, new Vector3(0, 0, 1) + along, 60f);

    /// <summary>Where the sun's ray through <paramref name="caster"/> meets the ground.</summary>
    private static Vector3 ShadowOf(Vector3 caster)
    {
        var sun = Vector3.Normalize(Atmosphere.Clear.SunDirection);
        return caster - sun * (caster.Y / sun.Y);
    }

    /// <summary>The mean brightness, 0 to 255, of a small square around where <paramref name="point"/> is seen.</summary>
    private double Luma(Frame frame, DrawList list, Vector3 point)
    {
        var (x, y) = window.ScreenPoint(list, point);
        var sum = 0.0;
        for (var dy = -2; dy <= 2; dy++)
        for (var dx = -2; dx <= 2; dx++)
        {
            var c = frame[x + dx, y + dy];
            sum += 0.299 * c.R + 0.587 * c.G + 0.114 * c.B;
        }
        return sum / 25;
    }
}
