/*
 * Checks how CommandLine.Run turns arguments into an exit code, text on two writers and, for a
 * readable line, a call that starts the game. Each test goes through the Run helper, which swaps
 * the real start for a callback that records the options and returns 0, so no window is needed. A
 * refused line must give 2 and an error text; help and version must give 0 and answer on the
 * output writer. In both cases the recorded options must stay null.
 */
using Quarvel.Desktop.Hosting;

namespace Quarvel.Desktop.Tests;

public sealed class CommandLineTests
{
    /// <summary>
    /// Deliberately not in alphabetical order: the unknown-scene test expects "MainMenuv3, Range",
    /// so the message has to sort the names.
    /// </summary>
    private static readonly string[] Scenes = ["Range", "MainMenuv3"];

    private static (int Code, string Output, string Errors, HostOptions? Started) Run(
        params string[] args
    )
    {
        var (output, errors) = (new StringWriter(), new StringWriter());
        HostOptions? started = null;
        var code = CommandLine.Run(
            args,
            Scenes,
            output,
            errors,
            options =>
            {
                // Stays null unless the callback runs, which is how a test tells that the game was
                // not started.
                started = options;
                return 0;
            }
        );
        return (code, output.ToString(), errors.ToString(), started);
    }

    /// <summary>
    /// Covers an unknown option, two options whose value is missing, a stray word and a seed that
    /// is no number.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--data-dir")]
    [InlineData("--scene")]
    [InlineData("extra")]
    [InlineData("--seed", "many")]
    public void A_line_it_cannot_read_lists_the_valid_options_and_exits_2(params string[] args)
    {
        var (code, _, errors, started) = Run(args);

        Assert.Equal(2, code);
        Assert.Contains(
            "--data-dir DIR, --scene NAME, --developer-keys, --frame-times FILE, --seed N, --help, --version",
            errors
        );
        Assert.Null(started);
    }

    [Fact]
    public void A_seed_that_is_no_whole_number_is_named_as_such()
    {
        var (code, _, errors, _) = Run("--seed", "abc");

        Assert.Equal(2, code);
        Assert.Contains("--seed wants a whole number, not \"abc\".", errors);
        // A type name from the framework would show that a raw exception text had reached the
        // player.
        Assert.DoesNotContain("System.", errors);
    }

    [Fact]
    public void An_unknown_scene_lists_the_valid_ones_and_exits_2()
    {
        var (code, _, errors, started) = Run("--scene", "Moon");

        Assert.Equal(2, code);
        Assert.Contains("Unknown scene \"Moon\". Valid scenes: MainMenuv3, Range.", errors);
        Assert.Null(started);
    }

    [Fact]
    public void Sound_options_start_the_game_with_them()
    {
        var dir = Path.Combine(Path.GetTempPath(), "quarvel-cli");

        var (code, _, _, started) = Run("--scene", "Range", "--data-dir", dir, "--developer-keys");

        Assert.Equal(0, code);
        Assert.Equal(new HostOptions(Path.GetFullPath(dir), "Range", true), started);
    }

    [Fact]
    public void A_seed_is_handed_to_the_game_so_a_measured_run_repeats()
    {
        var (code, _, _, started) = Run("--scene", "Range", "--seed", "7");

        Assert.Equal(0, code);
        Assert.Equal(7, started?.Seed);
    }

    [Fact]
    public void Without_options_the_game_starts_in_the_users_data_folder_with_developer_keys_off()
    {
        var (_, _, _, started) = Run();

        // The null scene means that none was asked for.
        Assert.Equal(new HostOptions(HostOptions.DefaultDataDirectory, null, false), started);
    }

    [Theory]
    [InlineData("--help", "--developer-keys")]
    [InlineData("--version", "0.1.0")]
    public void Help_and_version_answer_without_starting(string option, string expected)
    {
        var (code, output, _, started) = Run(option);

        Assert.Equal(0, code);
        Assert.Contains(expected, output);
        Assert.Null(started);
    }
}
