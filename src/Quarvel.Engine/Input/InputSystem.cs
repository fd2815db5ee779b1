using System.Numerics;
using Quarvel.Engine.Input.Devices;

namespace Quarvel.Engine.Input;

/// <summary>
/// Turns what the devices did into actions. The host writes <see cref="Devices"/> before each frame; the
/// system steps every loaded asset at the start of the frame and forgets the frame's one-off events (presses,
/// motion, wheel, text) at its end, so the interface still sees them during layout.
/// The pointer is locked while the game asks for it and no panel wants a click; while it is free, mouse
/// buttons and motion do not reach maps that require a locked pointer, and freeing it releases what they held.
/// </summary>
public sealed class InputSystem : IWorldSystem
{
    private readonly World _world;
    private readonly List<ActionAsset> _assets = [];

    // The assets as the frame's update started, kept from frame to frame: a listener may attach or detach one.
    private readonly List<ActionAsset> _updating = [];
    private readonly Touches _touches = new();
    private bool _lockRequested;
    private bool _panelWantsPointer;

    private readonly bool[] _buttonHeld = new bool[3];
    private readonly bool[] _buttonPressed = new bool[3];

    public InputSystem(World world) => _world = world;

    /// <summary>The raw devices: the window fills this (or hands in its own), tests write it.</summary>
    public DeviceState Devices { get; set; } = new();

    public InputSettings Settings { get; } = new();

    /// <summary>The window, when there is one; it is told when the pointer locks and frees.</summary>
    public IDeviceHost? Host { get; set; }

    /// <summary>Lets the mouse play the touchscreen's first finger, for touch bindings on a desktop.</summary>
    public bool TouchSimulation { get; set; }

    /// <summary>Whether the game wants the pointer locked (while playing).</summary>
    public bool PointerLockRequested
    {
        get => _lockRequested;
        set
        {
            _lockRequested = value;
            ApplyLock();
        }
    }

    /// <summary>
    /// Whether the developer's keys answer (kill every enemy, rebuild the player, …). Off unless the game was
    /// started with them, because on a keyboard they would wreck play.
    /// </summary>
    public bool DeveloperKeys { get; set; }

    /// <summary>True in the frame a developer's key went down, and only while <see cref="DeveloperKeys"/> is on.</summary>
    public bool DeveloperKeyDown(Key key) => DeveloperKeys && Devices.KeysPressed.Contains(key);

    /// <summary>
    /// The text field that has the keyboard, if any. While it has, it takes the frame's typing and Backspace,
    /// and no action, developer key or back key hears a key, Escape aside.
    /// </summary>
    public ITextReceiver? TextFocus { get; set; }

    /// <summary>Set by the interface while a shown panel takes clicks; it frees the pointer.</summary>
    public bool PanelWantsPointer
    {
        get => _panelWantsPointer;
        set
        {
            _panelWantsPointer = value;
            ApplyLock();
        }
    }

    /// <summary>Whether the pointer is locked now: requested, not wanted by a panel, and the window has focus.</summary>
    public bool PointerLocked { get; private set; }

    /// <summary>The pointer in window pixels from the lower-left corner, y up.</summary>
    public Vector2 PointerPosition =>
        new(Devices.PointerPosition.X, Devices.WindowSize.Y - Devices.PointerPosition.Y);

    /// <summary>The pointer's motion this frame in pixels, y up.</summary>
    public Vector2 PointerDelta => new(Devices.PointerDelta.X, -Devices.PointerDelta.Y);

    /// <summary>The frame being stepped, for "this frame" questions.</summary>
    public long Frame => _world.Time.Frame;

    /// <summary>The input clock in seconds: real time, so menus answer while the game is paused.</summary>
    public double Now => _world.Time.RealNow;

    public IReadOnlyList<ActionAsset> Assets => _assets;

    /// <summary>The fingers on the screen this frame; see <see cref="TouchSimulation"/>.</summary>
    public IReadOnlyList<Touch> Touches => _touches.Current;

    public int TouchCount => _touches.Current.Count;

    public Touch GetTouch(int index) => _touches.Current[index];

    /// <summary>
    /// A movement axis by name, "Horizontal" (A D, arrows, a pad's left stick) or "Vertical" (S W, arrows, the
    /// stick), from -1 to 1.
    /// </summary>
    /// <exception cref="ArgumentException">No axis has that name.</exception>
    public float GetAxis(string name) => NamedAxes.Read(this, name);

    /// <summary>Reads an action asset from its JSON text and steps it every frame until it is disposed.</summary>
    /// <exception cref="FormatException">The text is not a valid action asset.</exception>
    public ActionAsset Load(string json)
    {
        var asset = ActionAsset.Parse(json);
        asset.Input = this;
        _assets.Add(asset);
        return asset;
    }

    /// <summary>Whether <paramref name="button"/> went down this frame, whatever the action maps listen to.</summary>
    public bool ButtonPressed(MouseButton button) => _buttonPressed[(int)button];

    public void Step(FramePhase phase)
    {
        if (phase == FramePhase.Devices)
        {
            for (var b = 0; b < _buttonHeld.Length; b++)
            {
                var down = Devices.IsDown((MouseButton)b);
                _buttonPressed[b] = down && !_buttonHeld[b];
                _buttonHeld[b] = down;
            }
            ApplyLock();
            _touches.Read(this);
            // The window may have let the pointer go by itself, as when it lost focus.
            if (Host is not null && Host.PointerLocked != PointerLocked)
                Host.PointerLocked = PointerLocked;
            FeedTextFocus();
            _updating.AddRange(_assets);
            try
            {
                foreach (var asset in _updating)
                    asset.Update(this, Now);
            }
            finally
            {
                _updating.Clear();
            }
        }
        else if (phase == FramePhase.Draw)
            Devices.EndFrame();
    }

    internal Vector2 Stick(GamepadAxis x, GamepadAxis y)
    {
        if (!Devices.GamepadConnected)
            return Vector2.Zero;
        // The device state reports a stick pushed up as negative, as pads do; actions read y up.
        var raw = new Vector2(Devices.Axis(x), -Devices.Axis(y));
        return Processors.Radial(raw, Settings.DeadzoneMin, Settings.DeadzoneMax);
    }

    internal float PadAxis(GamepadAxis axis) =>
        Devices.GamepadConnected ? Math.Max(0f, Devices.Axis(axis)) : 0f;

    internal void Detach(ActionAsset asset) => _assets.Remove(asset);

    internal void ReportListenerError(InputAction action, ActionPhase phase, Exception exception) =>
        _world.Log.Error($"A listener of input action {action} failed on {phase}", exception);

    private void FeedTextFocus()
    {
        if (TextFocus is not { CanType: true } focus)
        {
            TextFocus = null;
            return;
        }
        var erased = Devices.KeysPressed.Count(k => k == Key.Backspace);
        focus.Receive(Devices.Typed, erased);
        Devices.TakeKeyboard(kept: Key.Escape);
    }

    private void ApplyLock()
    {
        var locked = _lockRequested && !_panelWantsPointer && _world.HasFocus;
        if (locked == PointerLocked)
            return;
        PointerLocked = locked;
        if (Host is not null)
            Host.PointerLocked = locked;
        if (locked)
        {
            // The click that takes the pointer back is not also a shot: what it holds waits to be let go.
            foreach (var asset in _assets)
            foreach (var map in asset.Maps)
                if (map.RequiresLockedPointer)
                    map.HoldUntilReleased(this);
            return;
        }
        foreach (var asset in _assets.ToArray())
        foreach (var map in asset.Maps)
            if (map.RequiresLockedPointer)
                map.Update(this, Now);
    }
}
