using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;

namespace Quarvel.Vantor;

/// <summary>
/// An agent's hit points, and the one entry through which anything hurts it. Hits may turn an idle agent on its
/// attacker, blocks and dodges soften them, and out of combat the agent heals.
/// </summary>
public sealed class VantorHealth : Script, IDamageable
{
    public int CurrentHealth = 50;
    public int StartingHealth = 50;
    public int HealRate;
    public bool Immortal;
    public List<string> CurrentActiveEffects = [];
    public YesOrNo UseHitEffect = YesOrNo.No;
    public System.Numerics.Vector3 HitEffectPosOffset;
    public float HitEffectTimeoutSeconds = 3f;
    public List<Template?> HitEffectsList = [];

    public event Action? OnTakeDamage;
    public event Action? OnTakeCritDamage;
    public event Action? OnTakeAnyDamage;
    public event Action? OnBlock;
    public event Action? OnDodge;
    public event Action? OnDeath;
    public event Action? OnHealRateTick;
    public event Action? OnHealthChange;

    public VantorSystem VantorComponent = null!;

    private Routine? _healing;

    public int Health
    {
        get => CurrentHealth;
        set => CurrentHealth = value;
    }

    public int StartHealth
    {
        get => StartingHealth;
        set => StartingHealth = value;
    }

    public List<string> ActiveEffects
    {
        get => CurrentActiveEffects;
        set => CurrentActiveEffects = value;
    }

    /// <summary>The full health for this level: the starting health scaled by the level's difficulty, rounded up.</summary>
    public int ScaledFullHealth => ScaledHealth(StartingHealth);

    protected override void OnStart()
    {
        CurrentHealth = ScaledFullHealth;
        VantorComponent = Get<VantorSystem>()!;
        VantorComponent.CombatComponent.OnExitCombat += StartHealing;
    }

    public void Damage(
        int DamageAmount,
        Transform? AttackerTransform,
        int RagdollForce,
        bool CriticalHit
    )
    {
        var hub = VantorComponent;
        if (hub.AnimationComponent.IsDead || AgentMaths.IsAtTeleportScale(Transform))
            return;
        if (AttackerTransform is null || !AttackerTransform.Object.IsAlive)
            return;
        if (AttackerTransform == hub.TargetToFollow)
            return;
        var relation = VantorAPI.Faction.GetTargetFactionRelation(hub, AttackerTransform);
        if (relation == nameof(RelationTypes.Friendly))
            return;

        CheckForAttacker(AttackerTransform, relation);
        var combat = hub.CombatComponent;
        combat.LastAttacker = AttackerTransform;

        var angle = VantorCombatManager.TransformAngle(hub, AttackerTransform);
        var animation = hub.AnimationComponent;
        var blocked =
            animation.IsBlocking
            && angle <= combat.MaxMitigationAngle
            && hub.AIAnimator is { } animator
            && animator.GetBool("Blocking");
        var dodged = animation.IsDodging && angle <= combat.MaxMitigationAngle;
        if (blocked || dodged)
            DamageAmount = Mitigate(DamageAmount, combat.MitigationAmount);

        if (!Immortal)
            CurrentHealth -= DamageAmount;

        if (DamageAmount >= 1)
            CombatTextSystem.CreateCombatTextAI(
                World,
                DamageAmount,
                combat.DamagePosition(),
                CriticalHit,
                false
            );

        if (AttackerTransform.Object.Get<VantorSystem>() is { } attacker)
        {
            attacker.CombatComponent.InvokeDoDamage();
            if (CriticalHit)
                attacker.CombatComponent.InvokeDoCritDamage();
        }

        if (DamageAmount >= 1)
        {
            if (CriticalHit)
                OnTakeCritDamage?.Invoke();
            else
                OnTakeDamage?.Invoke();
        }
        OnTakeAnyDamage?.Invoke();

        if (blocked)
            OnBlock?.Invoke();
        else if (dodged)
            OnDodge?.Invoke();
        else if (DamageAmount >= 1)
            CreateHitEffect();

        if (CurrentHealth <= 0 && !animation.IsDead)
        {
            combat.ReceivedRagdollForceAmount = RagdollForce;
            CurrentHealth = 0;
            Death();
        }
    }

