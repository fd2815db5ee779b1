/*
 * Samples a two-key TrailGradient at four points along its length.
 */
using Quarvel.Engine.Graphics;

namespace Quarvel.Engine.Tests.Graphics;

public sealed class TrailGradientTests
{
    [Theory]
    [InlineData(0f, 1f, 1f)]
    [InlineData(0.5f, 1f, 1f)]
    [InlineData(0.75f, 0.75f, 0.5f)]
    [InlineData(1f, 0.5f, 0f)]
    public void A_two_key_trail_holds_its_head_colour_then_darkens_and_clears_to_its_tail(
        float along,
        float red,
        float alpha
    )
    {
        // At 0.75, halfway between the keys, red is 0.75. Alpha is 0.5 there and 0 at the end,
        // although the tail colour carries 0.5.
        var gradient = new TrailGradient(
            new Colour(1, 0, 0, 1),
            0.5f,
            new Colour(0.5f, 0, 0, 0.5f),
            1f
        );

        var colour = gradient.Evaluate(along);

        Assert.Equal(red, colour.R, 3);
        Assert.Equal(alpha, colour.A, 3);
    }
}
