/*
 * Draws the bandwidth consent form through a real GameHost on the shared test window, at an
 * ordinary and at a very wide size. The form is opened by a scene of its own, so the host must be
 * booted and that scene loaded before frames are run. At each size the test asks the UI whether
 * both answers can be clicked, then inspects the drawn pixels.
 */
using Quarvel.Content.Screens.Popups;
using Quarvel.Desktop.Hosting;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Platform.BandwidthSharing;
using Raylib_cs;

namespace Quarvel.Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class ConsentFormTests(WindowFixture window)
{
    [WindowFact]
    public void The_bandwidth_consent_form_draws_its_question_over_the_window_at_each_size()
    {
        // The consent client and the host both work in this fresh folder, so no earlier answer can
        // influence the form.
        var data = Directory.CreateTempSubdirectory("quarvel-form-").FullName;
        using var world = GameHost.CreateWorld(Serilog.Core.Logger.None);
        world.Scenes.Add(
            new InlineScene(
                "Form",
                scene =>
                    BandwidthSharingScreens
                        .Client(scene.World, new LocalBandwidthSharingClient(data))
                        .ConsentForm.SetActive(true)
            )
        );
        var host = new GameHost(world, window.Window, window.Renderer, NullAudioOutput.Instance);
        host.Boot(new HostOptions(data, null, false));
        world.LoadSceneNow("Form");

        foreach (var (width, height) in new[] { (1280, 720), (2560, 1080) })
        {
            Raylib.SetWindowSize(width, height);
            // Runs frames after the resize so that layout catches up before the buttons are
            // tested.
            host.Loop(frames: 3);
            Assert.True(world.Ui.CanClick(BandwidthSharingScreens.OptInLabel));
            Assert.True(world.Ui.CanClick(BandwidthSharingScreens.NotNowLabel));
            using var frame = window.Draw(GraphicsSystem.Of(world).DrawList, frames: 1);
            frame.Save($"bandwidth-form-{frame.Width}");
            // The panel in the middle holds text and buttons, not a flat dimmed screen.
            Assert.True(
                frame.Detail(frame.Width / 3, frame.Height / 3, frame.Width / 3, frame.Height / 3)
                    > 1,
                $"the form at {width}×{height} draws nothing"
            );
        }
        // The window is shared: hand it on at its own size.
        Raylib.SetWindowSize(GameWindow.DefaultWidth, GameWindow.DefaultHeight);
        // Lets the restored size take effect before another test uses the window.
        host.Loop(frames: 2);
    }
}
