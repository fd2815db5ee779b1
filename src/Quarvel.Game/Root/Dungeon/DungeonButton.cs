/*
 * Turns the player's step on a trigger into a lamp change and, if asked, mission signals. OnStart
 * finds the renderer, the sound and the dispatchers, then starts a tween that feeds Flicker.
 * OnTriggerEnter ends that tween, lights the lamp and starts OpenDoor. Flicker and the press both
 * colour the lamp through Lamp, and isPressed lets the press happen once.
 */
using Quarvel.Engine.Audio;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Tweens;
using Quarvel.Root.Player;

namespace Quarvel.Root.Dungeon;

/// <summary>
/// A floor button whose lamp (its second material) flickers until the player steps on it: then it lights green,
/// and, with <see cref="useDoorDispatcher"/>, gives its key to the mission and a second later asks for its door.
/// </summary>
public sealed class DungeonButton : Script
{
    private const int LampSlot = 1;
    private const double DoorDelaySeconds = 1;

    /// <summary>The idle flicker pair, then the pressed green.</summary>
    public Colour[] colors =
    [
        Colour.FromHex(0xD1503C),
        Colour.FromHex(0x5A1E18),
        Colour.FromHex(0x5BD16B),
    ];
    public bool isPressed;
    public float timeToFlicker = 1f;
    public AudioClip?[] audioClips = [];
    public bool useDoorDispatcher;

    private ModelRenderer? meshRenderer;
    private Tween? tween;
    private AudioSource? audioSource;
    private ObjectMissionDispatcher? _objectMissionDispatcher;
    private DoorMissionDispatcher? _doorMissionDispatcher;

    protected override void OnStart()
    {
        audioSource = Get<AudioSource>();
        meshRenderer = Object.GetInChildren<ModelRenderer>();
        if (useDoorDispatcher)
        {
            _objectMissionDispatcher = Get<ObjectMissionDispatcher>();
            var group = (int?)_objectMissionDispatcher?.spawnObjectData.spawnPointGroup;
            // The door is matched by number, the key's spawnPointGroup against doorID, and the
            // first match is taken. Inactive doors are searched too; if none is found, OpenDoor
            // skips its last step.
            _doorMissionDispatcher = World
                .Objects.FindAll<DoorMissionDispatcher>(includeInactive: true)
                .FirstOrDefault(door => door.doorID == group);
        }
        Lamp(colors[0]);
        // One pass lasts timeToFlicker and Yoyo plays it back, so at 1 second the full cycle takes
        // 2; -1 repeats it until it is killed.
        tween = World
            .Tweens.Value(
                colors[0].ToVector4(),
                colors[1].ToVector4(),
                timeToFlicker,
                Flicker,
                this
            )
            .Repeat(-1, LoopKind.Yoyo);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (isPressed || other.Tag != DungeonTags.Player)
            return;
        if (audioClips.Length > 0 && audioClips[0] is { } press)
            audioSource?.PlayOneShot(press);
        // Killed before the green is set, or the next Flicker would paint over it.
        tween?.Kill();
        Lamp(colors[2]);
        isPressed = true;
        // Not awaited, so the trigger callback returns while the door's delay still runs.
        if (useDoorDispatcher)
            _ = OpenDoor();
    }

    private async Task OpenDoor()
    {
        _objectMissionDispatcher?.SendObjectCollectedSignal();
        await Delay(DoorDelaySeconds);
        _doorMissionDispatcher?.SetManualAction();
    }

    private void Flicker(System.Numerics.Vector4 colour) =>
        Lamp(new Colour(colour.X, colour.Y, colour.Z, colour.W));

    private void Lamp(Colour colour)
    {
        // A model with fewer than two materials has no lamp slot and keeps its colours.
        if (meshRenderer is { } renderer && renderer.Materials.Count > LampSlot)
            renderer.Materials[LampSlot].Colour = colour;
    }
}
