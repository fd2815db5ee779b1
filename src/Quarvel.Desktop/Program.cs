/*
 * Sets the culture and a crash report first, then fills the scene library and passes its names and
 * a play callback to the command line, whose result is the exit code.
 */
using System.Globalization;
using Quarvel.Desktop.Hosting;
using Quarvel.Engine.Scenes;

namespace Quarvel.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        // Parsing and formatting then ignore the machine's locale, on later threads too.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
            Console.Error.WriteLine($"[ERR] The game stopped: {e.ExceptionObject}");

        var scenes = new SceneLibrary();
        GameCatalogue.AddScenes(scenes);
        return CommandLine.Run(
            args,
            scenes.Names.ToList(),
            Console.Out,
            Console.Error,
            options => GameHost.Play(options, Console.Error)
        );
    }
}
