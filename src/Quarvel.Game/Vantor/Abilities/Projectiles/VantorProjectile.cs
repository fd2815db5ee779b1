using System.Numerics;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;

namespace Quarvel.Vantor;

/// <summary>
/// A pooled projectile of an agent's ability: it is prepared at each launch, flies, lands on what its trigger
/// meets, lingers a moment and goes back to the pool. Each kind says how it aims and moves.
/// </summary>
public abstract class VantorProjectile : Script, IAvoidable
{
    /// <summary>No projectile moves more than this in one frame, whatever its speed.</summary>
    protected const float MaxStep = 1f;
    private const float SoundDistance = 20f;

    public Transform? CurrentTarget;
    public Vector3 InitialTargetPosition;
    public ICombat? StartingICombat;
    public VantorSystem? VantorComponent;
    public AudioSource? m_AudioSource;
    public Collider? m_Collider;
    public SphereCollider? m_SphereCollider;
    public Body? m_Rigidbody;
    public SceneObject? Owner;
    public readonly List<Collider> IgnoredColliders = [];
    public float StartTime;
    public float HomingTimer;
    public bool Initialized;
    public bool MinHomingDistMet;
    public readonly List<ProjectileEffectsClass> m_ProjectileObjects = [];

    private Routine? _launch;

    public Transform? AbilityTarget
    {
        get => CurrentTarget;
        set => CurrentTarget = value;
    }

    /// <summary>The ability that fired this projectile last.</summary>
    protected abstract FlyingProjectileAbility? Ability { get; }

    /// <summary>Seconds after landing before the listed parts hide, when the projectile sticks in its target.</summary>
    protected virtual float AttachedHideDelay => 1f;

    protected float Now => (float)World.Time.Now;

    protected override void OnCreate()
    {
        m_AudioSource = Get<AudioSource>() ?? Object.Add(new AudioSource());
        m_AudioSource.Loop = true;
        m_AudioSource.Rolloff = AudioRolloff.Linear;
        m_AudioSource.SpatialBlend = 1f;
        m_AudioSource.MaxDistance = SoundDistance;
        m_Collider = Get<Collider>();
        if (m_Collider is null)
            m_Collider = m_SphereCollider = Object.Add(new SphereCollider());
        m_Collider.IsTrigger = true;
        m_Collider.Enabled = false;
        m_Rigidbody = Get<Body>() ?? Object.Add(new Body());
        m_Rigidbody.UseGravity = true;
        m_Rigidbody.IsKinematic = true;
        m_Rigidbody.Continuous = true;
        Record(Object);
        foreach (var child in Transform.Children)
            Record(child.Object);
    }

    /// <summary>Starts the launch of this projectile at <paramref name="target"/>, or along its owner's facing without one.</summary>
    public void Initialize(SceneObject owner, Transform? target, FlyingProjectileAbility ability)
    {
        _launch?.Stop();
        _launch = Run(Launch(owner, target, ability));
    }

    protected abstract IEnumerable<Wait> Launch(
        SceneObject owner,
        Transform? target,
        FlyingProjectileAbility ability
    );

    /// <summary>What every launch does first: whom it flies at, what it ignores, and a clean state.</summary>
    protected void Prepare(SceneObject owner, Transform? target, FlyingProjectileAbility ability)
    {
        CancelInvoke(nameof(ImpactDespawn));
        Owner = owner;
        CurrentTarget = target.IsAliveTransform() ? target : null;
        StartingICombat = CurrentTarget is { } aimed ? AbilityHit.CombatOf(aimed.Object) : null;
        // Without a target the aim point lies ahead along the owner's facing, never where an old target stood.
        InitialTargetPosition =
            StartingICombat?.DamagePosition()
            ?? CurrentTarget?.Position
            ?? Transform.Position + owner.Transform.Forward;
        VantorComponent = owner.Get<VantorSystem>();
        IgnoredColliders.Clear();
        if (VantorComponent?.LBDComponent is { } bodyParts)
            IgnoredColliders.AddRange(bodyParts.BodyPartColliders);
        var colliders = ability.ColliderSettings;
        if (m_SphereCollider is { } sphere)
        {
            sphere.Radius = colliders.ColliderRadius;
            sphere.Center = new Vector3(0, 0, colliders.ZOffet);
        }
        Object.Layer = colliders.ProjectileLayer;
        Initialized = false;
        MinHomingDistMet = false;
        HomingTimer = 0f;
        if (ability.ProjectileSettings.EffectsToDisable.Count > 0)
            SetEffectsState(ability.ProjectileSettings.EffectsToDisable, true);
    }

    /// <summary>The moment the projectile leaves: the clock starts, its sound plays and its trigger arms.</summary>
    protected void Release(FlyingProjectileAbility ability)
    {
        StartTime = Now;
        m_Collider!.Enabled = true;
        PlayTravelSound(ability);
        ability.ProjectileSettings.SpawnLaunchProjectileEffect(Owner!, Transform.Position);
        Initialized = true;
    }

