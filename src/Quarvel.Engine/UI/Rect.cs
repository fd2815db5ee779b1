using System.Numerics;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Engine.UI;

/// <summary>
/// The layout rectangle of an interface object, in reference units with y up. Its anchors are points of the
/// parent's rectangle (0..1 on each axis); when the two anchors differ on an axis the rectangle stretches with
/// the parent there. <see cref="AnchoredPosition"/> places the pivot from the anchors' reference point, and
/// <see cref="SizeDelta"/> is the size beyond the anchored span. The object's transform scale (x, y) scales it
/// and its children about the pivot, and its turn about z (<see cref="Rotation"/>) turns it and its children about
/// the pivot for drawing and clicking; layout ignores the turn.
/// </summary>
public sealed class Rect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The pivot's offset from where the anchors put it.</summary>
    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>
    /// The turn about z in degrees, counter-clockwise on screen, about the pivot; it is the transform's own turn
    /// about its z axis, so turning the transform turns the rectangle.
    /// </summary>
    public float Rotation
    {
        get
        {
            var q = Transform.LocalRotation;
            var degrees = 2f * MathF.Atan2(q.Z, q.W) * (180f / MathF.PI);
            return degrees > 180f ? degrees - 360f
                : degrees < -180f ? degrees + 360f
                : degrees;
        }
        set =>
            Transform.LocalRotation = Quaternion.CreateFromAxisAngle(
                Vector3.UnitZ,
                value * (MathF.PI / 180f)
            );
    }

    /// <summary>The turn it is drawn with on screen: its own and its parents', in degrees.</summary>
    public float ScreenRotation { get; private set; }

    /// <summary>The rectangle in its parent's space, as last laid out: lower-left corner and size.</summary>
    public Vector2 Min { get; private set; }

    public Vector2 Size { get; private set; }

    public float Width => Size.X;

    public float Height => Size.Y;

    /// <summary>Where it is drawn and clicked, in window pixels with y up, as last laid out.</summary>
    public ScreenRect ScreenRect { get; private set; }

    /// <summary>What clips it (a scroll list's viewport), in window pixels; null when nothing does.</summary>
    public ScreenRect? Clip { get; private set; }

    /// <summary>The product of the alpha groups it is in, itself included.</summary>
    public float Alpha { get; private set; } = 1f;

    /// <summary>False when an alpha group it is in turns interaction off.</summary>
    public bool Interactable { get; private set; } = true;

    /// <summary>False when an alpha group it is in lets clicks through.</summary>
    public bool BlocksClicks { get; private set; } = true;

    /// <summary>Whether it was laid out in the last pass (active and under a canvas).</summary>
    public bool IsLaidOut { get; internal set; }

    /// <summary>The distance in front of the camera of the world canvas it was laid out in; 0 on the screen.</summary>
    internal float Depth { get; set; }

    /// <summary>The pivot's position from the parent's pivot, in the parent's units, as last laid out.</summary>
    public Vector2 LocalPosition
    {
        get => PivotPoint - (Parent?.PivotPoint ?? Vector2.Zero);
        set => AnchoredPosition += value - LocalPosition;
    }

    /// <summary>The pivot's position in the canvas's space, in reference units, as last laid out.</summary>
    public Vector2 Position
    {
        get => ToCanvas(PivotPoint);
        set => AnchoredPosition += FromCanvas(value) - PivotPoint;
    }

    /// <summary>The pivot in window pixels (y up), as last laid out; setting it moves the rectangle there.</summary>
    public Vector2 ScreenPosition
    {
        get => ParentFrame.Apply(PivotPoint);
        set => AnchoredPosition += ParentFrame.Invert(value) - PivotPoint;
    }

    internal Vector2 PivotPoint => Min + Pivot * Size;

    internal Affine ParentFrame { get; private set; } = Affine.Identity;

    internal Rect? Parent => Object.Parent?.Get<Rect>();

    internal Affine Frame { get; private set; } = Affine.Identity;

    /// <summary>Where the turns of it and its parents take a window point of the unturned layout.</summary>
    internal Matrix3x2 Spin { get; private set; } = Matrix3x2.Identity;

    /// <summary>The layout's pivot in window pixels, before any turn.</summary>
    internal Vector2 ScreenPivot => Frame.Apply(PivotPoint);

    /// <summary>Anchors at one point of the parent (0..1 on each axis), with the pivot there too.</summary>
    public Rect Anchor(Vector2 at, Vector2 size, Vector2 offset = default)
    {
        AnchorMin = AnchorMax = Pivot = at;
        SizeDelta = size;
        AnchoredPosition = offset;
        return this;
    }

    /// <summary>Fills the parent, inset by <paramref name="inset"/> on every side.</summary>
    public Rect Stretch(float inset = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f);
        SizeDelta = new Vector2(-2 * inset);
        AnchoredPosition = Vector2.Zero;
        return this;
    }

    /// <summary>Sets the size it is laid out at, whatever its anchors.</summary>
    public void SetSize(Vector2 size)
    {
        var parentSize = Parent?.Size ?? Size;
        SizeDelta = size - (AnchorMax - AnchorMin) * parentSize;
    }

    internal void Arrange(Rect parent)
    {
        Arrange(parent.Min, parent.Size, parent.Frame);
        var own = Rotation;
        ScreenRotation = parent.ScreenRotation + own;
        Spin =
            own == 0f
                ? parent.Spin
                : Matrix3x2.CreateRotation(own * (MathF.PI / 180f), ScreenPivot) * parent.Spin;
    }

    private void Arrange(Vector2 parentMin, Vector2 parentSize, Affine parentFrame)
    {
        Size = (AnchorMax - AnchorMin) * parentSize + SizeDelta;
        var reference = parentMin + (AnchorMin + (AnchorMax - AnchorMin) * Pivot) * parentSize;
        Min = reference + AnchoredPosition - Pivot * Size;
        var scale = new Vector2(Transform.LocalScale.X, Transform.LocalScale.Y);
        ParentFrame = parentFrame;
        Frame = parentFrame.Then(Affine.ScaleAbout(PivotPoint, scale));
        ScreenRect = Frame.Apply(Min, Size);
    }

    internal void ArrangeRoot(Vector2 size, Affine frame)
    {
        Size = size;
        Min = Vector2.Zero;
        ParentFrame = frame;
        Frame = frame;
        ScreenRect = frame.Apply(Min, Size);
        ScreenRotation = 0f;
        Spin = Matrix3x2.Identity;
    }

    internal void SetState(ScreenRect? clip, float alpha, bool interactable, bool blocks)
    {
        Clip = clip;
        Alpha = alpha;
        Interactable = interactable;
        BlocksClicks = blocks;
    }

    /// <summary>Whether a window point (pixels, y up) falls on it, turned as it is drawn, and inside what clips it.</summary>
    public bool Contains(Vector2 point) =>
        ScreenRect.Contains(Unturn(point)) && (Clip is not { } clip || clip.Contains(point));

    /// <summary>Where a window point lies in the unturned layout.</summary>
    internal Vector2 Unturn(Vector2 point) =>
        Spin.IsIdentity || !Matrix3x2.Invert(Spin, out var back)
            ? point
            : Vector2.Transform(point, back);

    private Vector2 ToCanvas(Vector2 local)
    {
        var point = local;
        for (var parent = Parent; parent is not null; parent = parent.Parent)
        {
            var s = new Vector2(parent.Transform.LocalScale.X, parent.Transform.LocalScale.Y);
            point = parent.PivotPoint + (point - parent.PivotPoint) * s;
        }
        return point;
    }

    private Vector2 FromCanvas(Vector2 canvas)
    {
        var chain = new List<Rect>();
        for (var parent = Parent; parent is not null; parent = parent.Parent)
            chain.Add(parent);
        var point = canvas;
        for (var i = chain.Count - 1; i >= 0; i--)
        {
            var p = chain[i];
            var s = new Vector2(p.Transform.LocalScale.X, p.Transform.LocalScale.Y);
            point = p.PivotPoint + (point - p.PivotPoint) / Safe(s);
        }
        return point;
    }

    private static Vector2 Safe(Vector2 s) =>
        new(MathF.Abs(s.X) < 1e-6f ? 1e-6f : s.X, MathF.Abs(s.Y) < 1e-6f ? 1e-6f : s.Y);
}

/// <summary>A 2D scale then offset: p' = p * Scale + Offset.</summary>
internal readonly record struct Affine(Vector2 Scale, Vector2 Offset)
{
    public static readonly Affine Identity = new(Vector2.One, Vector2.Zero);

    public static Affine ScaleAbout(Vector2 centre, Vector2 scale) =>
        new(scale, centre - centre * scale);

    /// <summary>Applies <paramref name="inner"/> first, then this.</summary>
    public Affine Then(Affine inner) => new(Scale * inner.Scale, Scale * inner.Offset + Offset);

    public Vector2 Apply(Vector2 point) => point * Scale + Offset;

    public ScreenRect Apply(Vector2 min, Vector2 size)
    {
        var a = Apply(min);
        var b = Apply(min + size);
        return new ScreenRect(
            MathF.Min(a.X, b.X),
            MathF.Min(a.Y, b.Y),
            MathF.Abs(b.X - a.X),
            MathF.Abs(b.Y - a.Y)
        );
    }

    public Vector2 Invert(Vector2 point) =>
        new(
            Scale.X == 0 ? 0 : (point.X - Offset.X) / Scale.X,
            Scale.Y == 0 ? 0 : (point.Y - Offset.Y) / Scale.Y
        );
}
