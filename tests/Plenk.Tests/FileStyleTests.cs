namespace Plenk.Tests;

public sealed class FileStyleTests
{
    [Theory]
    [InlineData(
        nameof(FileStyle.IndentationInterval),
        0,
        "IndentationInterval must be at least 1. You tried to set it to 0"
    )]
    [InlineData(
        nameof(FileStyle.SpacesAfterColon),
        -1,
        "SpacesAfterColon cannot be less than 0. You tried to set it to -1"
    )]
    [InlineData(
        nameof(FileStyle.SpacesAfterDash),
        -3,
        "SpacesAfterDash cannot be less than 0. You tried to set it to -3"
    )]
    public void A_setting_out_of_range_is_refused_and_the_old_value_kept(
        string property,
        int value,
        string message
    )
    {
        var style = new FileStyle();
        Action set = property switch
        {
            nameof(FileStyle.IndentationInterval) => () => style.IndentationInterval = value,
            nameof(FileStyle.SpacesAfterColon) => () => style.SpacesAfterColon = value,
            _ => () => style.SpacesAfterDash = value,
        };

        var error = Assert.Throws<ArgumentOutOfRangeException>(set);

        Assert.StartsWith(message, error.Message);
        Assert.Equal(
            (4, 1, 1),
            (style.IndentationInterval, style.SpacesAfterColon, style.SpacesAfterDash)
        );
    }

    [Theory]
    [InlineData("", "Plenk keys must contain at least one character")]
    [InlineData("-a", "Plenk keys may not begin with the character '-'")]
    [InlineData("a:b", "Plenk keys may not contain the character ':'")]
    [InlineData("a#b", "Plenk keys may not contain the character '#'")]
    [InlineData("a\nb", "Plenk keys cannot contain a newline")]
    [InlineData("a\rb", "Plenk keys cannot contain a newline")]
    [InlineData("a\tb", "Plenk keys may not contain a tab")]
    [InlineData(" a", "Plenk keys may not start or end with a space")]
    [InlineData("a\u00A0", "Plenk keys may not start or end with a space")]
    [InlineData("-a:#", "Plenk keys may not begin with the character '-'")]
    public void A_key_that_breaks_a_rule_is_refused_with_the_first_broken_rule(
        string key,
        string reason
    )
    {
        Assert.False(Utilities.IsValidKey(key, out string given));
        Assert.Equal(reason, given);
    }

    [Theory]
    [InlineData("weaponData")]
    [InlineData("a b-c")]
    [InlineData("\"quoted\"")]
    public void An_ordinary_key_is_accepted(string key) => Assert.True(Utilities.IsValidKey(key));
}
