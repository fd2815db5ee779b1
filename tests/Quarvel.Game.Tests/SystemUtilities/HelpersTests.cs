/*
 * Pins the text helpers in Helpers: colour tags for log lines, a digits-only check and a Contains
 * that accepts null. The colour helpers come in two forms: the log form ends with a line feed, and
 * plain Color does not. Table colours are written as bare lower-case hex, engine colours as quoted
 * upper-case hex.
 */
using Quarvel.Engine.Graphics;
using Quarvel.SystemUtilities;

namespace Quarvel.Game.Tests.SystemUtilities;

public sealed class HelpersTests
{
    [Fact]
    public void A_coloured_log_line_ends_with_a_line_feed()
    {
        Assert.Equal("<color=#de5757>x</color>\n", Helpers.Red("x"));
        Assert.Equal(
            "<color=#6bde57>Ready</color>",
            Helpers.Color("Ready", Helpers.DebugColors.green)
        );
    }

    [Theory]
    [InlineData(nameof(Helpers.Grey), "#616161")]
    [InlineData(nameof(Helpers.Black), "#1a1a1a")]
    [InlineData(nameof(Helpers.Blue), "#578fde")]
    [InlineData(nameof(Helpers.Cyan), "#5eccc3")]
    [InlineData(nameof(Helpers.Yellow), "#decf6f")]
    [InlineData(nameof(Helpers.Orange), "#e09d5e")]
    public void Each_colour_uses_its_dark_table_entry(string colour, string hex)
    {
        // GetMethod throws if a name has several public overloads, so each of these colour methods
        // must keep a single one.
        var text = typeof(Helpers).GetMethod(colour)!.Invoke(null, ["x"]);

        Assert.Equal($"<color={hex}>x</color>\n", text);
    }

    /// <summary>
    /// Each channel is clamped to 0 to 1, scaled to 255 and rounded: 0.5 gives 127.5 and so 80,
    /// 0.999 gives 254.7 and so FF, while 1.5 becomes FF and -1 becomes 00.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 0f, "FF8000")]
    [InlineData(0.2f, 0.4f, 0.6f, "336699")]
    [InlineData(1.5f, -1f, 0.999f, "FF00FF")]
    public void An_engine_colour_is_written_as_quoted_upper_case_hex(
        float r,
        float g,
        float b,
        string hex
    )
    {
        // The alpha of 0.1 leaves no trace, since only red, green and blue are written.
        Assert.Equal($"<color=\"#{hex}\">x</color>", Helpers.Color("x", new Colour(r, g, b, 0.1f)));
        Assert.Equal($"<color=\"#{hex}\">x</color>\n", Helpers.ColorLog("x", new Colour(r, g, b)));
    }

    /// <summary>
    /// Empty text counts as digits because no character breaks the rule. The last row is a digit in
    /// Unicode but is refused, so only 0 to 9 pass.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("007", true)]
    [InlineData("12a", false)]
    [InlineData("AK47", false)]
    [InlineData("٣", false)]
    public void Empty_slots_are_recognised_by_digits_only(string id, bool digits)
    {
        Assert.Equal(digits, Helpers.IsDigitsOnly(id));
    }

    /// <summary>
    /// A null on either side gives false instead of an exception, while an empty search text is
    /// found in any non-null source.
    /// </summary>
    [Theory]
    [InlineData(null, "a", StringComparison.Ordinal, false)]
    [InlineData("abc", null, StringComparison.Ordinal, false)]
    [InlineData("abc", "", StringComparison.Ordinal, true)]
    [InlineData("ABC", "b", StringComparison.OrdinalIgnoreCase, true)]
    [InlineData("ABC", "b", StringComparison.Ordinal, false)]
    public void Contains_is_false_for_a_missing_text(
        string? source,
        string? toCheck,
        StringComparison comp,
        bool found
    )
    {
        Assert.Equal(found, Helpers.Contains(source, toCheck, comp));
    }
}
