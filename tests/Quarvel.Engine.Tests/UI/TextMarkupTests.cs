/*
 * Checks how colour tags split a text into spans: a known colour applies to the text inside, and
 * an unknown one leaves the tag in the text.
 */
using Quarvel.Engine.Graphics;
using Quarvel.Engine.UI;

namespace Quarvel.Engine.Tests.UI;

public sealed class TextMarkupTests
{
    [Theory]
    [InlineData("red", 0xFF0000)]
    [InlineData("Yellow", 0xFFFF00)]
    [InlineData("purple", 0xA020F0)]
    [InlineData("#5BD16B", 0x5BD16B)]
    public void A_colour_tag_takes_a_plain_name_or_a_hex_value(string value, int hex)
    {
        var spans = TextMarkup.Parse($"in<color={value}> 00:15</color>");

        // Text outside a tag has a null colour, not a default one.
        Assert.Equal(("in", (Colour?)null), (spans[0].Text, spans[0].Colour));
        Assert.Equal((" 00:15", (Colour?)Colour.FromHex(hex)), (spans[1].Text, spans[1].Colour));
    }

    [Fact]
    public void A_colour_it_does_not_know_is_shown_as_written()
    {
        var spans = TextMarkup.Parse("<color=plaid>x</color>");

        // The spans are joined first, so the test does not depend on how the parser divides the
        // literal text.
        Assert.Equal("<color=plaid>x</color>", string.Concat(spans.Select(s => s.Text)));
    }
}