    protected void PlayTravelSound(FlyingProjectileAbility ability)
    {
        if (ability.ProjectileSettings.TravelSound is { } travel && m_AudioSource is { } source)
        {
            source.Clip = travel;
            source.Play();
        }
    }

    /// <summary>Moves up to <paramref name="step"/> along the facing, never more than one unit.</summary>
    protected void StepForward(float step) =>
        Transform.Position += Transform.Forward * MathF.Min(step, MaxStep);

    /// <summary>Turns the facing toward <paramref name="point"/> by at most <paramref name="radians"/>.</summary>
    protected void TurnToward(Vector3 point, float radians)
    {
        var towards = point - Transform.Position;
        if (towards.LengthSquared() < 1e-10f)
            return;
        Transform.Rotation = Mathq.RotateTowards(
            Transform.Rotation,
            Mathq.LookRotation(towards),
            radians * (180f / MathF.PI)
        );
    }

    /// <summary>A flight that outlived its time lands where it is.</summary>
    protected bool TimedOut(FlyingProjectileAbility ability)
    {
        if (
            !Initialized
            || Now - StartTime <= ability.ProjectileSettings.ProjectileTimeoutSeconds
            || m_Collider is not { Enabled: true }
        )
            return false;
        ability.ProjectileSettings.SpawnImpactEffect(Owner!, Transform.Position);
        Enabled = false;
        VantorObjectPool.Despawn(Object);
        return true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Enabled || Ability is not { } ability || !CanHit(ability, other))
            return;
        Impact(ability, other.Object);
    }

    /// <summary>Whether the trigger may land on <paramref name="other"/>: a hittable layer, not the shooter, not its own body.</summary>
    protected bool CanHit(FlyingProjectileAbility ability, Collider other) =>
        Owner is { } owner
        && (ability.ColliderSettings.CollidableLayers & (1 << other.Object.Layer)) != 0
        && !other.Object.IsInside(owner)
        && !IgnoredColliders.Contains(other);

    protected virtual void Impact(FlyingProjectileAbility ability, SceneObject struck)
    {
        m_Collider!.Enabled = false;
        Initialized = false;
        ability.ProjectileSettings.SpawnImpactEffect(Owner!, Transform.Position);
        Invoke(nameof(ImpactDespawn), ability.ColliderSettings.CollisionTimeout);
        ApplyHit(ability, struck);
        // Two bolts that meet in the air both land, and neither can stick in the other.
        if (ability.AttachToTarget && !struck.IsInside(Object))
            Transform.SetParent(struck.Transform, keepWorld: true);
        var hidden = ability.ProjectileSettings.EffectsToDisable;
        if (hidden.Count == 0)
            return;
        if (!ability.AttachToTarget)
            SetEffectsState(hidden, false);
        else if (struck.ActiveInHierarchy)
            Run(HideLater(hidden, struck));
    }

    protected void ApplyHit(FlyingProjectileAbility ability, SceneObject struck)
    {
        AbilityHit.ApplyProjectile(
            ability,
            Owner!,
            struck,
            ability.StunnedSettings,
            ability.DamageSettings
        );
        m_AudioSource?.Stop();
    }

    private IEnumerable<Wait> HideLater(List<string> hidden, SceneObject struck)
    {
        yield return Wait.Seconds(AttachedHideDelay);
        if (struck.IsAlive && struck.ActiveInHierarchy)
            SetEffectsState(hidden, false);
    }

    /// <summary>Returns the landed projectile to the pool; called by name once it has lingered.</summary>
    public virtual void ImpactDespawn()
    {
        Enabled = false;
        VantorObjectPool.Despawn(Object);
    }

    /// <summary>Shows or hides the named parts: an emitter is switched, any other child part is (de)activated.</summary>
    protected void SetEffectsState(List<string> names, bool state)
    {
        foreach (var part in m_ProjectileObjects)
        {
            if (!names.Contains(part.ProjectileObject.Name))
                continue;
            if (part.ParticleRenderer is { } emitter)
                emitter.Enabled = state;
            else if (part.ProjectileObject != Object)
                part.ProjectileObject.SetActive(state);
        }
    }

    /// <summary>Whether the target is still there to aim at, and not hidden in a teleport.</summary>
    protected bool TargetIsAimable() =>
        CurrentTarget.IsAliveTransform()
        && StartingICombat is not null
        && !AgentMaths.IsAtTeleportScale(CurrentTarget!);

    private void Record(SceneObject part) =>
        m_ProjectileObjects.Add(
            new ProjectileEffectsClass
            {
                ProjectileObject = part,
                ParticleRenderer = part.Get<ParticleEmitter>(),
            }
        );
}
