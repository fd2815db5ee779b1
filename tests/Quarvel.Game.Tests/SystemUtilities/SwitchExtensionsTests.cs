/*
 * Pins the order rules of Switcher, a type switch built from chained Case calls. Cases are tried
 * in the order written, and the first match ends the switch unless it was given fallThrough. A
 * case matches when the value has its type and the optional condition holds.
 */
using Quarvel.SystemUtilities;

namespace Quarvel.Game.Tests.SystemUtilities;

public sealed class SwitchExtensionsTests
{
    [Fact]
    public void Only_the_first_matching_case_runs()
    {
        var ran = new List<string>();

        // The text is also an object, so the last case would match if the string case had not
        // ended the switch.
        new Switcher("text")
            .Case<int>(_ => ran.Add("int"))
            .Case<string>(_ => ran.Add("string"))
            .Case<object>(_ => ran.Add("object"));

        Assert.Equal(["string"], ran);
    }

    [Fact]
    public void A_falling_through_case_lets_later_cases_match()
    {
        var ran = new List<string>();

        new Switcher("text")
            .Case<string>(_ => ran.Add("string"), fallThrough: true)
            .Case<object>(_ => ran.Add("object"));

        Assert.Equal(["string", "object"], ran);
    }

    [Fact]
    public void A_case_whose_condition_fails_passes_the_switch_on()
    {
        var ran = new List<string>();

        // 5 has the right type but is not above 10, and a failed condition leaves the value for
        // the next case.
        new Switcher(5)
            .Case<int>(i => i > 10, _ => ran.Add("big"))
            .Case<int>(i => ran.Add($"small {i}"));

        Assert.Equal(["small 5"], ran);
    }

    [Fact]
    public void A_missing_switcher_runs_nothing()
    {
        var ran = false;

        // Case is an extension method, so calling it on null is legal; it returns null and a
        // longer chain would simply run through.
        var result = ((Switcher?)null).Case<object>(_ => ran = true, fallThrough: true);

        Assert.Null(result);
        Assert.False(ran);
    }
}
