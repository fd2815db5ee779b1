/*
 * Each call hands the tween system a getter, a setter, a target value, a duration, an
 * interpolation function and the animated object, then switches the resulting tween to real time
 * and returns it.
 */
using System.Numerics;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Tweens;

namespace Quarvel.Engine.UI;

/// <summary>Tweens of interface objects. They count real time, so screens animate while the game is paused.</summary>
public static class UiTweens
{
    /// <summary>Moves a rectangle's anchored position.</summary>
    public static Tween Move(this TweenSystem tweens, Rect rect, Vector2 to, float seconds) =>
        tweens
            .To(
                () => rect.AnchoredPosition,
                v => rect.AnchoredPosition = v,
                to,
                seconds,
                Vector2.Lerp,
                rect
            )
            .OnRealTime();

    /// <summary>
    /// Blends with float.Lerp, which does not clamp: from 1 to 0, a weight of 0.25 gives 0.75.
    /// </summary>
    public static Tween Fade(this TweenSystem tweens, AlphaGroup group, float to, float seconds) =>
        tweens
            .To(() => group.Alpha, a => group.Alpha = a, to, seconds, float.Lerp, group)
            .OnRealTime();

    /// <summary>
    /// Lerp is reached through Graphics.Colour because plain Colour in an expression here means
    /// these methods, not the type.
    /// </summary>
    public static Tween Colour(this TweenSystem tweens, Image image, Colour to, float seconds) =>
        tweens
            .To(() => image.Colour, c => image.Colour = c, to, seconds, Graphics.Colour.Lerp, image)
            .OnRealTime();

    /// <summary>
    /// Overload resolution picks this one by the argument's static type, Label.
    /// </summary>
    public static Tween Colour(this TweenSystem tweens, Label label, Colour to, float seconds) =>
        tweens
            .To(() => label.Colour, c => label.Colour = c, to, seconds, Graphics.Colour.Lerp, label)
            .OnRealTime();
}
