using System.Numerics;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Input.Devices;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Engine.UI;

/// <summary>
/// Lays out every canvas on the window, turns the pointer into calls on widgets and scripts, and draws the
/// interface into the frame's draw list, all at the interface phase and at time scale 0. Layout and hit testing
/// need no window: <see cref="Click"/> clicks a shown control by its label text as a player would.
/// </summary>
public sealed class UiSystem : IWorldSystem
{
    /// <summary>How far, in pixels, a press must move before it becomes a drag.</summary>
    public const float DragThreshold = 6f;

    /// <summary>How far along the view a press with a locked pointer reaches into the world.</summary>
    public const float WorldPressRange = 100f;

    private readonly World _world;
    private readonly List<Rect> _order = [];
    private readonly List<List<Rect>> _buffers = [];
    private readonly Pointer _pointer;
    private readonly GraphicsSystem _graphics;
    private readonly List<Canvas> _found = [];
    private readonly List<Canvas> _canvases = [];
    private UiPainter? _painter;
    private float _canvasDepth;
    private bool _wasDown;
    private bool _overUi;

    public UiSystem(World world)
    {
        _world = world;
        _pointer = new Pointer(world);
        // Made now, not on first use: systems cannot be added while a frame steps them.
        _graphics = GraphicsSystem.Of(world);
    }

    /// <summary>The rectangles drawn this frame, back to front.</summary>
    public IReadOnlyList<Rect> Drawn => _order;

    /// <summary>The object under the pointer that takes clicks, if any.</summary>
    public SceneObject? Hovered => _pointer.Hit;

    /// <summary>Whether the pointer is over something of the interface that takes clicks.</summary>
    public bool PointerOverUi => _overUi;

    /// <summary>The flat areas in the world that the free pointer presses when no widget is over them.</summary>
    internal List<CircleCollider2D> WorldTargets { get; } = [];

    /// <summary>The last control pressed; cleared by a press on nothing.</summary>
    public SceneObject? Selected => _pointer.Selected;

    public ITextMetrics Metrics => _graphics.TextMetrics;

    /// <summary>The window in pixels.</summary>
    public Vector2 ScreenSize => new(_graphics.ScreenSize.Width, _graphics.ScreenSize.Height);

    public void Step(FramePhase phase)
    {
        if (phase != FramePhase.Ui)
            return;
        Layout();
        HandlePointer();
        Layout();
        Paint();
        _world.Input.PanelWantsPointer = _order.Any(r =>
            r.Alpha > 0.001f && r.Object.Get<CursorPanel>() is { Enabled: true }
        );
    }

    public void SceneUnloaded() => _pointer.Forget();

    /// <summary>Lays out every active canvas now; the interface phase does this each frame.</summary>
    public void Layout()
    {
        foreach (var rect in _order)
            rect.IsLaidOut = false;
        _order.Clear();
        // A canvas inside another canvas's tree is laid out as part of that tree. Kept lists, as this runs
        // twice a frame; the sort keeps the found order among equals.
        _world.Objects.FindAll(_found);
        _canvases.Clear();
        foreach (var canvas in _found)
            if (canvas.Enabled && canvas.Object.Parent?.GetInParent<Canvas>() is null)
                _canvases.Add(canvas);
        _found.Clear();
        for (var i = 1; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            var j = i - 1;
            for (; j >= 0 && _canvases[j].SortOrder > canvas.SortOrder; j--)
                _canvases[j + 1] = _canvases[j];
            _canvases[j + 1] = canvas;
        }
        foreach (var canvas in _canvases)
            LayoutCanvas(canvas);
    }

    /// <summary>The topmost object that takes clicks at a window point (pixels, y up).</summary>
    public SceneObject? HitTest(Vector2 point)
    {
        for (var i = _order.Count - 1; i >= 0; i--)
        {
            var rect = _order[i];
            if (rect.Alpha <= 0.001f || !rect.BlocksClicks || !rect.Contains(point))
                continue;
            var components = rect.Object.Components;
            for (var c = 0; c < components.Count; c++)
                if (components[c] is Widget { RaycastTarget: true, Enabled: true })
                    return rect.Object;
        }
        return null;
    }

