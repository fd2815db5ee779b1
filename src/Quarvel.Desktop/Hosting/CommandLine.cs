/*
 * Turns the arguments into a HostOptions, hands it to the caller's start function and returns the
 * exit code. Run takes its options from Flags.Make, attaches an action to the root command, then
 * parses; parse errors end the run before the action can be invoked. The action answers the
 * version, checks the scene name and only then calls start. Its outcome comes back through a
 * captured local, since the action itself returns nothing.
 */
using System.CommandLine;

namespace Quarvel.Desktop.Hosting;

/// <summary>Reads the command line, answers --help and --version, and refuses what it does not know with exit code 2.</summary>
public static class CommandLine
{
    /// <summary>
    /// Differs from the codes GameHost returns for refused saves (1) and a stopped game (3), so a
    /// caller can tell bad arguments from those.
    /// </summary>
    public const int Misused = 2;

    /// <summary>
    /// Written out by hand, so an option added to or renamed in Flags.Make has to be changed here
    /// too.
    /// </summary>
    private const string ValidOptions =
        "Valid options: --data-dir DIR, --scene NAME, --developer-keys, --frame-times FILE, --seed N, --help, --version.";

    /// <summary>Parses <paramref name="args"/> and, when they are sound, calls <paramref name="start"/> with them.</summary>
    public static int Run(
        IReadOnlyList<string> args,
        IReadOnlyCollection<string> scenes,
        TextWriter output,
        TextWriter error,
        Func<HostOptions, int> start
    )
    {
        var (dataDir, scene, developerKeys, frameTimes, seed, version) = Flags.Make();
        var root = new RootCommand("Quarvel, a 3D shooter made of boxes.")
        {
            dataDir,
            scene,
            developerKeys,
            frameTimes,
            seed,
        };
        // RootCommand brings its own --version, which must go before ours is added under the same
        // name. Single throws if there is not exactly one to remove.
        root.Options.Remove(root.Options.OfType<VersionOption>().Single());
        root.Options.Add(version);
        var exit = 0;
        root.SetAction(parsed =>
        {
            // Comes before the scene check, so --version with an unknown scene still prints the
            // version and returns 0.
            if (parsed.GetValue(version))
            {
                output.WriteLine(GameHost.Version);
                return;
            }
            var name = parsed.GetValue(scene);
            if (name is not null && !scenes.Contains(name))
            {
                error.WriteLine(
                    $"Unknown scene \"{name}\". Valid scenes: {string.Join(", ", scenes.Order(StringComparer.Ordinal))}."
                );
                exit = Misused;
                return;
            }
            // A blank folder falls back to the default; any other path is made absolute against
            // the current directory.
            var directory = parsed.GetValue(dataDir);
            exit = start(
                new HostOptions(
                    string.IsNullOrWhiteSpace(directory)
                        ? HostOptions.DefaultDataDirectory
                        : Path.GetFullPath(directory),
                    name,
                    parsed.GetValue(developerKeys),
                    parsed.GetValue(frameTimes) is { } times ? Path.GetFullPath(times) : null,
                    parsed.GetValue(seed)
                )
            );
        });

        var result = root.Parse(args);
        // Covers unknown options as well as what WholeNumber reports: "--seed abc" prints its
        // message and the valid options, and start is never called.
        if (result.Errors.Count > 0)
        {
            foreach (var problem in result.Errors)
                error.WriteLine(problem.Message);
            error.WriteLine(ValidOptions);
            return Misused;
        }
        // For --help the library answers and the action does not run, so both codes are 0. An
        // exception escaping start leaves exit at 0, but Invoke reports it as a nonzero code,
        // which therefore wins.
        var code = result.Invoke(new InvocationConfiguration { Output = output, Error = error });
        return code != 0 ? code : exit;
    }

    /// <summary>The options the game takes, with their help.</summary>
    private sealed record Flags(
        Option<string> DataDir,
        Option<string?> Scene,
        Option<bool> DeveloperKeys,
        Option<string?> FrameTimes,
        Option<int?> Seed,
        Option<bool> Version
    )
    {
        public static Flags Make()
        {
            var dataDir = new Option<string>("--data-dir")
            {
                Description =
                    "Where the log, settings and saves are kept (default: the user's application data folder).",
                HelpName = "DIR",
                DefaultValueFactory = _ => HostOptions.DefaultDataDirectory,
            };
            var scene = new Option<string?>("--scene")
            {
                Description = "Boot as usual, then enter this scene as its menu would.",
                HelpName = "NAME",
            };
            var developerKeys = new Option<bool>("--developer-keys")
            {
                Description = "Let the developer's keys answer (they wreck normal play).",
            };
            var frameTimes = new Option<string?>("--frame-times")
            {
                Description =
                    "Write each frame's scene and length in ms to FILE, with no frame cap (for measuring).",
                HelpName = "FILE",
            };
            // Nullable so that a seed of 0 differs from none given; without one,
            // GameHost.CreateWorld seeds from the tick count.
            var seed = new Option<int?>("--seed")
            {
                Description =
                    "Seed the game's random source with N, so a run can be played again the same way (for measuring).",
                HelpName = "N",
                CustomParser = WholeNumber,
            };
            // The game's own version, not that of whichever program hosts this code.
            var version = new Option<bool>("--version")
            {
                Description = "Show the game's version.",
            };
            // Run deconstructs this by position. Scene and FrameTimes share a type, as do
            // DeveloperKeys and Version, so swapping either pair would still compile.
            return new Flags(dataDir, scene, developerKeys, frameTimes, seed, version);
        }
    }

    private static int? WholeNumber(System.CommandLine.Parsing.ArgumentResult argument)
    {
        var text = argument.Tokens.Count > 0 ? argument.Tokens[0].Value : "";
        // Accepts a sign and surrounding spaces, but refuses "1.5" and values beyond int such as
        // 3000000000. Missing text fails here too and gets the same error.
        if (int.TryParse(text, System.Globalization.CultureInfo.InvariantCulture, out var value))
            return value;
        argument.AddError($"--seed wants a whole number, not \"{text}\".");
        return null;
    }
}
