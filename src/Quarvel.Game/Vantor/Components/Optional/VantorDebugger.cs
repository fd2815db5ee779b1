/*
 * Collects coloured line segments that show what an agent sees and where it is going, and writes
 * target and obstruction messages to the world log. InitializeDebugger must run first, because it
 * fetches the agent's VantorSystem, which the drawing and target messages read, and hooks the two
 * detection events that trigger the target messages. DebuggerUpdate then empties the shared Lines
 * list and lets each helper append to it, so the list holds one update's picture. Every helper
 * checks its own setting through On, which also needs the master setting.
 */
using System.Numerics;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Vantor;

/// <summary>A line of the agent's debug view: from, to, and its colour.</summary>
public readonly record struct DebugLine(Vector3 From, Vector3 To, Colour Colour);

/// <summary>
/// Draws an agent's sight lines, path and destination into its debug lines, and logs its targets and
/// obstructions. The lines are rebuilt every frame for whatever shows them.
/// </summary>
public sealed class VantorDebugger : Script
{
    private const int CircleSegments = 30;
    private static readonly Colour Orange = new(1f, 0.549f, 0f);
    private static readonly Colour Red = new(1f, 0f, 0f);
    private static readonly Colour Green = new(0f, 1f, 0f);

    public YesOrNo EnableDebuggingTools = YesOrNo.Yes;
    public YesOrNo DrawLineOfSightLines = YesOrNo.Yes;
    public YesOrNo DrawNavMeshPath = YesOrNo.Yes;
    public Colour NavMeshPathColor = new(0f, 0f, 1f);
    public YesOrNo DrawNavMeshDestination = YesOrNo.Yes;
    public Colour NavMeshDestinationColor = new(1f, 0f, 0f);
    public YesOrNo DrawLookAtPoints = YesOrNo.Yes;
    public YesOrNo DrawUndetectedTargetsLine = YesOrNo.Yes;
    public YesOrNo DebugLogTargets = YesOrNo.Yes;
    public YesOrNo DebugLogObstructions = YesOrNo.Yes;
    public VantorSystem VantorComponent = null!;
    public VantorInverseKinematics? IKComponent;
    /// <summary>
    /// Colour of the sight line. DrawTargetRaycastLines sets it after adding its line, so each
    /// result colours the line of the following update.
    /// </summary>
    public Colour DebugLineColor = Green;
    public Vector3 TargetDirection;

    /// <summary>This frame's lines.</summary>
    public readonly List<DebugLine> Lines = [];

    /// <summary>
    /// EnableDebuggingTools is a master switch: with it at No, this returns false whatever the
    /// individual setting says.
    /// </summary>
    private bool On(YesOrNo setting) =>
        EnableDebuggingTools == YesOrNo.Yes && setting == YesOrNo.Yes;

    protected override void OnStart() => InitializeDebugger();

    /// <summary>
    /// Call this once per debugger: each call adds both handlers again, and a handler added twice
    /// logs each detection twice. A VantorSystem must be present on the agent, while the inverse
    /// kinematics component may be absent.
    /// </summary>
    public void InitializeDebugger()
    {
        VantorComponent = Get<VantorSystem>()!;
        IKComponent = Get<VantorInverseKinematics>();
        VantorComponent.DetectionComponent.OnEnemyTargetDetected += DebugDetectedEnemyTarget;
        VantorComponent.DetectionComponent.OnPlayerDetected += DebugDetectedPlayerTarget;
    }

    public void DebuggerUpdate()
    {
        // Leaving before the Clear means a disabled debugger keeps the lines of its last update in
        // the list.
        if (!Enabled)
            return;
        // The helpers below only append, so without this the list would grow with every update and
        // old positions would stay visible.
        Lines.Clear();
        DebugObstructions();
        DrawTargetRaycastLines();
        DrawUndetectedTargetsLineInternal();
        DrawNavMeshPathInternal();
        DrawNavMeshDestinationInternal();
    }

    public void DebugLogMessage(string Message) => World.Log.Info(Message);

    /// <summary>
    /// Logs on every update for as long as the obstruction lasts, not just when it changes. It
    /// needs a combat or look-at target, no death delay, and a combat target that is not at
    /// teleport scale. A look-at target alone passes the scale test, since that test applies only
    /// when there is a combat target.
    /// </summary>
    private void DebugObstructions()
    {
        var hub = VantorComponent;
        if (
            !On(DebugLogObstructions)
            || (hub.CombatTarget is null && hub.LookAtTarget is null)
            || hub.CombatComponent.DeathDelayActive
            || (hub.CombatTarget is { } target && AgentMaths.IsAtTeleportScale(target))
            || hub.DetectionComponent.CurrentObstruction is not { } obstruction
        )
            return;
        DebugLogMessage(
            "<b><color=green>"
                + hub.Name
                + " - Current Obstruction: </color><color=red>"
                + obstruction.Name
                + "</color></b>"
        );
    }

