/*
 * Turns a draw list's decals, lines and trails into quads and triangles for raylib's batch. Draw
 * sets up the view and GL state, paints the decals first, then goes through the lines and trails
 * once per blend kind, and finally puts the state back. Lines and trail segments both end in
 * Ribbon, which turns them towards the camera. The only resource held is the disc texture, made in
 * the constructor and freed in Dispose, so both need a live GL context.
 */
using System.Numerics;
using Quarvel.Engine.Graphics;
using Raylib_cs;

namespace Quarvel.Desktop.Rendering;

/// <summary>Decals, lines and trails: few vertices each, drawn through raylib's immediate mode after the boxes.</summary>
internal sealed class EffectPainter : IDisposable
{
    /// <summary>
    /// Decals are raised this far along their normal, as at equal depth they would flicker against
    /// the surface they lie on.
    /// </summary>
    private const float DecalLift = 0.012f;
    private const int DecalTextureSize = 64;

    private readonly Texture2D _disc;

    public EffectPainter()
    {
        // A soft disc, white with alpha falling to nothing at the edge, made here rather than loaded.
        var image = Raylib.GenImageColor(DecalTextureSize, DecalTextureSize, Color.Blank);
        for (var y = 0; y < DecalTextureSize; y++)
        {
            for (var x = 0; x < DecalTextureSize; x++)
            {
                // Distance from the texel's middle to the image's centre, scaled so that 1 is the
                // disc's rim; corners come out above 1.
                var d =
                    Vector2.Distance(
                        new Vector2(x + 0.5f, y + 0.5f),
                        new Vector2(DecalTextureSize / 2f)
                    ) / (DecalTextureSize / 2f);
                // Solid out to d = 0.75, then a linear fall to 0 at d = 1: d = 0.875 gives 0.5,
                // stored as 127. The clamp keeps the corners at 0.
                var alpha = Math.Clamp((1f - d) / 0.25f, 0f, 1f);
                Raylib.ImageDrawPixel(
                    ref image,
                    x,
                    y,
                    new Color(255, 255, 255, (int)(alpha * 255))
                );
            }
        }
        _disc = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(_disc, TextureFilter.Bilinear);
    }

    public void Draw(DrawList list, in Matrix4x4 viewProjection)
    {
        if (list.Decals.IsEmpty && list.Lines.IsEmpty && list.Trails.IsEmpty)
            return;
        GpuSpace.UseForImmediateMode(viewProjection);
        Rlgl.EnableDepthTest();
        // Effects are still hidden behind nearer solids, but write no depth, so overlapping ones
        // blend instead of cutting each other out.
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        DrawDecals(list.Decals);
        var eye = list.Camera.Position;
        foreach (
            var blend in (ReadOnlySpan<Blend>)[Blend.Opaque, Blend.Transparent, Blend.Additive]
        )
        {
            // Queued vertices take the blend mode in force when the batch is drawn, so pending
            // ones go out before it changes.
            Rlgl.DrawRenderBatchActive();
            Rlgl.SetBlendMode(blend == Blend.Additive ? BlendMode.Additive : BlendMode.Alpha);
            foreach (ref readonly var line in list.Lines)
            {
                if (line.Material.Blend == blend)
                    Ribbon(
                        line.From,
                        line.To,
                        line.To - line.From,
                        line.To - line.From,
                        line.Width,
                        line.Width,
                        line.Colour,
                        line.Colour,
                        eye
                    );
            }
            var points = list.TrailPoints;
            foreach (ref readonly var strip in list.Trails)
            {
                if (strip.Material.Blend == blend)
                    DrawTrail(points.Slice(strip.Start, strip.Count), eye);
            }
        }
        // The last ribbons must be drawn before the state is restored, or they would go out with
        // the wrong blending and depth writes.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
    }

    public void Dispose() => Raylib.UnloadTexture(_disc);

