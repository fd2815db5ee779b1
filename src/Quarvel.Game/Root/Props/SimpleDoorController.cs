/*
 * Entering the trigger slides the door open, and the end of that slide starts DoorIsOpen, which
 * waits for the doorway to clear and slides the door shut. The two halves meet in NPConSite: the
 * stay and exit callbacks write it, and the wait polls it.
 */
using Quarvel.Engine.Audio;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Tweens;

namespace Quarvel.Root.Props;

/// <summary>A sliding door that opens for the player and for enemies, and closes once nobody is inside.</summary>
public sealed class SimpleDoorController : Script
{
    private const float SlideSeconds = 0.5f;

    public required Transform door;
    public bool NPConSite;
    public required Transform closePosition;
    public required Transform openPosition;
    private Tween? _tween;
    public AudioSource? _audioSource;
    public AudioClip? _doorOpenClip;
    public AudioClip? _doorCloseClip;

    private static bool Opens(Collider other) => other.Tag is "Player" or "Enemy";

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Opens(other))
            return;
        // Stops a slide still under way, such as a closing one, so two tweens do not pull the door
        // to different places.
        _tween?.Kill();
        PlayOnce(_doorOpenClip);
        _tween = World
            .Tweens.MoveWorld(door, openPosition.Position, SlideSeconds)
            .OnComplete(() => _ = DoorIsOpen());
    }

    protected override void OnTriggerStay(Collider other)
    {
        // Set again on each stay callback, so when one of two visitors leaves and clears the flag,
        // the one still inside restores it.
        if (Opens(other))
            NPConSite = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (Opens(other))
            NPConSite = false;
    }

    public async Task DoorIsOpen()
    {
        try
        {
            await NextFrame();
            await WaitUntil(() => !NPConSite);
        }
        catch (OperationCanceledException)
        {
            // A cancelled wait ends here, leaving the door where it is with no closing sound.
            return;
        }
        PlayOnce(_doorCloseClip);
        _tween = World.Tweens.MoveWorld(door, closePosition.Position, SlideSeconds);
    }

    private void PlayOnce(AudioClip? clip)
    {
        if (clip is not null)
            _audioSource?.PlayOneShot(clip);
    }
}
