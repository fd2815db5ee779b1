/*
 * Goes through the opening of the outpost in one pass: the walking hint, the hint for the way, the
 * scout's talk, and the step shown once she is done. The order matters, since each check builds on
 * the state the one before it left. The player is moved by setting the position, and the world is
 * then run for a short while so that the scripts can react.
 */
using System.Numerics;
using Quarvel.Content.Scenes.Outpost;
using Quarvel.Content.Screens.Menu;
using Quarvel.Engine.UI;
using Quarvel.Root.Message;
using Quarvel.Root.Player;
using Quarvel.Shared;
using Key = Quarvel.Engine.Input.Devices.Key;

namespace Quarvel.Playthroughs.Campaign;

public sealed class OutpostLessonPlaythroughTests
{
    private const double Frame = 1.0 / 30;

    [Fact]
    public void The_outpost_teaches_walking_then_the_way_and_its_scout_talks_face_to_face_on_a_held_clock()
    {
        using var game = Playtest.Start();
        game.WaitForScene(GameDefault.UIScene);
        game.WaitUntil(() => GameDefault.GameStatus == 1, "start-up to finish");
        game.Click(MenuScreens.PlayLabel);
        game.WaitForScene(OutpostScene.SceneName);
        game.WaitUntil(() => !game.Loading(), "the level to show");
        var world = game.World;
        world.Run(1.5, Frame);
        var lesson = world.Objects.Find<FirstSteps>()!;
        var player = world.Objects.Find<PlayerController>()!.Transform;
        var hud = world.Objects.Find<InGameHUDManager>()!;
        var dialogue = world.Objects.Find<MessageManager>()!;
        var card = world.Objects.Find<MissionCard>()!;
        Assert.Equal(FirstSteps.WalkHint, lesson.Showing);

        // A jump of four units stands for the walk that moves the lesson on to its next hint.
        player.Position += player.Forward * 4;
        world.Run(0.3, Frame);
        Assert.Equal(FirstSteps.WayHint, lesson.Showing);
        Assert.True(world.Objects.Find<MissionGoalVisualFeedback>()!.goalMarker!.Enabled);

        // Into the scout's zone with the back to her: the view turns to her face as she speaks.
        var scout = world.Objects.Find<NPCLookAtPlayer>()!.Object.Parent!.Transform;
        player.Position = scout.Position + scout.Forward * 1.6f;
        // Atan2 turns the scout's forward direction into a yaw in degrees: +Z gives 0 and +X gives
        // 90. Standing in front of her and looking the way she looks, the player has her behind.
        JoystickRight.rotX = MathF.Atan2(scout.Forward.X, scout.Forward.Z) * 180 / MathF.PI;
        Assert.True(world.RunUntil(() => dialogue.inDialogue, 3, Frame), "the scout to speak");
        var clock = hud.remainingSeconds;
        world.Run(4, Frame);
        Assert.Equal(clock, hud.remainingSeconds);
        Assert.Equal("", lesson.Showing);
        // Height is dropped so that only the bearing counts; a dot product above 0.95 allows about
        // 18 degrees off.
        var towards = Vector3.Normalize((scout.Position - player.Position) with { Y = 0 });
        var facing = Vector3.Normalize(player.Forward with { Y = 0 });
        Assert.True(Vector3.Dot(towards, facing) > 0.95f, $"facing {facing}, scout {towards}");

        // The limit of 12 taps ends the loop even if the talk does not, and the check after it
        // then fails.
        for (var tap = 0; tap < 12 && dialogue.inDialogue; tap++)
        {
            world.Input.Devices.Tap(Key.Space);
            world.Run(2, Frame);
        }
        Assert.False(dialogue.inDialogue);
        world.Run(0.5, Frame);
        Assert.Equal(OutpostQuest.Texts["gate.held"], card.step.Text);
        // Despite its name, remainingSeconds grows as play goes on.
        Assert.True(hud.remainingSeconds > clock, "the clock runs again once she is done");
        // Asked for the way again, the step line says what the card says, not the ask for a key now held.
        world.Input.Devices.Tap(Key.I);
        world.Run(0.3, Frame);
        Assert.Equal(
            OutpostQuest.Texts["gate.held"],
            world.Objects.Find<MissionVisualFeedback>()!.ShownStep
        );
        Assert.Empty(game.Errors);
    }
}
