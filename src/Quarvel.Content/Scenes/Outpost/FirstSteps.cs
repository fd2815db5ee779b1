using Quarvel.Content.Screens.Kit;
using Quarvel.Engine.Input.Devices;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.Root.Message;
using Quarvel.Root.Player;
using static Quarvel.Content.Screens.Kit.Widgets;

namespace Quarvel.Content.Scenes.Outpost;

/// <summary>
/// The first level's lesson before anyone speaks: how to walk and look, then how to see the way, each shown until
/// the player has done it, and gone once the scout takes over the teaching.
/// </summary>
public sealed class FirstSteps : Script
{
    public const string WalkHint = "W A S D to walk, the mouse to look around";
    public const string WayHint = "Press I to see the way to the scout";

    /// <summary>How far the player walks before the walking lesson counts as learnt.</summary>
    private const float LearntWalking = 3f;

    public required Label Hint;
    public required SceneObject Box;

    private Transform? _player;
    private System.Numerics.Vector3 _start;
    private MessageManager? _dialogue;
    private bool _walked;
    private bool _done;

    /// <summary>What the lesson says now, or nothing once it is over.</summary>
    public string Showing => Box.ActiveSelf ? Hint.Text : "";

    /// <summary>Places the lesson's line at the top of the screen, under the clock.</summary>
    public static FirstSteps Place(SceneBuilder scene)
    {
        var root = Canvas(scene.World, "First steps", 15);
        var box = Panel(root, "Hint", At(0.5f, 1, 720, 64, dy: -215), Theme.NavyGlass);
        box.Get<AlphaGroup>()!.BlocksClicks = false;
        var hint = Text(box, WalkHint, Fill(Theme.Unit / 2), Theme.SmallSize + 4, Theme.Gold);
        return root.Add(new FirstSteps { Hint = hint, Box = box });
    }

    protected override void OnStart()
    {
        _player = World.Objects.Find<PlayerController>()?.Transform;
        _start = _player?.Position ?? default;
        _dialogue = World.Objects.Find<MessageManager>();
    }

    protected override void OnFrame()
    {
        if (_done)
            return;
        if (_dialogue?.inDialogue == true || _dialogue?.DialogueIndex > 0)
        {
            _done = true;
            Box.SetActive(false);
            return;
        }
        if (!_walked && _player is not null)
            _walked = System.Numerics.Vector3.Distance(_player.Position, _start) >= LearntWalking;
        if (_walked && World.Input.Devices.KeysPressed.Contains(Key.I))
        {
            _done = true;
            Box.SetActive(false);
            return;
        }
        Hint.Text = _walked ? WayHint : WalkHint;
    }
}
