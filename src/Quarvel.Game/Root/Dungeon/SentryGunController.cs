using System.Numerics;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;

namespace Quarvel.Root.Dungeon;

/// <summary>
/// A ceiling gun: once every <see cref="fireRate"/> seconds it sweeps a box down from its muzzle, and a player in
/// the sweep takes a burst, 5 for each muzzle flash.
/// </summary>
public sealed class SentryGunController : Script
{
    private const int DamagePerFlash = 5;
    private const double FlashSeconds = 0.03;

    public float sightRange = 10f;
    public float fireRate = 1f;
    public float fireTimer;
    public float castOffset;
    public Vector3 boxSize = Vector3.One;
    public Vector3 distanceVector;
    public float distance;
    public SceneObject[] MuzzleFlashes = [];
    public AudioClip? _audioClip;

    private Transform? target;
    private PlayerHealth? playerHealth;
    private AudioSource? audioSource;

    protected override void OnStart()
    {
        // The player's health stands on its controller's object.
        playerHealth = World.Objects.Find<PlayerHealth>();
        target = playerHealth?.Transform;
        audioSource = Get<AudioSource>();
        foreach (var flash in MuzzleFlashes)
            flash.SetActive(false);
    }

    protected override void OnFrame()
    {
        fireTimer += World.Time.Delta;
        if (fireTimer < fireRate || target is not { Object.IsAlive: true })
            return;
        fireTimer = 0f;
        distanceVector = target.Position - Transform.Position;
        distance = distanceVector.Length();
        if (distance <= sightRange)
            Detect();
    }

    private void Detect()
    {
        var from = Transform.Position + new Vector3(0, castOffset, 0);
        if (
            World.Physics.BoxCast(from, boxSize / 2, -Transform.Up, out var hit, null, sightRange)
            && hit.Object.CompareTag(DungeonTags.Player)
        )
        {
            // Said once: a gun over a doorway sees the player every second it stands there.
            World.Log.InfoOnce("Player detected!");
            _ = Fire();
        }
    }

    private async Task Fire()
    {
        foreach (var flash in MuzzleFlashes)
        {
            flash.SetActive(true);
            if (_audioClip is not null)
                audioSource?.PlayOneShot(_audioClip);
            playerHealth?.GetDamage(Object, DamagePerFlash, false, Vector3.Zero);
            await Delay(FlashSeconds);
            flash.SetActive(false);
        }
    }
}
