using System.Numerics;

namespace Quarvel.Desktop.Rendering;

/// <summary>
/// Where the sun's shadow square lies: on the ground ahead of the camera, snapped to whole steps so shadows do not
/// shimmer, and kept where it is while it still covers what the camera sees. The kept square spares the still
/// casters a redraw: re-aimed whenever the snapped spot changed, a camera turning on the spot or swaying by a
/// hair across a step's edge would redraw them frame after frame.
/// </summary>
internal sealed class SunSquare
{
    public const float Area = 64f;
    private const float Reach = 90f;
    private const float Depth = 220f;
    private const float AheadOfCamera = 0.32f;

    /// <summary>
    /// The square moves in steps this long; a re-aim centres the view's ground in it again, so the still casters are
    /// drawn anew only every several metres walked or a good part of a turn.
    /// </summary>
    public const float Step = 8f;

    /// <summary>How far ahead of the camera the kept square must still reach, and how far inside its edge.</summary>
    private const float KeptReach = 32f;

    private const float KeptMargin = 2f;

    /// <summary>
    /// How far the ground under the square may rise or fall along the sun's ray before the view's depth is centred
    /// on it again; well inside the view's reach above and below. While it is not, the square only moves across
    /// the sun's view, so a picture drawn from a view over a larger square around it still fits it.
    /// </summary>
    private const float AlongSlack = 40f;

    private Vector3 _sun;
    private Vector3 _right;
    private Vector3 _lightUp;
    private Vector3 _focus;
    private SunPlace _place;
    private Vector3 _ground;
    private bool _aimed;

    /// <summary>The sun's view over the square, as the engine's maths has it.</summary>
    public Matrix4x4 View { get; private set; } = Matrix4x4.Identity;

    /// <summary>Where the square now lies.</summary>
    public SunPlace Place => _place;

    /// <summary>Where the camera last aimed from stands across the sun's view, in metres, as the place's X and Y are.</summary>
    public Vector2 Ground => new(Vector3.Dot(_ground, _right), Vector3.Dot(_ground, _lightUp));

    /// <summary>
    /// The sun's view over a square <paramref name="area"/> metres wide centred at (<paramref name="x"/>,
    /// <paramref name="y"/>) across it, at this square's depth, so the two views put every point at the same depth.
    /// </summary>
    public Matrix4x4 ViewOver(float x, float y, float area)
    {
        var focus = _right * x + _lightUp * y + _sun * _place.Along;
        return GpuSpace.Orthographic(focus + _sun * Reach, focus, area, Depth);
    }

    /// <summary>
    /// Follows a camera at <paramref name="eye"/> looking along <paramref name="forward"/> under a sun toward
    /// <paramref name="towardSun"/>; true when the square moved, so whatever was drawn into it is stale.
    /// </summary>
    public bool Aim(Vector3 eye, Vector3 forward, Vector3 towardSun)
    {
        var sun = towardSun.LengthSquared() > 1e-8f ? Vector3.Normalize(towardSun) : Vector3.UnitY;
        var ahead = new Vector3(forward.X, 0, forward.Z);
        ahead = ahead.LengthSquared() > 1e-8f ? Vector3.Normalize(ahead) : Vector3.Zero;
        var ground = new Vector3(eye.X, 0, eye.Z);
        _ground = ground;
        if (_aimed && sun == _sun && Covers(ground) && Covers(ground + ahead * KeptReach))
            return false;
        var sameSun = _aimed && sun == _sun;
        _sun = sun;
        var up = MathF.Abs(sun.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        _right = Vector3.Normalize(Vector3.Cross(up, -sun));
        _lightUp = Vector3.Cross(-sun, _right);
        var focus = ground + ahead * (Area * AheadOfCamera);
        var x = MathF.Round(Vector3.Dot(focus, _right) / Step) * Step;
        var y = MathF.Round(Vector3.Dot(focus, _lightUp) / Step) * Step;
        var along = Vector3.Dot(focus, sun);
        along =
            sameSun && MathF.Abs(along - _place.Along) <= AlongSlack
                ? _place.Along
                : MathF.Round(along / Step) * Step;
        var snapped = _right * x + _lightUp * y + sun * along;
        if (_aimed && snapped == _focus)
            return false;
        _focus = snapped;
        _place = new SunPlace(sun, x, y, along);
        _aimed = true;
        View = GpuSpace.Orthographic(_focus + sun * Reach, _focus, Area, Depth);
        return true;
    }

    /// <summary>Whether a ground point lies in the square, clear of its edge.</summary>
    private bool Covers(Vector3 point)
    {
        var offset = point - _focus;
        var half = Area / 2 - KeptMargin;
        return MathF.Abs(Vector3.Dot(offset, _right)) <= half
            && MathF.Abs(Vector3.Dot(offset, _lightUp)) <= half;
    }
}

/// <summary>A sun square's place: the sun it faces, its centre across the sun's view and along its ray, in metres.</summary>
internal readonly record struct SunPlace(Vector3 Sun, float X, float Y, float Along);
