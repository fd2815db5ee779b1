/*
 * Saves work by switching an agent's hub, detection, collider and animator off while its mesh is
 * out of sight, and on again when it returns. For a single mesh OnFrame notices the change itself
 * and counts down a delay; for other mesh types CheckAIRenderers tests the whole set of renderers
 * whenever it is called. Both paths end in Activate and Deactivate, which record the outcome in
 * OptimizedState, where Active means that the agent is switched off. Link must supply the
 * references first, as OnFrame returns at once without them.
 */
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Vantor;

/// <summary>
/// Watches whether the camera sees an agent's mesh and switches the agent off and on with it. Without a window
/// every mesh counts as seen, so every agent runs.
/// </summary>
public sealed class VisibilityCheck : Script
{
    private const float ArmAfterSeconds = 1f;

    public VantorOptimization VantorOptimization = null!;
    public VantorSystem VantorComponent = null!;
    public IDamageable? m_IDamageable;
    public bool SystemActivated;
    public float DeactivateTimer;

    private Drawable _renderer = null!;
    private bool _wasVisible = true;
    /// <summary>
    /// Seconds left until a single-mesh agent is switched off; a negative value means that no
    /// countdown runs.
    /// </summary>
    private float _pendingDeactivate = -1f;
    private float _armTimer;

    public void Link(VantorOptimization optimization, VantorSystem hub, Drawable renderer)
    {
        VantorOptimization = optimization;
        VantorComponent = hub;
        _renderer = renderer;
    }

    protected override void OnStart() =>
        m_IDamageable = VantorOptimization?.Object.Get<IDamageable>();

    protected override void OnFrame()
    {
        if (VantorOptimization is null || _renderer is null)
            return;
        if (!SystemActivated)
        {
            _armTimer += World.Time.Delta;
            SystemActivated = _armTimer >= ArmAfterSeconds;
        }
        if (VantorOptimization.MeshType == MeshTypes.SingleMesh)
        {
            var visible = World.IsHeadless || _renderer.IsVisible;
            if (visible && !_wasVisible && SystemActivated)
            {
                _pendingDeactivate = -1f;
                Activate();
            }
            else if (!visible && _wasVisible)
                _pendingDeactivate = VantorOptimization.DeactivateDelay;
            // Also wakes an agent that came into sight before SystemActivated was set, which the
            // branch above passes over.
            if (visible && VantorOptimization.OptimizedState == OptimizedStates.Active)
                Activate();
            _wasVisible = visible;
        }
        if (_pendingDeactivate >= 0f)
        {
            _pendingDeactivate -= World.Time.Delta;
            if (_pendingDeactivate <= 0f)
            {
                _pendingDeactivate = -1f;
                Deactivate();
            }
        }
    }

    public void CheckAIRenderers()
    {
        var renderers = VantorOptimization.Renderers();
        var anyVisible = World.IsHeadless;
        if (!anyVisible)
            foreach (var renderer in renderers)
                if (renderer.IsVisible)
                {
                    anyVisible = true;
                    break;
                }
        if (VantorOptimization.OptimizedState == OptimizedStates.Active)
        {
            if (anyVisible && VantorOptimization.TotalLODsRef != TotalLODsEnum.One)
                Activate();
            return;
        }
        if (anyVisible)
            return;
        // Adds one frame's time per call, so the delay is in seconds when this is called once a
        // frame. If Deactivate refuses, the timer stays past the delay and the next unseen call
        // tries again.
        DeactivateTimer += World.Time.Delta;
        if (
            VantorOptimization.UseDeactivateDelay == YesOrNo.No
            || DeactivateTimer >= VantorOptimization.DeactivateDelay
        )
            Deactivate();
    }

    public void Deactivate()
    {
        var hub = VantorComponent;
        // An agent that is fighting, walking home or no longer Unaware must keep running even
        // unseen, so nothing is changed for it.
        if (
            hub.CombatTarget is not null
            || hub.MovementComponent.ReturningToStartInProgress
            || hub.DetectionComponent.CurrentDetectionState != DetectionStates.Unaware
        )
            return;
        hub.CombatComponent.TargetDetectionActive = false;
        if (hub.AIBoxCollider is { } box)
            box.Enabled = false;
        hub.DetectionComponent.Enabled = false;
        hub.Enabled = false;
        VantorOptimization.OptimizedState = OptimizedStates.Active;
        hub.UIComponent?.SetUI(false);
        hub.InverseKinematicsComponent?.DisableInverseKinematics();
        // A goal half a unit ahead replaces the old one, so the agent does not travel on to a far
        // destination while unseen.
        hub.MovementComponent.SetDestination(Transform.Position + 0.5f * Transform.Forward);
        if (hub.AIAnimator is { } animator)
        {
            animator.SetFloat("Speed", 0f);
            animator.Enabled = false;
        }
        DeactivateTimer = 0f;
    }

    public void Activate()
    {
        // A missing IDamageable fails this pattern just as health below 1 does, so a dead agent
        // stays switched off when it comes into view.
        if (m_IDamageable is not { Health: >= 1 })
            return;
        var hub = VantorComponent;
        hub.CombatComponent.TargetDetectionActive = true;
        if (hub.AIBoxCollider is { } box)
            box.Enabled = true;
        hub.DetectionComponent.Enabled = true;
        hub.Enabled = true;
        if (hub.AIAnimator is { } animator)
            animator.Enabled = true;
        hub.InverseKinematicsComponent?.EnableInverseKinematics();
        VantorOptimization.OptimizedState = OptimizedStates.Inactive;
    }
}
