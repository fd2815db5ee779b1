/*
 * Steers an agent's aim constraints by moving one shared point that they all follow. InitializeIK
 * creates that point in front of the head, connects the constraints to it and then builds the
 * rigs. Each frame UpdateIK chooses a goal from the target, or a resting place ahead of the agent,
 * and eases the point towards it. Separately, clip events fade rig weights through StartFade and
 * the Fade routine, and FadeBackIn restores them during idling after a fade-out in combat.
 */
using System.Numerics;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;

namespace Quarvel.Vantor;

/// <summary>
/// Makes an agent's upper body look and aim at its target through its aim rigs, by moving one aim source point,
/// and fades the rigs out and in when clips ask (hits, equips and attacks would fight the aiming).
/// </summary>
public sealed class VantorInverseKinematics : Script
{
    private const float AutoFadeInAfter = 0.5f;
    private const float AutoFadeInRate = 5f;
    private const float CloseDistance = 0.75f;
    private const float OffAimDistance = 0.25f;
    private const float TurnSideOffset = 5f;

    public int WanderingLookAtLimit = 75;
    public float WanderingLookSpeed = 4f;
    public int WanderingLookDistance = 12;
    public float WanderingLookHeightOffset;
    public int CombatLookAtLimit = 75;
    public float CombatLookSpeed = 6f;
    public int CombatLookDistance = 12;
    public float CombatLookHeightOffset;
    public List<Rig> UpperBodyRigsList = [];
    public Transform? m_AimSource;
    public List<MultiAimConstraint> m_MultiAimConstraints = [];
    public Routine? FadeRigCoroutine;
    public Transform? m_AimSourceParent;
    public VantorSystem VantorComponent = null!;
    /// <summary>
    /// World position the aim source is heading for. The goal may jump, because only the aim source
    /// moves smoothly.
    /// </summary>
    public Vector3 m_AimGoal;
    public Vector3 CurrentTargetPosition;
    public RigBuilder? m_RigBuilder;
    public float AutoFadeInTimer;
    /// <summary>
    /// True while a fade-out begun in combat is waiting to be undone by FadeBackIn. Any fade-in
    /// clip clears it.
    /// </summary>
    public bool FadeInProgress;
    public float CurrentTargetAngle;

    private readonly List<Rig> _fadeList = [];

    protected override void OnStart() => InitializeIK();

    public void InitializeIK()
    {
        VantorComponent = Get<VantorSystem>()!;
        m_RigBuilder = Get<RigBuilder>();
        // Without a rig builder the script turns itself off, and m_AimSource stays null, which
        // also makes UpdateIK return early.
        if (m_RigBuilder is null)
        {
            Enabled = false;
            return;
        }
        VantorComponent.HealthComponent.OnDeath += DisableInverseKinematics;
        var head = (VantorComponent.DetectionComponent.HeadTransform ?? Transform).Position;
        var parent = World.CreateObject("Aim Source Parent", Object);
        parent.Transform.Position = head;
        m_AimSourceParent = parent.Transform;
        var source = World.CreateObject("Aim Source");
        source.Transform.Position = head + Transform.Forward * 2f;
        // The point is placed in world space first, and keepWorld holds it there when it joins the
        // parent. From then on it is carried along with the agent.
        source.Transform.SetParent(parent.Transform, keepWorld: true);
        source.Transform.LocalRotation = Quaternion.Identity;
        m_AimSource = source.Transform;
        // The goal lies three units ahead and the source two, so the source glides forward over
        // the first frames.
        m_AimGoal = parent.Transform.Position + 3f * Transform.Forward;
        foreach (var rig in UpperBodyRigsList)
        foreach (var constraint in rig.Object.GetAllInChildren<MultiAimConstraint>())
        {
            m_MultiAimConstraints.Add(constraint);
            constraint.MaintainOffset = false;
            // A constraint with no sources gets the aim source at full weight. Otherwise only its
            // first source is redirected, and further ones keep their targets and weights.
            if (constraint.Sources.Count == 0)
                constraint.Sources.Add(new WeightedSource(m_AimSource, 1f));
            else
                constraint.Sources[0].Source = m_AimSource;
        }
        // Comes last, so the builder works from the constraints with their new sources.
        m_RigBuilder.Build();
    }

    protected override void OnFrame() => UpdateIK();