    private void DrawDecals(ReadOnlySpan<Decal> decals)
    {
        // One pass per shape keeps the texture the same for a whole batch. Squares use rlgl's
        // plain white default texture, so only their vertex colour shows.
        foreach (var shape in (ReadOnlySpan<DecalShape>)[DecalShape.Round, DecalShape.Square])
        {
            Rlgl.SetTexture(shape == DecalShape.Round ? _disc.Id : Rlgl.GetTextureIdDefault());
            foreach (ref readonly var decal in decals)
            {
                if (decal.Shape != shape)
                    continue;
                // A normal too short to normalise counts as straight up.
                var normal =
                    decal.Normal.LengthSquared() > 1e-8f
                        ? Vector3.Normalize(decal.Normal)
                        : Vector3.UnitY;
                // The helper must not be parallel to the normal, or the cross product would vanish
                // and normalising it give NaN. A normal of (0, 1, 0) takes X as helper, giving
                // tangent (0, 0, 1) and bitangent (1, 0, 0).
                var helper = MathF.Abs(normal.Y) > 0.9f ? Vector3.UnitX : Vector3.UnitY;
                var tangent = Vector3.Normalize(Vector3.Cross(helper, normal));
                var bitangent = Vector3.Cross(normal, tangent);
                var (sin, cos) = MathF.SinCos(decal.Spin);
                // Both axes are turned by the spin, in radians, and halved, so the quad measures
                // Size from edge to edge.
                var u = (tangent * cos + bitangent * sin) * (decal.Size * 0.5f);
                var v = (bitangent * cos - tangent * sin) * (decal.Size * 0.5f);
                var centre = decal.Position + normal * DecalLift;
                // Flushes first if four more vertices would not fit, so a quad is never split
                // between batches.
                Rlgl.CheckRenderBatchLimit(4);
                Rlgl.Begin(DrawMode.Quads);
                Colour(decal.Colour);
                Corner(centre - u - v, 0, 0);
                Corner(centre - u + v, 0, 1);
                Corner(centre + u + v, 1, 1);
                Corner(centre + u - v, 1, 0);
                Rlgl.End();
            }
            Rlgl.DrawRenderBatchActive();
        }
        Rlgl.SetTexture(0);
    }

    private static void DrawTrail(ReadOnlySpan<TrailPoint> points, Vector3 eye)
    {
        // A trail of fewer than two points draws nothing.
        for (var i = 0; i + 1 < points.Length; i++)
        {
            var (a, b) = (points[i], points[i + 1]);
            // Each end's direction runs from the point before it to the point after, clamped at
            // the trail's ends. With points 0, 1 and 2, segment 0 ends and segment 1 starts along
            // p2 - p0, so their corners meet without a gap.
            var alongA =
                points[Math.Min(i + 1, points.Length - 1)].Position
                - points[Math.Max(i - 1, 0)].Position;
            var alongB = points[Math.Min(i + 2, points.Length - 1)].Position - points[i].Position;
            Ribbon(
                a.Position,
                b.Position,
                alongA,
                alongB,
                a.Width,
                b.Width,
                a.Colour,
                b.Colour,
                eye
            );
        }
    }

    /// <summary>One segment of a camera-facing ribbon; each end is widened across its own direction so segments join.</summary>
    private static void Ribbon(
        Vector3 a,
        Vector3 b,
        Vector3 alongA,
        Vector3 alongB,
        float widthA,
        float widthB,
        Colour colourA,
        Colour colourB,
        Vector3 eye
    )
    {
        var sideA = Side(a, alongA, eye) * (widthA * 0.5f);
        var sideB = Side(b, alongB, eye) * (widthB * 0.5f);
        Rlgl.CheckRenderBatchLimit(6);
        Rlgl.Begin(DrawMode.Triangles);
        // Two triangles share the diagonal from a's minus side to b's plus side. rlgl gives each
        // vertex the colour last set, hence the switching back and forth.
        Colour(colourA);
        Rlgl.Vertex3f(a.X - sideA.X, a.Y - sideA.Y, a.Z - sideA.Z);
        Rlgl.Vertex3f(a.X + sideA.X, a.Y + sideA.Y, a.Z + sideA.Z);
        Colour(colourB);
        Rlgl.Vertex3f(b.X + sideB.X, b.Y + sideB.Y, b.Z + sideB.Z);
        Colour(colourA);
        Rlgl.Vertex3f(a.X - sideA.X, a.Y - sideA.Y, a.Z - sideA.Z);
        Colour(colourB);
        Rlgl.Vertex3f(b.X + sideB.X, b.Y + sideB.Y, b.Z + sideB.Z);
        Rlgl.Vertex3f(b.X - sideB.X, b.Y - sideB.Y, b.Z - sideB.Z);
        Rlgl.End();
    }

    private static Vector3 Side(Vector3 at, Vector3 along, Vector3 eye)
    {
        // Perpendicular to both the ribbon and the view, so the flat side faces the eye. It
        // vanishes when the ribbon has no length or points straight at the eye, and up is used
        // instead.
        var side = Vector3.Cross(along, eye - at);
        return side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) : Vector3.UnitY;
    }

    private static void Colour(Colour colour)
    {
        var c = GpuSpace.ToRaylib(colour);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        // The coordinate must come first, as a vertex takes the one last set.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