    /// <summary>Clicks the shown control whose label reads <paramref name="label"/>, through hit testing.</summary>
    /// <exception cref="InvalidOperationException">No such control is shown, it is covered, or it is disabled.</exception>
    public void Click(string label)
    {
        var target = Clickable(label, out var reason);
        if (target is null)
            throw new InvalidOperationException(
                $"Cannot click \"{label}\": {reason}. Shown: {string.Join(", ", ShownLabels().Select(l => $"\"{l}\""))}."
            );
        if (target.Object.Get<Selectable>() is { IsInteractable: false })
            throw new InvalidOperationException($"Cannot click \"{label}\": it is disabled.");
        var point = Centre(target);
        _pointer.Press(point, HitTest(point));
        _pointer.Release(point, HitTest(point));
    }

    /// <summary>Clicks like <see cref="Click"/>; false when there is nothing shown to click.</summary>
    public bool TryClick(string label)
    {
        var target = Clickable(label, out _);
        if (target is null || target.Object.Get<Selectable>() is { IsInteractable: false })
            return false;
        Click(label);
        return true;
    }

    /// <summary>Whether a control with that label is shown and can be clicked now.</summary>
    public bool CanClick(string label) =>
        Clickable(label, out _) is { } target
        && target.Object.Get<Selectable>() is not { IsInteractable: false };

    /// <summary>Where a player would put the pointer to click that label, in window pixels from the top left.</summary>
    public Vector2? PointerPositionOf(string label)
    {
        if (Clickable(label, out _) is not { } target)
            return null;
        var centre = Centre(target);
        var scale = WindowScale();
        return new Vector2(
            centre.X / scale.X,
            _world.Input.Devices.WindowSize.Y - centre.Y / scale.Y
        );
    }

    /// <summary>The plain text of every label shown now, back to front.</summary>
    public IEnumerable<string> ShownLabels()
    {
        if (_order.Count == 0)
            Layout();
        return _order
            .Where(r => r.Alpha > 0.001f)
            .SelectMany(r => r.Object.GetAll<Label>())
            .Select(l => l.PlainText)
            .Where(t => t.Length > 0);
    }

    /// <summary>The label showing <paramref name="text"/>, if one is shown.</summary>
    public Label? FindLabel(string text)
    {
        if (_order.Count == 0)
            Layout();
        return _order
            .Where(r => r.Alpha > 0.001f)
            .SelectMany(r => r.Object.GetAll<Label>())
            .LastOrDefault(l => l.PlainText == text.Trim());
    }

    private Rect? Clickable(string label, out string reason)
    {
        Layout();
        var wanted = label.Trim();
        var labels = _order
            .Where(r => r.Object.GetAll<Label>().Any(l => l.PlainText == wanted))
            .ToList();
        if (labels.Count == 0)
        {
            reason = "no label shows it";
            return null;
        }
        reason = "it is hidden or covered";
        for (var i = labels.Count - 1; i >= 0; i--)
        {
            var clicker = PointerDispatch.Bubble(labels[i].Object, PointerCall.Click);
            if (clicker?.Get<Rect>() is not { IsLaidOut: true } rect || rect.Alpha <= 0.001f)
                continue;
            var hit = HitTest(Centre(rect));
            if (PointerDispatch.Bubble(hit, PointerCall.Click) == clicker)
                return rect;
        }
        return null;
    }

    private static Vector2 Centre(Rect rect) =>
        (rect.Clip is { } clip ? rect.ScreenRect.Intersect(clip) : rect.ScreenRect).Centre;

    private void LayoutCanvas(Canvas canvas)
    {
        var root = canvas.Object.Get<Rect>() ?? canvas.Object.Add(new Rect());
        if (!canvas.Object.ActiveInHierarchy)
            return;
        var screen = ScreenSize;
        _canvasDepth = 0f;
        if (canvas.Mode == CanvasMode.Screen)
        {
            var reference = Vector2.Max(canvas.ReferenceSize, Vector2.One);
            var scale = MathF.Max(1e-4f, MathF.Min(screen.X / reference.X, screen.Y / reference.Y));
            canvas.Scale = scale;
            root.ArrangeRoot(screen / scale, new Affine(new Vector2(scale), Vector2.Zero));
        }
        else if (!PlaceInWorld(canvas, root, screen))
            return;
        Measure(root);
        Place(root, clip: null, alpha: 1f, interactable: true, blocks: true);
    }

    private bool PlaceInWorld(Canvas canvas, Rect root, Vector2 screen)
    {
        var camera = _graphics.Camera;
        var viewProjection = camera.ViewProjection(screen.X / MathF.Max(1, screen.Y));
        var centre = canvas.Transform.Position;
        var clip = Vector4.Transform(new Vector4(centre, 1), viewProjection);
        if (clip.W <= camera.Near || HiddenFromCamera(canvas, camera.Position))
            return false;
        var above = Vector4.Transform(new Vector4(centre + camera.Up, 1), viewProjection);
        var middle = ToScreen(clip, screen);
        var pixelsPerUnit = MathF.Abs(ToScreen(above, screen).Y - middle.Y);
        var reference = Vector2.Max(canvas.ReferenceSize, Vector2.One);
        // The canvas object's own scale sizes the panel as it sizes anything else in the world.
        var width = canvas.WorldSize.X * MathF.Abs(canvas.Transform.LossyScale.X);
        var scale = width * pixelsPerUnit / reference.X;
        if (scale <= 1e-5f)
            return false;
        canvas.Scale = scale;
        root.ArrangeRoot(reference, new Affine(new Vector2(scale), middle - reference * scale / 2));
        _canvasDepth = Vector3.Dot(centre - camera.Position, camera.Forward);
        return true;
    }

    private bool HiddenFromCamera(Canvas canvas, Vector3 eye)
    {
        if (canvas.HiddenBy == 0)
            return false;
        if (canvas.HiddenFrame != _world.Time.Frame)
        {
            var toCanvas = canvas.Transform.Position - eye;
            var distance = toCanvas.Length();
            canvas.Hidden =
                distance > 1e-3f
                && _world.Physics.Raycast(
                    eye,
                    toCanvas / distance,
                    distance,
                    canvas.HiddenBy,
                    TriggerQuery.Ignore
                );
            canvas.HiddenFrame = _world.Time.Frame;
        }
        return canvas.Hidden;
    }

    private static Vector2 ToScreen(Vector4 clip, Vector2 screen) =>
        new((clip.X / clip.W + 1) / 2 * screen.X, (clip.Y / clip.W + 1) / 2 * screen.Y);

    private void Measure(Rect rect, int depth = 0)
    {
        var children = Buffer(depth);
        ChildRects(rect.Object, children);
        foreach (var child in children)
            Measure(child, depth + 1);
        var components = rect.Object.Components;
        for (var c = 0; c < components.Count; c++)
            if (components[c] is Widget { Enabled: true } widget)
                widget.CallMeasure(this);
    }

    private void Place(
        Rect rect,
        ScreenRect? clip,
        float alpha,
        bool interactable,
        bool blocks,
        int depth = 0
    )
    {
        if (rect.Object.Get<AlphaGroup>() is { Enabled: true } group)
        {
            alpha *= group.Alpha;
            interactable &= group.Interactable;
            blocks &= group.BlocksClicks;
        }
        rect.SetState(clip, alpha, interactable, blocks);
        rect.IsLaidOut = true;
        rect.Depth = _canvasDepth;
        _order.Add(rect);
        var clipsChildren = false;
        var components = rect.Object.Components;
        for (var c = 0; c < components.Count; c++)
        {
            if (components[c] is not Widget { Enabled: true } widget)
                continue;
            widget.CallArrange(this);
            clipsChildren |= widget.Clips;
        }
        var childClip = clipsChildren
            ? clip is { } outer
                ? rect.ScreenRect.Intersect(outer)
                : rect.ScreenRect
            : clip;
        var children = Buffer(depth);
        ChildRects(rect.Object, children);
        foreach (var child in children)
        {
            child.Arrange(rect);
            Place(child, childClip, alpha, interactable, blocks, depth + 1);
        }
    }

    /// <summary>The active rectangles under an object, looking through objects that have none.</summary>
    internal static List<Rect> ChildRects(SceneObject parent)
    {
        var found = new List<Rect>();
        ChildRects(parent, found);
        return found;
    }

    /// <summary>Fills <paramref name="into"/> (after clearing it) with the active rectangles under an object.</summary>
    internal static void ChildRects(SceneObject parent, List<Rect> into)
    {
        into.Clear();
        Collect(parent, into);

        static void Collect(SceneObject parent, List<Rect> into)
        {
            var children = parent.Transform.Children;
            for (var i = 0; i < children.Count; i++)
            {
                var child = children[i].Object;
                if (!child.ActiveSelf || !child.IsAlive)
                    continue;
                if (child.Get<Rect>() is { } rect)
                    into.Add(rect);
                else
                    Collect(child, into);
            }
        }
    }

    private List<Rect> Buffer(int depth)
    {
        while (_buffers.Count <= depth)
            _buffers.Add([]);
        return _buffers[depth];
    }

    private void Paint()
    {
        // One painter while the metrics stay: the interface paints every frame.
        if (_painter?.Metrics != Metrics)
            _painter = new UiPainter(command => _graphics.DrawList.Add(command), Metrics);
        var painter = _painter;
        foreach (var rect in _order)
        {
            if (rect.Alpha <= 0.001f)
                continue;
            painter.Begin(rect);
            var components = rect.Object.Components;
            for (var c = 0; c < components.Count; c++)
            {
                if (components[c] is not Widget { Enabled: true } widget)
                    continue;
                try
                {
                    widget.CallPaint(painter);
                }
                catch (Exception exception)
                {
                    _world.ReportScriptError(widget, "paint", exception);
                }
            }
        }
    }

    private Vector2 WindowScale()
    {
        var window = _world.Input.Devices.WindowSize;
        var screen = ScreenSize;
        return new Vector2(
            window.X > 0 ? screen.X / window.X : 1,
            window.Y > 0 ? screen.Y / window.Y : 1
        );
    }

    private void HandlePointer()
    {
        var input = _world.Input;
        var devices = input.Devices;
        var down = devices.IsDown(MouseButton.Left);
        if (input.PointerLocked)
        {
            _overUi = false;
            _pointer.Leave();
            if (down && !_wasDown)
                PressAlongView();
            _wasDown = down;
            return;
        }
        var point = input.PointerPosition * WindowScale();
        var hit = HitTest(point);
        _overUi = hit is not null;
        hit ??= WorldHitTest(input.PointerPosition, devices.WindowSize);
        _pointer.Move(point, hit, input.PointerDelta * WindowScale());
        if (down && !_wasDown)
            _pointer.Press(point, hit);
        else if (!down && _wasDown)
            _pointer.Release(point, hit);
        if (devices.Wheel != 0)
            _pointer.Scroll(point, hit, devices.Wheel);
        _wasDown = down;
    }

    /// <summary>The nearest flat world area under a window pixel, seen from the main camera; null if none.</summary>
    public SceneObject? WorldHitTest(Vector2 pixel, Vector2 window)
    {
        if (WorldTargets.Count == 0)
            return null;
        var view = _world.Cameras.View;
        var forward = view.Forward;
        SceneObject? nearest = null;
        var nearestDepth = float.MaxValue;
        foreach (var target in WorldTargets)
        {
            var depth = Vector3.Dot(target.Transform.Position - view.Position, forward);
            if (depth <= 0 || depth >= nearestDepth)
                continue;
            if (!target.Covers(view.ScreenToWorld(pixel, depth, window)))
                continue;
            nearest = target.Object;
            nearestDepth = depth;
        }
        return nearest;
    }

    /// <summary>
    /// A locked pointer stands at the middle of the view: a press there goes to the nearest thing in the world
    /// along the view's line that answers it, as a tap on that thing would.
    /// </summary>
    private void PressAlongView()
    {
        var view = _world.Cameras.View;
        if (
            !_world.Physics.Raycast(
                view.Position,
                view.Forward,
                out var hit,
                WorldPressRange,
                PhysicsLayers.All,
                TriggerQuery.Ignore
            )
        )
            return;
        // Most shots are at things that answer no press: they make no event.
        if (PointerDispatch.Bubble(hit.Object, PointerCall.Down) is not { } target)
            return;
        var middle = ScreenSize / 2;
        PointerDispatch.Send(
            _world,
            target,
            PointerCall.Down,
            new PointerEvent(middle, Vector2.Zero, middle, MouseButton.Left, 0)
        );
    }
}
