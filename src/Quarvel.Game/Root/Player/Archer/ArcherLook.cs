using System.Numerics;

namespace Quarvel.Root.Player.Archer;

/// <summary>
/// The duel's look input in the bow's own units: a window's width of mouse travel spans the whole force, a pixel
/// up or down turns the bow by about a tenth of a degree, at any window size; a pad stick moves as far in about a
/// second and a half, by frame time.
/// </summary>
public static class ArcherLook
{
    public const float ReferenceWidth = 1920f;
    public const float ReferenceHeight = 1080f;

    /// <summary>Look x that takes the force from none to full (x moves the force by a tenth).</summary>
    private const float FullForceLook = 300f;

    /// <summary>Look y per reference pixel: a tenth of a degree at the aim point, 5 units out, moved by 0.2 a unit.</summary>
    public const float LookYPerPixel = 0.0436f;

    public const float LookXPerPixel = FullForceLook / ReferenceWidth;

    /// <summary>Reference pixels a full stick moves in a second.</summary>
    public const float StickPixelsPerSecond = 1300f;

    public static Vector2 ThisFrame(PlayerControllerArcher player)
    {
        var world = player.World;
        if (player.PlayerInput is not { } input || !input.Player.enabled)
            return default;
        if (!world.Input.PointerLocked || world.Time.Scale <= 0f)
            return default;
        // The mouse reports pixels moved this frame; a stick reports a rate, so it moves by frame time.
        var mouse = world.Input.PointerDelta;
        var pixels =
            mouse != Vector2.Zero
                ? ToReference(world.Input.Devices.WindowSize, mouse)
                : input.Player.Look.ReadValue<Vector2>() * StickPixelsPerSecond * world.Time.Delta;
        if (pixels == Vector2.Zero)
            return default;
        return new(pixels.X * LookXPerPixel, pixels.Y * LookYPerPixel);
    }

    private static Vector2 ToReference(Vector2 window, Vector2 pixels)
    {
        // The interface scales the 1920 x 1080 reference to fit the window; a mouse pixel is one of those.
        var scale =
            window.X > 0 && window.Y > 0
                ? MathF.Min(window.X / ReferenceWidth, window.Y / ReferenceHeight)
                : 1f;
        return pixels / scale;
    }
}
