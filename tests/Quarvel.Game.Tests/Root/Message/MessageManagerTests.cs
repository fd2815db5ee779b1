/*
 * Checks how a message box steps through a zone's lines by taps, shows its key hint and hands over
 * the zone's end action. Lines replaces the text display: it records what it is asked to read and
 * ends a line only when a test calls Finish. A test starts a dialogue with a zone, then alternates
 * Finish and Tap, where a tap is a key press and one world step.
 */
using Quarvel.Domain.Services.MissionSystem;
using Quarvel.Engine.Input.Devices;
using Quarvel.Game.Tests.Root.Player;
using Quarvel.Root.Message;

namespace Quarvel.Game.Tests.Root.Message;

public sealed class MessageManagerTests
{
    private sealed class Lines : IDialogueText
    {
        public List<string> Read { get; } = [];

        public DialogueEvent onDialogueFinish { get; } = new();
        public EmotionEvent onEmotionChange { get; } = new();
        public TextRevealEvent onTextReveal { get; } = new();

        public void ReadText(string line) => Read.Add(line);

        /// <summary>
        /// The finish event comes last, as it would after a fully revealed line. Until it is raised
        /// the box treats the line as still being read.
        /// </summary>
        public void Finish()
        {
            onEmotionChange.Invoke(Emotion.happy);
            onTextReveal.Invoke('.');
            onDialogueFinish.Invoke();
        }

        public void ClearText() { }
    }

    private static void Tap(LevelRig rig)
    {
        // The press alone does nothing; the step that follows lets the scripts see it.
        rig.World.Input.Devices.Tap(Key.Space);
        rig.World.Step(1 / 60.0);
    }

    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 2)]
    public void Lines_go_one_tap_at_a_time_and_the_last_tap_hands_over_the_end_action_once(
        bool startsLine,
        int id
    )
    {
        using var rig = new LevelRig(missions: true);
        var text = new Lines();
        var box = rig.World.CreateObject("Box").Add(new MessageManager { _messageText = text });
        var zone = rig
            .World.CreateObject("Zone")
            .Add(
                new MessageActivator
                {
                    _message = ["one", "two", "three"],
                    _messageID = id,
                    actvateMission = startsLine,
                }
            );
        // Both signal types go into one list, so a single entry later proves that the other action
        // was not sent as well.
        var sent = new List<object>();
        rig.Signals.Subscribe<GiveKeyToPlayer>(sent.Add);
        rig.Signals.Subscribe<ActivateMission>(sent.Add);
        var keyEvents = 0;
        rig.Hub.missionKeyEvent += _ => keyEvents++;
        rig.World.Step(1 / 60.0);

        box.StartDialogue(zone);
        Tap(rig);
        Assert.Equal(["one"], text.Read);
        text.Finish();
        Tap(rig);
        text.Finish();
        Tap(rig);
        // Line three is not finished yet, so this extra tap must neither close the box nor send
        // the action.
        Tap(rig);
        Assert.Equal(["one", "two", "three"], text.Read);
        Assert.True(box.inDialogue);
        text.Finish();
        Tap(rig);
        // The tap before this one closed the box. This one must not send the end action a second
        // time.
        Tap(rig);

        Assert.False(box.inDialogue);
        Assert.Equal(
            startsLine ? new ActivateMission(id) : new GiveKeyToPlayer(id),
            Assert.Single(sent)
        );
        // The hub's key event belongs to the key action, so starting a mission line must leave it
        // at 0.
        Assert.Equal(startsLine ? 0 : 1, keyEvents);
        Assert.False(zone.IsAlive);
    }

    [Fact]
    public void The_key_hint_shows_only_while_a_tap_would_act()
    {
        using var rig = new LevelRig(missions: true);
        var text = new Lines();
        var hint = rig.World.CreateObject("Hint");
        var box = rig
            .World.CreateObject("Box")
            .Add(new MessageManager { _messageText = text, _tapHint = hint });
        var zone = rig
            .World.CreateObject("Zone")
            .Add(new MessageActivator { _message = ["one", "two"] });
        rig.World.Step(1 / 60.0);

        box.StartDialogue(zone);
        Tap(rig);
        Assert.False(hint.ActiveSelf);
        text.Finish();
        // No step lies between Finish and this check, so the hint must react to the finish event
        // itself and not wait for the next frame.
        Assert.True(hint.ActiveSelf);
        Tap(rig);
        Assert.Equal(["one", "two"], text.Read);
        Assert.False(hint.ActiveSelf);
        text.Finish();
        Assert.True(hint.ActiveSelf);
    }

    [Fact]
    public void A_zone_without_lines_still_closes_on_a_tap()
    {
        using var rig = new LevelRig(missions: true);
        var box = rig
            .World.CreateObject("Box")
            .Add(new MessageManager { _messageText = new Lines() });
        // The activator is given no lines, so the box has nothing to read and no finish event will
        // come; the tap alone must end the dialogue.
        var zone = rig.World.CreateObject("Zone").Add(new MessageActivator());
        rig.World.Step(1 / 60.0);

        box.StartDialogue(zone);
        Tap(rig);

        Assert.False(box.inDialogue);
    }
}
