using System.Numerics;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.BFX2;

/// <summary>What the arena's pickups raise on the player.</summary>
public enum StatBoostType
{
    MoveSpeed = 0,
    FireRate = 1,
    Damage = 2,
    MaxHealth = 3,
}

/// <summary>A pickup the player collects by touching it; what it gives is each kind's own.</summary>
public abstract class PowerUp : Script
{
    public Template? collectEffectPrefab;
    public AudioClip? collectSound;

    protected override void OnCreate()
    {
        if (Get<Collider>() is { } collider)
            collider.IsTrigger = true;
        else
            World.Log.Error($"{Name} has no collider and can never be collected.");
    }

    /// <summary>Gives its effect to the player; false leaves the pickup where it is.</summary>
    public abstract bool ApplyPowerUp(BowfallPlayerController player);

    public void Collect(BowfallPlayerController player)
    {
        if (!ApplyPowerUp(player))
            return;
        if (collectEffectPrefab is not null)
            World.Instantiate(collectEffectPrefab, Transform.Position, Quaternion.Identity);
        if (collectSound is not null)
            OneShotVoice.Play(World, collectSound, Transform.Position);
        Object.Destroy();
    }
}

/// <summary>Raises the player's speed, fire rate or damage for the rest of the run.</summary>
public sealed class StatBoostPickup : PowerUp
{
    public StatBoostType statType = StatBoostType.MoveSpeed;
    public float boostAmount = 0.1f;

    public override bool ApplyPowerUp(BowfallPlayerController player)
    {
        player.ApplyStatBoost(statType, boostAmount);
        return true;
    }
}
