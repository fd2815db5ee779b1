using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using static Quarvel.Content.Kit.CitadelProps;

namespace Quarvel.Content.Scenes.Citadel;

/// <summary>
/// Lava that moves: crust plates drift slowly across the bed and come round again at its far side, and the hot
/// seams between them swell and glow brighter in turn, so the field never reads as a flat orange floor.
/// </summary>
public sealed class LavaFlow : Script
{
    private const float DriftSpeed = 0.35f;
    private const float SeamPulseSpeed = 1.3f;
    private const float SeamLow = 0.7f;
    private const float SeamHigh = 1.4f;

    /// <summary>The stretch of the bed along x that the plates drift over, from one side to the other.</summary>
    public required float From;
    public required float To;
    public required Transform[] Plates;
    public required BoxRenderer[] Seams;

    private Vector3[] _seamSizes = [];

    /// <summary>Crust plates that drift over the bed and hot seams that glow between them.</summary>
    public static LavaFlow Place(Level level, SceneObject causeway)
    {
        var flow = level.Scene.Object("Lava flow", causeway);
        var plates = new List<Transform>();
        var seams = new List<BoxRenderer>();
        for (var i = 0; i < 26; i++)
            plates.Add(
                Moving(
                    level,
                    flow,
                    "Crust",
                    new(level.Between(-34, 34), -0.24f, level.Between(-43, -19)),
                    new(level.Between(1.5f, 5), 0.1f, level.Between(1.5f, 5)),
                    Crust.Scaled(level.Between(1.1f, 1.5f)),
                    level.Between(0, 90),
                    0.15f
                ).Transform
            );
        for (var i = 0; i < 30; i++)
            seams.Add(
                Moving(
                    level,
                    flow,
                    "Hot seam",
                    new(level.Between(-34, 34), -0.25f, level.Between(-43, -19)),
                    new(level.Between(1.5f, 4), 0.06f, level.Between(0.2f, 0.5f)),
                    HotSeam,
                    level.Between(0, 180),
                    1f
                )
            );
        return flow.Add(
            new LavaFlow
            {
                From = -35,
                To = 35,
                Plates = [.. plates],
                Seams = [.. seams],
            }
        );
    }

    private static readonly Colour HotSeam = Colour.FromHex(0xFFD24A);

    private static BoxRenderer Moving(
        Level level,
        SceneObject parent,
        string name,
        Vector3 at,
        Vector3 size,
        Colour colour,
        float yaw,
        float glow
    )
    {
        var box = level.Scene.Object(name, parent);
        box.Transform.LocalPosition = at;
        box.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(
            float.DegreesToRadians(yaw),
            0,
            0
        );
        box.Transform.LocalScale = size;
        return box.Add(new BoxRenderer { Colour = colour, Glow = glow });
    }

    protected override void OnStart() =>
        _seamSizes = [.. Seams.Select(s => s.Transform.LocalScale)];

    protected override void OnFrame()
    {
        var dt = World.Time.Delta;
        var span = To - From;
        foreach (var plate in Plates)
        {
            var at = plate.LocalPosition;
            var x = at.X + DriftSpeed * dt;
            plate.LocalPosition = at with { X = x > To ? x - span : x };
        }
        var now = (float)World.Time.Now;
        for (var i = 0; i < Seams.Length; i++)
        {
            // Each seam breathes on its own beat, so the glow wanders over the field.
            var beat = 0.5f + 0.5f * MathF.Sin(now * SeamPulseSpeed + i * 1.7f);
            Seams[i].Glow = SeamLow + (SeamHigh - SeamLow) * beat;
            var size = _seamSizes[i];
            Seams[i].Transform.LocalScale = size with { X = size.X * (0.8f + 0.4f * beat) };
        }
    }
}
