using System.Numerics;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;

namespace Quarvel.Root.Enemies;

/// <summary>A campaign enemy's melee strike, called by its attack clips: the swing's trail and sound, and the blow itself.</summary>
public sealed class EnemyMeleeEvents : Script
{
    public int damage = 10;

    /// <summary>Compared with the squared distance, so the reach is about 1.30 units.</summary>
    public float minDistance = 1.7f;
    public SceneObject? trailEffect;
    public AudioClip? hitSound;
    public AudioClip? whooshSound;

    private PlayerHealth? _player;
    private AudioSource? _audioSource;
    private EnemyBehaviorManager? _enemyBehaviorManager;

    protected override void OnStart()
    {
        _player = World.Objects.Find<PlayerHealth>();
        _audioSource = Get<AudioSource>();
        _enemyBehaviorManager = Get<EnemyBehaviorManager>();
    }

    /// <summary>The moment of impact: the player in reach is hurt; hit or miss, a hit-and-run move may follow.</summary>
    public void MakeMeleeDamageEvent()
    {
        if (
            _player.IsAlive()
            && Vector3.DistanceSquared(_player!.Transform.Position, Transform.Position)
                <= minDistance
        )
        {
            _player.GetDamage(damage, Object);
            if (hitSound is not null)
                _audioSource?.PlayOneShot(hitSound);
        }
        _enemyBehaviorManager?.TriggerBehavior();
    }

    public void TrailEffectOnEvent()
    {
        trailEffect?.SetActive(true);
        if (whooshSound is not null)
            _audioSource?.PlayOneShot(whooshSound);
    }

    public void TrailEffectOffEvent() => trailEffect?.SetActive(false);
}
