using System.Numerics;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Engine.UI;

/// <summary>
/// A map that follows a target, north up: the map image around the target, every <see cref="MapMarker"/> in
/// reach, and the target as an arrowhead of two dots that shows which way it faces. It can be enlarged.
/// </summary>
public sealed class MiniMap : Widget
{
    /// <summary>The map follows this one; none leaves the map still at the origin.</summary>
    public Transform? Target { get; set; }

    public MapImage Image { get; set; } = MapImage.Empty;

    /// <summary>Metres from the middle to the edge, across the map's smaller side.</summary>
    public float Range { get; set; } = 24f;

    /// <summary>The map's size in reference units, small and enlarged.</summary>
    public Vector2 SmallSize { get; set; } = new(300, 300);

    public Vector2 LargeSize { get; set; } = new(640, 640);

    public bool Enlarged { get; private set; }

    public Colour Background { get; set; } = Colour.FromHex(0x141A2B, 0.82f);

    public Colour TargetColour { get; set; } = Colour.FromHex(0xFFC53D);

    public float Radius { get; set; } = 18f;

    /// <summary>
    /// Whether the ground darkens with the daylight of the world's weather, so the map of a place at night is not
    /// the brightest thing on the screen; it never falls below <see cref="NightFloor"/>, so it stays readable.
    /// </summary>
    public bool FollowsDaylight { get; set; }

    public const float NightFloor = 0.45f;

    private readonly List<MapMarker> _markers = [];

    /// <summary>Enlarges the map, or shrinks it back; an enlarged map also reaches further.</summary>
    public void ToggleSize()
    {
        Enlarged = !Enlarged;
        Rect.SizeDelta = Enlarged ? LargeSize : SmallSize;
    }

    /// <summary>Where a point of the ground plan lies on the map, in window pixels, for a laid-out map.</summary>
    public Vector2 ToScreen(Vector3 point)
    {
        var rect = Rect.ScreenRect;
        var centre = Target is { } target
            ? new Vector2(target.Position.X, target.Position.Z)
            : Vector2.Zero;
        var reach = Range * (Enlarged ? LargeSize.X / SmallSize.X : 1f);
        var scale = MathF.Min(rect.Width, rect.Height) / 2 / MathF.Max(reach, 0.1f);
        return rect.Centre + (new Vector2(point.X, point.Z) - centre) * scale;
    }

    protected override void Paint(UiPainter painter)
    {
        var rect = Rect.ScreenRect;
        painter.Rectangle(rect, Background, Radius);
        var inner = Inset(rect, Radius * painter.Scale * 0.5f);
        // Indexed, and the markers gathered into a kept list: the map paints every frame.
        var areas = Image.Areas;
        var light = FollowsDaylight
            ? MathF.Max(NightFloor, GraphicsSystem.Of(Object.World).Atmosphere.Daylight)
            : 1f;
        for (var i = 0; i < areas.Count; i++)
        {
            var area = areas[i];
            var a = ToScreen(new Vector3(area.Min.X, 0, area.Min.Y));
            var b = ToScreen(new Vector3(area.Max.X, 0, area.Max.Y));
            var box = new ScreenRect(a.X, a.Y, b.X - a.X, b.Y - a.Y).Intersect(inner);
            if (box.Width > 0 && box.Height > 0)
                painter.Rectangle(box, area.Colour.Scaled(light));
        }
        var dot = 12f * painter.Scale;
        Object.World.Objects.FindAll(_markers);
        foreach (var marker in _markers)
        {
            var at = ToScreen(marker.Transform.Position);
            if (!marker.Enabled)
                continue;
            if (!inner.Contains(at))
            {
                if (!marker.KeptInView)
                    continue;
                at = ToEdge(Inset(inner, dot * marker.Size), at);
            }
            Dot(painter, at, dot * marker.Size, marker.Colour);
            if (marker.Icon != MarkerIcon.Dot)
            {
                var sign = marker.Icon == MarkerIcon.Above ? 1 : -1;
                var bar = new ScreenRect(
                    at.X - dot / 2,
                    at.Y + sign * dot * 0.9f - dot * 0.15f,
                    dot,
                    dot * 0.3f
                );
                painter.Rectangle(bar, marker.Colour, dot * 0.15f / painter.Scale);
            }
        }
        if (Target is not { } followed)
            return;
        var here = ToScreen(followed.Position);
        var forward = Vector3.Transform(Vector3.UnitZ, followed.Rotation);
        var heading = new Vector2(forward.X, forward.Z);
        heading = heading.LengthSquared() > 1e-6f ? Vector2.Normalize(heading) : Vector2.UnitY;
        Dot(painter, here, dot * 1.4f, TargetColour);
        Dot(painter, here + heading * dot * 1.3f, dot * 0.7f, TargetColour);
    }

    /// <summary>The point of <paramref name="box"/>'s edge on the way from its middle to <paramref name="point"/>.</summary>
    private static Vector2 ToEdge(ScreenRect box, Vector2 point)
    {
        var centre = box.Centre;
        var away = point - centre;
        var half = new Vector2(box.Width, box.Height) / 2;
        var scale = MathF.Max(
            MathF.Abs(away.X) / MathF.Max(half.X, 1e-3f),
            MathF.Abs(away.Y) / MathF.Max(half.Y, 1e-3f)
        );
        return scale > 1 ? centre + away / scale : point;
    }

    // Sizes are in window pixels; the painter takes corner radii in reference units.
    private static void Dot(UiPainter painter, Vector2 at, float size, Colour colour) =>
        painter.Rectangle(
            new ScreenRect(at.X - size / 2, at.Y - size / 2, size, size),
            colour,
            size / 2 / MathF.Max(painter.Scale, 1e-3f)
        );

    private static ScreenRect Inset(ScreenRect rect, float by) =>
        new(
            rect.X + by,
            rect.Y + by,
            MathF.Max(0, rect.Width - 2 * by),
            MathF.Max(0, rect.Height - 2 * by)
        );
}