    public void UpdateIK()
    {
        if (
            m_AimSource is null
            || m_AimSourceParent is null
            || AgentMaths.IsAtTeleportScale(Transform)
        )
            return;
        var hub = VantorComponent;
        var dt = World.Time.Delta;
        var animation = hub.AnimationComponent;
        if (FadeInProgress && animation.IsIdling)
            FadeBackIn(dt);

        CurrentTargetAngle = hub.CombatComponent.TargetAngle;
        var combat = hub.CombatComponent.CombatState;
        // Combat and wandering each have their own angle limit, speed, reach and height offset,
        // all chosen by the same flag.
        float limit = combat ? CombatLookAtLimit : WanderingLookAtLimit;
        var speed = combat ? CombatLookSpeed : WanderingLookSpeed;
        float distance = combat ? CombatLookDistance : WanderingLookDistance;
        var height = combat ? CombatLookHeightOffset : WanderingLookHeightOffset;
        var behaviors = hub.BehaviorsComponent;
        var parent = m_AimSourceParent.Position;

        if (
            hub.CurrentTargetInfo is { TargetSource: { } target, CurrentICombat: { } targetCombat }
            && target.Object.IsAlive
        )
        {
            CurrentTargetPosition = targetCombat.DamagePosition();
            var d = Vector3.Distance(parent, CurrentTargetPosition);
            // The target is followed only within reach and angle, in clear view, and while no
            // stun, turn or dodge is playing. Otherwise the goal goes to a resting point ahead.
            if (
                d < distance
                && CurrentTargetAngle <= limit
                && !animation.IsStunned
                && !animation.IsTurning
                && !animation.IsDodging
                && !hub.DetectionComponent.TargetObstructed
            )
            {
                // At 0.75 units or nearer, the goal's height and the aiming flag are left as they
                // were, which avoids steep tilts up or down at a very close target.
                if (d > CloseDistance)
                {
                    var source = m_AimSource.Position;
                    var offAim = new Vector2(
                        source.X - CurrentTargetPosition.X,
                        source.Y - CurrentTargetPosition.Y
                    );
                    // Reports aiming until the source has nearly caught up. Offsets of 0.2 in both
                    // X and Y give about 0.28, which still counts as aiming.
                    behaviors.IsAiming = offAim.Length() > OffAimDistance;
                    // Height eases towards the target while X and Z below are set at once. With a
                    // frame of 0.02 seconds, 6 percent of the height gap closes.
                    m_AimGoal.Y +=
                        (CurrentTargetPosition.Y - m_AimGoal.Y) * Math.Clamp(3f * dt, 0f, 1f);
                }
                m_AimGoal.X = CurrentTargetPosition.X;
                m_AimGoal.Z = CurrentTargetPosition.Z;
            }
            else
            {
                behaviors.IsAiming = false;
                AimAhead(m_AimSourceParent, height, dt);
            }
        }
        else if (!hub.CombatComponent.DeathDelayActive)
        {
            m_AimGoal = parent + 3f * Transform.Forward + height * Transform.Up;
            behaviors.IsAiming = false;
        }

        // Turning and dodging slow the source down: at a speed of 4 and a frame of 0.02 seconds,
        // it covers 2 percent of the gap instead of 8. The clamp below keeps a long frame from
        // overshooting the goal.
        var rate = animation.IsTurning || animation.IsDodging ? dt : speed * dt;
        m_AimSource.Position = Vector3.Lerp(
            m_AimSource.Position,
            m_AimGoal,
            Math.Clamp(rate, 0f, 1f)
        );
    }

    /// <summary>Brings the upper-body rigs back once the agent has idled long enough after a fade-out.</summary>
    private void FadeBackIn(float dt)
    {
        // Only idle frames are counted, and leaving idle does not reset the timer, so separate
        // idle spells add up to the half second.
        AutoFadeInTimer += dt;
        if (AutoFadeInTimer > AutoFadeInAfter)
        {
            foreach (var rig in UpperBodyRigsList)
                rig.Weight += (1f - rig.Weight) * Math.Clamp(AutoFadeInRate * dt, 0f, 1f);
            if (UpperBodyRigsList.Count == 0 || UpperBodyRigsList[^1].Weight >= 0.999f)
            {
                foreach (var rig in UpperBodyRigsList)
                    rig.Weight = 1f;
                // Stops any fade still running, which would otherwise pull the weights down again.
                StopRoutine(FadeRigCoroutine);
                AutoFadeInTimer = 0f;
                FadeInProgress = false;
            }
        }
    }