    private void DrawTargetRaycastLines()
    {
        var hub = VantorComponent;
        if (!On(DrawLineOfSightLines) || hub.CurrentTargetInfo.TargetSource is null)
            return;
        // Lines start at the head when the detection component has one, otherwise at this object's
        // own position.
        var head = (hub.DetectionComponent.HeadTransform ?? Transform).Position;
        if (
            hub.CurrentTargetInfo.CurrentICombat is { } combat
            && (hub.CombatTarget is not null || hub.LookAtTarget is not null)
        )
        {
            // Stored as an offset from the head, not a unit vector, so adding it back to the head
            // ends the line exactly at the target's damage position.
            TargetDirection = combat.DamagePosition() - head;
            Lines.Add(new DebugLine(head, head + TargetDirection, DebugLineColor));
        }
        // Runs even when no line was added above, so the colour stays current while only a target
        // source is known. Red means the target is obstructed or the agent is turning.
        DebugLineColor =
            hub.DetectionComponent.TargetObstructed || hub.AnimationComponent.IsTurning
                ? Red
                : Green;
    }

    /// <summary>
    /// Shows candidates only in the Alert state before one has become the combat target; once
    /// CombatTarget is set, the sight line above takes over.
    /// </summary>
    private void DrawUndetectedTargetsLineInternal()
    {
        var hub = VantorComponent;
        if (
            !On(DrawUndetectedTargetsLine)
            || hub.DetectionComponent.CurrentDetectionState != DetectionStates.Alert
            || hub.CombatTarget is not null
            || hub.AnimationComponent.IsDead
        )
            return;
        var head = (hub.DetectionComponent.HeadTransform ?? Transform).Position;
        foreach (var collider in hub.DetectionComponent.LineOfSightTargets)
            if (collider.IsAlive)
                Lines.Add(new DebugLine(head, collider.WorldCenter, Orange));
    }

    private void DrawNavMeshPathInternal()
    {
        if (!On(DrawNavMeshPath) || VantorComponent.m_NavMeshAgent is not { HasPath: true } nav)
            return;
        var corners = nav.Path.Corners;
        // Raises the path half a unit so that it does not run along the ground it follows.
        var lift = new Vector3(0f, 0.5f, 0f);
        for (var i = 0; i < corners.Count; i++)
            Lines.Add(
                new DebugLine(
                    corners[Math.Max(i - 1, 0)] + lift,
                    corners[i] + lift,
                    NavMeshPathColor
                )
            );
    }

    private void DrawNavMeshDestinationInternal()
    {
        // Unlike the path, the destination needs only an agent, not a current path.
        if (!On(DrawNavMeshDestination) || VantorComponent.m_NavMeshAgent is not { } nav)
            return;
        var destination = nav.Destination;
        DrawCircle(destination, 0.25f, NavMeshDestinationColor);
        // A short upright line, from half a unit above down to the destination, marks the middle
        // of the circle.
        Lines.Add(
            new DebugLine(
                destination + new Vector3(0f, 0.5f, 0f),
                destination,
                NavMeshDestinationColor
            )
        );
    }

    /// <summary>
    /// Appends a flat ring in the XZ plane at the centre's height. It does not clear Lines, so a
    /// caller outside DebuggerUpdate loses its ring at the next enabled update.
    /// </summary>
    public void DrawCircle(Vector3 center, float radius, Colour color)
    {
        var previous = center + new Vector3(radius, 0f, 0f);
        for (var i = 1; i <= CircleSegments; i++)
        {
            // Each step is 360 / 30 = 12 degrees. Counting from 1 up to and including 30 ends at a
            // full turn, back at the starting point on +X, which closes the ring.
            var theta = i / (float)CircleSegments * MathF.Tau;
            var next = center + radius * new Vector3(MathF.Cos(theta), 0f, MathF.Sin(theta));
            Lines.Add(new DebugLine(previous, next, color));
            previous = next;
        }
    }

    /// <summary>
    /// Runs from the detection event rather than from DebuggerUpdate, so it logs once per detection
    /// and does not depend on Enabled.
    /// </summary>
    private void DebugDetectedEnemyTarget()
    {
        var hub = VantorComponent;
        if (
            !On(DebugLogTargets)
            || hub.CombatComponent.DeathDelayActive
            || hub.CombatTarget is not { } target
        )
            return;
        DebugLogMessage(
            "<b><color=green>"
                + hub.Name
                + " - Current Combat Target: </color><color=red>"
                + target.Object.Name
                + "</color></b>  |<b><color=green>  Relation Type: </color><color=red>"
                + VantorAPI.Faction.GetTargetFactionRelation(hub, target)
                + "</color></b>"
        );
    }

    /// <summary>
    /// The player counterpart reads LookAtTarget instead of CombatTarget, so a detection that
    /// leaves no look-at target logs nothing.
    /// </summary>
    private void DebugDetectedPlayerTarget()
    {
        var hub = VantorComponent;
        if (
            !On(DebugLogTargets)
            || hub.CombatComponent.DeathDelayActive
            || hub.LookAtTarget is not { } target
        )
            return;
        DebugLogMessage(
            "<b><color=green>"
                + hub.Name
                + " - Current Look At Target: </color><color=red>"
                + target.Object.Name
                + "</color></b>  |<b><color=green>  Relation Type: </color><color=green>"
                + VantorAPI.Faction.GetTargetFactionRelation(hub, target)
                + "</color></b>"
        );
    }
}
