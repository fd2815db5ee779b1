/*
 * Builds three full-screen covers, each on its own canvas with an opaque backing. Each method
 * creates its texts and bars first, then adds the view component that takes references to them,
 * and returns the canvas root to the caller. The splash and the main loading screen share Title,
 * and both loading screens share ProgressBar, whose fill image is the part their views receive.
 */
using Quarvel.Content.Data.Locale;
using Quarvel.Content.Screens.Kit;
using Quarvel.Engine;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.View.UI.LoadingScreen;
using Quarvel.View.UI.SplashScreen;
using static Quarvel.Content.Screens.Kit.Widgets;

namespace Quarvel.Content.Screens.Boot;

/// <summary>The screens that cover scene changes: the splash, the main loading screen and the level loading screen.</summary>
public static class BootScreens
{
    /// <summary>
    /// The three orders keep the splash above the main loading screen, and that above the level
    /// loading screen, when more than one exists.
    /// </summary>
    public const int SplashOrder = 100;
    public const int LoadingOrder = 95;
    public const int LevelLoadingOrder = 90;
    public const string GameTitle = "QUARVEL";

    public static SceneObject Splash(World world)
    {
        var root = Canvas(world, "Splash", SplashOrder);
        root.Add(new Image { Colour = Theme.Navy });
        Title(root);
        Text(
            root,
            Locale.Text("tagline"),
            At(0.5f, 0.42f, 1200, 60),
            Theme.BodySize,
            Theme.TextDim
        );
        // Added after the title and the tagline so that it covers them; the view gets its
        // AlphaGroup, which Scrim has to supply.
        var dimmer = Scrim(root, "Dimmer", Colour.Black);
        var group = dimmer.Get<AlphaGroup>()!;
        // The dimmer spans the screen, so it would otherwise take clicks even while transparent.
        group.BlocksClicks = false;
        root.Add(new SplashView { Dimmer = group });
        return root;
    }

    public static SceneObject Loading(World world, string version)
    {
        var root = Canvas(world, "Loading", LoadingOrder);
        root.Add(new Image { Colour = Theme.Navy });
        Title(root);
        var (bar, fill) = ProgressBar(root, At(0.5f, 0.3f, 960, 28));
        var progress = Text(root, "", At(0.5f, 0.3f, 960, 60, dy: 60), Theme.BodySize);
        var failure = Text(root, "", At(0.5f, 0.42f, 1500, 200), Theme.BodySize, Theme.Red);
        // A long message breaks into lines within the 1500 width.
        failure.Wrap = true;
        var start = Button(
            root,
            Locale.Text("start"),
            At(0.5f, 0.18f, 360, Theme.ButtonHeight),
            ButtonStyle.Primary
        );
        // Left blank here: the version string goes to the view separately, beside this label.
        var versionText = Text(
            root,
            "",
            At(1, 0, 600, 48, dx: -320, dy: 40),
            Theme.SmallSize,
            Theme.TextDim,
            TextAlign.End
        );
        // The waiting text is the same tagline the splash shows.
        root.Add(
            new LoadingView
            {
                Bar = fill,
                ProgressText = progress,
                VersionText = versionText,
                StartButton = start,
                FailureText = failure,
                Version = version,
                WaitingText = Locale.Text("tagline"),
            }
        );
        _ = bar;
        return root;
    }

    public static SceneObject LevelLoading(World world)
    {
        var root = Canvas(world, "Level loading", LevelLoadingOrder);
        // The full-screen panel takes every click, so nothing under the loading screen can be pressed.
        root.Add(new Image { Colour = Theme.Navy });
        Text(root, Locale.Text("loading"), At(0.5f, 0.55f, 1200, 90), Theme.HeadingSize);
        var (_, fill) = ProgressBar(root, At(0.5f, 0.42f, 960, 28));
        root.Add(new LevelLoadingView { Bar = fill });
        return root;
    }

    private static void Title(SceneObject root)
    {
        // One fixed position for both callers, so the name stays in place when the splash gives
        // way to the loading screen.
        Text(root, GameTitle, At(0.5f, 0.55f, 1400, 200), 150f, Theme.Gold);
    }

    private static (SceneObject Bar, Image Fill) ProgressBar(SceneObject parent, Rect rect)
    {
        // Both callers pass a height of 28, so a radius of 14 rounds the ends fully.
        var bar = Panel(parent, "Bar", rect, Theme.NavyLight, radius: 14);
        var fillObject = parent.World.CreateObject("Fill", bar);
        // Inset by 4 on the track, which is why the fill's radius is 10: 14 - 4 keeps the two
        // curves parallel.
        fillObject.Add(Fill(4));
        // A Fill of 0 starts the bar empty; the views move it through this image.
        var fill = fillObject.Add(
            new Image
            {
                Colour = Theme.Gold,
                Radius = 10,
                Fill = 0,
            }
        );
        return (bar, fill);
    }
}
