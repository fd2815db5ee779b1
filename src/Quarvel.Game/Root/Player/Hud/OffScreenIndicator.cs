using System.Numerics;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;

namespace Quarvel.Root.Player;

/// <summary>
/// Points at things the camera does not see: each tracked target that is off the screen, or behind the view,
/// gets a marker on the screen's edge on its side. A target in view needs no marker; one destroyed or switched
/// off loses its marker.
/// </summary>
public sealed class OffScreenIndicator : Script
{
    /// <summary>Reference pixels between a marker and the screen's edge.</summary>
    public float margin = 72f;

    /// <summary>A marker of each indicator id: copied under this object's rectangle when one is added.</summary>
    public Template[] markers = [];

    /// <summary>
    /// How far above its target's origin each indicator id points, in metres: an attacker is pointed at by its
    /// chest, so one standing close in front is in view, not off the bottom of the screen.
    /// </summary>
    public float[] lifts = [];

    private readonly List<(Transform Target, SceneObject Marker, float Lift)> _shown = [];

    public int Count => _shown.Count;

    /// <summary>Starts pointing at <paramref name="target"/> with the marker of <paramref name="indicatorId"/>.</summary>
    public void AddIndicator(Transform target, int indicatorId)
    {
        if (markers.Length == 0)
            return;
        var id = Math.Clamp(indicatorId, 0, markers.Length - 1);
        var marker = World.Instantiate(markers[id], Vector3.Zero, Quaternion.Identity, Object);
        marker.SetActive(false);
        _shown.Add((target, marker, id < lifts.Length ? lifts[id] : 0f));
    }

    /// <summary>Stops pointing at <paramref name="target"/>; the oldest of its markers goes first.</summary>
    public void RemoveIndicator(Transform target)
    {
        var index = _shown.FindIndex(s => s.Target == target);
        if (index < 0)
            return;
        _shown[index].Marker.Destroy();
        _shown.RemoveAt(index);
    }

    /// <summary>Whether the marker of <paramref name="target"/> is on screen now.</summary>
    public bool IsPointingAt(Transform target) =>
        _shown.Any(s => s.Target == target && s.Marker.ActiveSelf);

    protected override void OnLateFrame()
    {
        var camera = GraphicsSystem.Of(World).Camera;
        var screen = World.Ui.ScreenSize;
        var area = Object.Get<Rect>()?.ScreenRect ?? new ScreenRect(0, 0, screen.X, screen.Y);
        for (var i = _shown.Count - 1; i >= 0; i--)
        {
            var (target, marker, lift) = _shown[i];
            // A target taken out of play, as a pickup once taken, is no longer pointed at.
            if (!target.Object.IsAlive() || !target.Object.ActiveInHierarchy || !marker.IsAlive())
            {
                if (marker.IsAlive())
                    marker.Destroy();
                _shown.RemoveAt(i);
                continue;
            }
            var aim = target.Position + new Vector3(0, lift, 0);
            var edge = EdgePoint(camera, aim, area, margin * Scale(area, screen));
            marker.SetActive(edge is not null);
            if (edge is { } point && marker.Get<Rect>() is { } rect)
                rect.ScreenPosition = point;
        }
    }

    /// <summary>
    /// Where on the edge of <paramref name="area"/> (less <paramref name="inset"/>) a marker for
    /// <paramref name="point"/> goes, in window pixels; null when the point is in view.
    /// </summary>
    public static Vector2? EdgePoint(CameraView camera, Vector3 point, ScreenRect area, float inset)
    {
        var local = Vector3.Transform(point - camera.Position, Quaternion.Inverse(camera.Rotation));
        var size = new Vector2(area.Width, area.Height);
        if (local.Z > 0 && camera.WorldToScreen(point, size) is { } seen)
        {
            var inside =
                seen.X >= inset
                && seen.X <= size.X - inset
                && seen.Y >= inset
                && seen.Y <= size.Y - inset;
            if (inside)
                return null;
        }
        var direction = new Vector2(local.X, local.Y);
        if (local.Z <= 0)
            // Behind the view: straight behind reads as below.
            direction = direction.LengthSquared() < 1e-4f ? -Vector2.UnitY : direction;
        if (direction.LengthSquared() < 1e-8f)
            direction = -Vector2.UnitY;
        direction = Vector2.Normalize(direction);
        var half = new Vector2(MathF.Max(1, size.X / 2 - inset), MathF.Max(1, size.Y / 2 - inset));
        var reach = MathF.Min(
            half.X / MathF.Max(1e-6f, MathF.Abs(direction.X)),
            half.Y / MathF.Max(1e-6f, MathF.Abs(direction.Y))
        );
        return new Vector2(area.Centre.X, area.Centre.Y) + direction * reach;
    }

    private static float Scale(ScreenRect area, Vector2 screen) =>
        MathF.Min(screen.X / 1920f, screen.Y / 1080f);
}