    /// <summary>Aims ahead of the agent at the target's distance, leaning into a turn.</summary>
    private void AimAhead(Transform parent, float height, float dt)
    {
        var animation = VantorComponent.AnimationComponent;
        var rest =
            parent.Position
            + VantorComponent.CombatComponent.DistanceFromTarget * Transform.Forward;
        if (animation.IsTurningLeft)
            rest += TurnSideOffset * parent.Right;
        else if (animation.IsTurningRight)
            rest -= TurnSideOffset * parent.Right;
        rest += height * Transform.Up;
        m_AimGoal.X = rest.X;
        m_AimGoal.Z = rest.Z;
        m_AimGoal.Y += (rest.Y - m_AimGoal.Y) * Math.Clamp(dt, 0f, 1f);
    }

    /// <summary>Clip event: fades the named rigs (comma separated) out at the given rate.</summary>
    public void FadeOutIK(ClipRigEvent parameters) => StartFade(parameters, 0f);

    /// <summary>Clip event: fades the named rigs (comma separated) back in at the given rate.</summary>
    public void FadeInIK(ClipRigEvent parameters) => StartFade(parameters, 1f);

    /// <summary>
    /// Resolves the names to rigs, replaces any running fade and updates the flag that lets
    /// FadeBackIn act. An unknown name is logged and left out, and the other rigs still fade.
    /// </summary>
    private void StartFade(ClipRigEvent parameters, float target)
    {
        if (!Enabled)
            return;
        _fadeList.Clear();
        foreach (var part in parameters.Rigs.Split(','))
        {
            // One leading space is removed, so "Spine, Head" gives both names, and the empty part
            // after a trailing comma is skipped. Names must match the rig object's name exactly,
            // including case.
            var name = part.StartsWith(' ') ? part[1..] : part;
            if (name.Length == 0)
                continue;
            Rig? found = null;
            foreach (var rig in UpperBodyRigsList)
                if (rig.Object.Name == name)
                {
                    found = rig;
                    break;
                }
            if (found is null)
                World.Log.Error(
                    "The Rig "
                        + name
                        + " could not be found on the "
                        + VantorComponent.Name
                        + " AI. Please check to ensure everything was properly named."
                );
            else
                _fadeList.Add(found);
        }
        StopRoutine(FadeRigCoroutine);
        // The routine gets its own copy of the list, because the next clip event clears the shared
        // one.
        FadeRigCoroutine = Run(Fade([.. _fadeList], parameters.Rate, target));
        if (target >= 1f)
            FadeInProgress = false;
        else if (VantorComponent.CombatComponent.CombatState)
            FadeInProgress = true;
    }

    /// <summary>
    /// Fades the rigs one after another, not together: two rigs at a rate of 2 take about half a
    /// second each. The rate must be above zero, or t never reaches 1 and the first rig holds the
    /// routine forever.
    /// </summary>
    private IEnumerable<Wait> Fade(Rig[] rigs, float rate, float target)
    {
        foreach (var rig in rigs)
        {
            // Read when this rig's turn comes, so the fade continues from its present weight
            // without a jump.
            var start = rig.Weight;
            var t = 0f;
            while (true)
            {
                t += rate * World.Time.Delta;
                // Marks the agent as aiming on every step of the fade, in either direction.
                VantorComponent.BehaviorsComponent.IsAiming = true;
                rig.Weight = start + Math.Clamp(t, 0f, 1f) * (target - start);
                if (t >= 1f)
                    break;
                yield return Wait.NextFrame;
            }
        }
        if (target >= 1f)
            FadeRigCoroutine = null;
    }

    /// <summary>
    /// Sets the weights to full at once, without a fade, and switches the builder back on.
    /// </summary>
    public void EnableInverseKinematics()
    {
        foreach (var rig in UpperBodyRigsList)
            rig.Weight = 1f;
        if (m_RigBuilder is not null)
            m_RigBuilder.Enabled = true;
    }

    /// <summary>
    /// Also runs on the agent's death, through the handler added in InitializeIK, so the body stops
    /// following the target.
    /// </summary>
    public void DisableInverseKinematics()
    {
        foreach (var rig in UpperBodyRigsList)
            rig.Weight = 0f;
        if (m_RigBuilder is not null)
            m_RigBuilder.Enabled = false;
    }
}

/// <summary>What a rig fade clip event carries: the rig names, comma separated, and the fade rate per second.</summary>
public sealed record ClipRigEvent(string Rigs, float Rate);
