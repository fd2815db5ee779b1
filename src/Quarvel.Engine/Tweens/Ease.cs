/*
 * Maps a tween's linear progress to an eased one through stateless formulas, one per curve, with
 * the piecewise bounce kept in its own method.
 */
namespace Quarvel.Engine.Tweens;

/// <summary>The shape of a tween's progress over its time: "In" starts slow, "Out" ends slow.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InCirc,
    OutCirc,
    InOutCirc,
    InExpo,
    OutExpo,
    InBack,
    OutBack,
    OutBounce,
}

public static class Easing
{
    /// <summary>
    /// Sets how far the Back curves leave 0..1: at 0.5 InBack gives about -0.088 and OutBack about
    /// 1.088.
    /// </summary>
    private const float Overshoot = 1.70158f;

    /// <summary>The eased progress at <paramref name="t"/> (0..1); 0 maps to 0 and 1 to 1 for every curve.</summary>
    public static float Apply(Ease ease, float t)
    {
        // Also keeps the square roots of the Circ curves from going negative.
        t = Math.Clamp(t, 0f, 1f);
        // The Expo curves pin one end by hand, since 2^-10 would leave them about 0.001 off. InOut
        // curves join two halves at 0.5: InOutQuad gives 0.125 at 0.25 and 0.875 at 0.75. An
        // unlisted value runs linear.
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1) / 2,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1 - (1 - t) * (1 - t),
            Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - MathF.Pow(-2 * t + 2, 2) / 2,
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1 - MathF.Pow(1 - t, 3),
            Ease.InOutCubic => t < 0.5f ? 4 * t * t * t : 1 - MathF.Pow(-2 * t + 2, 3) / 2,
            Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
            Ease.OutCirc => MathF.Sqrt(1 - (t - 1) * (t - 1)),
            Ease.InOutCirc => t < 0.5f
                ? (1 - MathF.Sqrt(1 - 4 * t * t)) / 2
                : (MathF.Sqrt(1 - MathF.Pow(-2 * t + 2, 2)) + 1) / 2,
            Ease.InExpo => t == 0 ? 0 : MathF.Pow(2, 10 * t - 10),
            Ease.OutExpo => t == 1 ? 1 : 1 - MathF.Pow(2, -10 * t),
            Ease.InBack => (Overshoot + 1) * t * t * t - Overshoot * t * t,
            Ease.OutBack => 1
                + (Overshoot + 1) * MathF.Pow(t - 1, 3)
                + Overshoot * MathF.Pow(t - 1, 2),
            Ease.OutBounce => Bounce(t),
            _ => t,
        };
    }

    /// <summary>
    /// Four parabolas of equal steepness, each meeting the next at height 1.
    /// </summary>
    private static float Bounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1 / d)
            return n * t * t;
        // The assignment shifts t before the second factor reads it, so this squares the shifted
        // value: 0.5 becomes about -0.045 and yields 0.766.
        if (t < 2 / d)
            return n * (t -= 1.5f / d) * t + 0.75f;
        if (t < 2.5f / d)
            return n * (t -= 2.25f / d) * t + 0.9375f;
        return n * (t -= 2.625f / d) * t + 0.984375f;
    }
}
