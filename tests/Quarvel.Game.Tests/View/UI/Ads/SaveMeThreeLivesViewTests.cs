/*
 * Tests the revive offer shown after a death: which controls it allows for the lives left, and its
 * countdown to closing by itself. The constructor builds the view by hand on a canvas, connects it
 * to a view model and steps one frame. Presses reach the tests through the view model's
 * ButtonPressed stream, collected in a list.
 */
using Quarvel.Engine;
using Quarvel.InterfacesAdapters.Ads;
using Quarvel.View.UI.Ads;
using R3;
using static Quarvel.Content.Screens.Kit.Widgets;

namespace Quarvel.Game.Tests.View.UI.Ads;

public sealed class SaveMeThreeLivesViewTests
{
    private readonly World _world = World.Headless();
    private readonly SaveMeViewModel _model = new();
    private readonly List<SaveMeController.Button> _pressed = [];
    private readonly SaveMeThreeLivesView _view;

    public SaveMeThreeLivesViewTests()
    {
        _model.ButtonPressed.Subscribe(_pressed.Add);
        var root = Canvas(_world, "Save me", 0);
        _view = root.Add(
            new SaveMeThreeLivesView
            {
                Text = Text(root, "", At(0.5f, 0.6f, 800, 80)),
                CloseButton = Button(root, "Close", At(0.8f, 0.8f, 200, 80)),
                ShowButton = Button(root, "Revive", At(0.4f, 0.3f, 200, 80)),
                ExitButton = Button(root, "Leave", At(0.6f, 0.3f, 200, 80)),
                NoMoreText = Group(root, "No more", At(0.5f, 0.45f, 400, 60)),
            }
        );
        _view.Configure(_model);
        _world.Step(1 / 60.0);
    }

    /// <summary>
    /// Zero and negative counts must behave alike: the revive button is disabled and the "no more"
    /// note appears in its place.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(-1, false)]
    [InlineData(2, true)]
    public void Revives_are_offered_only_while_some_are_left(int lives, bool offered)
    {
        _view.SetLives(lives);

        Assert.Equal(offered, _view.ShowButton.Interactable);
        Assert.Equal(!offered, _view.NoMoreText.ActiveSelf);
    }

    [Fact]
    public void Shown_it_counts_fifteen_real_seconds_through_a_stopped_game_then_closes_once()
    {
        // With game time stopped, the countdown can only move if it follows real time.
        _world.Time.Scale = 0;
        _view.SetVisible(true);

        // Half a second of the fifteen is left, which must still read 00:01 and must not have
        // closed anything.
        _world.Run(14.5);
        Assert.Equal("This message will self-destruct in 00:01 seconds", _view.Text.PlainText);
        Assert.Empty(_pressed);

        // Runs to 19.5 seconds, well past the end, so a countdown that closed repeatedly would
        // leave more than one press.
        _world.Run(5);
        Assert.Equal([SaveMeController.Button.Close], _pressed);
    }
}
