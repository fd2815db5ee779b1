/*
 * Tests Optional, which wraps a value that may be missing and offers callbacks, fallbacks and a
 * Get that throws. Emptiness means that the stored value is null. IfPresent runs its consumer for
 * a present value and passes the outcome on, so an Else chained to it runs only when the consumer
 * did not.
 */
using Quarvel.SystemUtilities;

namespace Quarvel.Game.Tests.SystemUtilities;

public sealed class OptionalTests
{
    [Fact]
    public void A_present_value_runs_the_consumer_and_not_the_else()
    {
        var log = new List<string>();

        new Optional<string>("v").IfPresent(v => log.Add("got " + v)).Else(() => log.Add("else"));

        Assert.Equal(["got v"], log);
    }

    [Fact]
    public void An_empty_optional_runs_the_else_and_not_the_consumer()
    {
        var log = new List<string>();

        new Optional<string>(null).IfPresent(v => log.Add("got " + v)).Else(() => log.Add("else"));
        // Building without an argument is the same as passing null for a reference type.
        new Optional<string>().IfPresent(v => log.Add("got " + v)).Else(() => log.Add("else"));

        Assert.Equal(["else", "else"], log);
    }

    [Fact]
    public void Else_on_its_own_always_runs()
    {
        var runs = 0;

        // The value is present, yet the action runs: Else does not look at the value itself, only
        // at a preceding IfPresent.
        new Optional<string>("v").Else(() => runs++);

        Assert.Equal(1, runs);
    }

    [Fact]
    public void Get_on_an_empty_optional_says_the_element_is_null()
    {
        var error = Assert.Throws<InvalidOperationException>(() => new Optional<string>(null).Get);

        Assert.Equal("The element is null", error.Message);
    }

    [Fact]
    public void The_fallbacks_apply_only_when_empty()
    {
        var failure = new TimeoutException();

        Assert.Equal("b", new Optional<string>().OrElse("b"));
        Assert.Equal("a", new Optional<string>("a").OrElse("b"));
        Assert.Equal("a", new Optional<string>("a").OrElseThrow(failure));
        // The exception given is thrown as the same instance, not wrapped or copied.
        Assert.Same(
            failure,
            Assert.Throws<TimeoutException>(() => new Optional<string>().OrElseThrow(failure))
        );
        // An int is never null, so an Optional without an argument counts as present here and Get
        // returns 0.
        Assert.Equal(0, new Optional<int>().Get);
    }
}
