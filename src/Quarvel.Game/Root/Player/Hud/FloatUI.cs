/*
 * Bobs a UI element by adding a sine of game time to the position captured at start, rather than
 * to the last frame's, so offsets don't pile up.
 */
using System.Numerics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;

namespace Quarvel.Root.Player;

/// <summary>Makes an interface element bob gently about where it was placed.</summary>
public sealed class FloatUI : Script
{
    public float _amplitude = 5f;
    public float _amplitudeX;

    /// <summary>Radians per second.</summary>
    public float _speed = 1f;
    public Vector2 _originalPosition;
    public Rect? _rectTransform;

    protected override void OnStart()
    {
        _rectTransform = Get<Rect>();
        // Read once, so a later move by other code is overwritten on the next frame.
        _originalPosition = _rectTransform?.AnchoredPosition ?? Vector2.Zero;
    }

    protected override void OnFrame()
    {
        if (_rectTransform is not { } rect)
            return;
        var swing = MathF.Sin((float)World.Time.Now * _speed);
        // With the defaults, y swings 5 either side about every 6.3 seconds and x stays put.
        rect.AnchoredPosition = _originalPosition + new Vector2(_amplitudeX, _amplitude) * swing;
    }
}