    /// <summary>What a blocked or dodged hit lets through; with 50 % mitigation 100 becomes 51 and 1 becomes 0.</summary>
    public static int Mitigate(int amount, int mitigationPercent) =>
        (int)MathF.Floor(MathF.Abs((mitigationPercent - 1) * 0.01f * amount - amount));

    /// <summary>An idle agent turns on whoever hit it, or looks for the closest target.</summary>
    public void CheckForAttacker(Transform AttackerTransform) =>
        CheckForAttacker(
            AttackerTransform,
            VantorAPI.Faction.GetTargetFactionRelation(VantorComponent, AttackerTransform)
        );

    private void CheckForAttacker(Transform attacker, string relation)
    {
        var hub = VantorComponent;
        if (hub.CombatTarget is not null || hub.CombatComponent.CombatState)
            return;
        if (relation is nameof(RelationTypes.Neutral) or nameof(RelationTypes.Enemy))
            hub.DetectionComponent.SetDetectedTarget(attacker);
        else
            hub.DetectionComponent.SearchForTarget(PickTargetTypes.Closest);
    }

    public void CreateHitEffect()
    {
        if (
            UseHitEffect != YesOrNo.Yes
            || VantorComponent.LBDComponent is not null
            || HitEffectsList.Count == 0
            || VantorComponent.AnimationComponent.IsDead
        )
            return;
        if (HitEffectsList[World.Random.Next(HitEffectsList.Count)] is not { } effect)
            return;
        var instance = VantorObjectPool.SpawnEffect(
            World,
            effect,
            Transform.Position,
            Transform.Rotation,
            HitEffectTimeoutSeconds
        );
        instance.Transform.SetParent(Transform);
        instance.Transform.Position =
            VantorComponent.CombatComponent.DamagePosition() + HitEffectPosOffset;
    }

    public void Death()
    {
        OnDeath?.Invoke();
        VantorComponent.AnimationComponent.IsDead = true;
        VantorComponent.CombatComponent.CancelAllCombatActions();
        VantorCombatManager.DisableComponents(VantorComponent);
        VantorCombatManager.EnableRagdoll(VantorComponent);
    }

    public void InstantlyRefillAIHealth()
    {
        CurrentHealth = ScaledFullHealth;
        OnHealthChange?.Invoke();
    }

    public void UpdateHealth(int MaxHealth, int CurrentHealth)
    {
        this.CurrentHealth = CurrentHealth;
        StartingHealth = ScaledHealth(MaxHealth);
        OnHealthChange?.Invoke();
    }

    public void KillAI() => VantorAPI.Combat.KillAI(VantorComponent);

    /// <summary>A lethal hit that no attacker check can turn away; the kill command uses it.</summary>
    public void Kill(int RagdollForce)
    {
        if (VantorComponent.AnimationComponent.IsDead || Immortal)
            return;
        VantorComponent.CombatComponent.ReceivedRagdollForceAmount = RagdollForce;
        CurrentHealth = 0;
        Death();
    }

    /// <summary>Starts healing unless a healing routine already runs; the dead do not heal.</summary>
    public void StartHealing()
    {
        if (VantorComponent.AnimationComponent.IsDead || _healing is { IsRunning: true })
            return;
        _healing = Run(Healing());
    }

    private IEnumerable<Wait> Healing()
    {
        var timer = 0f;
        var modifier = LevelHealthModifier.Of(World);
        while (true)
        {
            if (VantorComponent.AnimationComponent.IsDead)
                yield break;
            var full = (int)MathF.Ceiling(modifier * StartingHealth);
            if (CurrentHealth >= full)
            {
                CurrentHealth = full;
                yield break;
            }
            timer += World.Time.Delta;
            if (timer >= 1f)
            {
                CurrentHealth += HealRate;
                OnHealRateTick?.Invoke();
                timer = 0f;
            }
            if (VantorComponent.CombatComponent.CombatState)
                yield break;
            yield return Wait.NextFrame;
        }
    }

    private int ScaledHealth(int health) =>
        (int)MathF.Ceiling(LevelHealthModifier.Of(World) * health);
}
