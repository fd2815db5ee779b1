/*
 * Takes a throw from the choice of marker to the impact, leaving pacing and wind-up to the
 * subclasses. A subclass calls Volley from its Tick; ChooseAndThrow claims a marker and runs the
 * subclass's CreateFire, which must call Release when the fire should leave, and Release starts
 * the flight in throwFromTo. The marker stays claimed until impact, so a CreateFire that never
 * releases would keep it out of use.
 */
using System.Numerics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;

namespace Quarvel.Root.BossSystem;

/// <summary>
/// What the two fire-throwing mechanics share: the markers near the player they aim at, and the arc a throw flies
/// along to its marker, where it bursts, shakes the camera and frees the marker.
/// </summary>
public abstract class ThrownFire : BossMechanic
{
    public required Transform m_mark;
    public float m_time = 2.5f;
    public required Template m_fireTemplate;
    public Template? m_explosionTemplate;
    public required Transform m_fireSpawn;
    public float m_arcFactor = 0.5f;
    public float m_throwDurationInSeconds = 0.5f;
    public required MarkManager _markManager;
    public required Boss _boss;
    public CinematicEntry? _Cinematic;
    public int m_amountToThrow = 3;
    public int m_multiplier = 4;
    public bool _allowMultiple;
    public int _currentThrow;
    /// <summary>
    /// One flag for the whole mechanic: when a volley has several throws waiting, a single
    /// AnimationDone lets them all go.
    /// </summary>
    public bool _waitAnimation;
    public float m_timer;

    public override int MechanicType() => Middle;

    public override Transform GetMarker() => m_mark;

    public override void AnimationDone() => _waitAnimation = false;

    public void PlayLine() { }

    /// <summary>One volley: a marker, or <see cref="m_multiplier"/> of them one after another.</summary>
    protected void Volley()
    {
        var throws = _allowMultiple ? m_multiplier : 1;
        for (var i = 0; i < throws; i++)
            ChooseAndThrow();
    }

    /// <summary>Throws at the free marker nearest the player, or any free one; false when none is free.</summary>
    protected bool ChooseAndThrow()
    {
        var index = _markManager.GetInActiveMarkerClosestToPlayer();
        if (index < 0)
            index = _markManager.GetRandomMarker();
        if (index < 0)
            return false;
        m_mark = _markManager.m_marks[index].Transform;
        // Claimed before CreateFire runs, so the next throw of the same volley picks another
        // marker.
        _markManager.SetMarkerActive(index, true);
        Run(CreateFire(index));
        return true;
    }

    /// <summary>One throw towards marker <paramref name="index"/>.</summary>
    protected abstract IEnumerable<Wait> CreateFire(int index);

    /// <summary>The fire leaves the boss's hand towards marker <paramref name="index"/>.</summary>
    protected void Release(int index)
    {
        var fire = World.Instantiate(m_fireTemplate, m_fireSpawn.Position, Quaternion.Identity);
        Run(
            throwFromTo(
                fire.Transform,
                m_fireSpawn.Position,
                _markManager.m_marks[index].Transform.Position,
                m_throwDurationInSeconds,
                index
            )
        );
    }

    public IEnumerable<Wait> throwFromTo(
        Transform target,
        Vector3 start,
        Vector3 destination,
        float duration,
        int index
    )
    {
        var arcVector = computeArcVector(start, destination, m_arcFactor);
        var halfDestination = start + (destination - start) * 0.5f;
        var halfDuration = duration * 0.5f;
        var timeToEnd = World.Time.Now + duration;
        var timeToEndHalf = World.Time.Now + halfDuration;
        while (World.Time.Now < timeToEndHalf)
        {
            yield return Wait.NextFrame;
            // t runs from 0 to 1 over this half. With a duration of 0.5, at 0.125 seconds t is
            // 0.5: a quarter of the way along the line, at about 0.71 of the arc height.
            var t = Math.Clamp(1f - (float)(timeToEndHalf - World.Time.Now) / halfDuration, 0f, 1f);
            if (target.Object.IsAlive)
                target.Position =
                    arcVector * Math.Clamp(MathF.Sin(t * MathF.PI / 2f), 0f, 1f)
                    + Vector3.Lerp(start, halfDestination, t);
        }
        // The cosine starts at 1, where the sine ended, so the path does not jump at the middle,
        // and it falls to 0 at the destination.
        while (World.Time.Now < timeToEnd)
        {
            yield return Wait.NextFrame;
            var t = Math.Clamp(1f - (float)(timeToEnd - World.Time.Now) / halfDuration, 0f, 1f);
            if (target.Object.IsAlive)
                target.Position =
                    arcVector * Math.Clamp(MathF.Cos(t * MathF.PI / 2f), 0f, 1f)
                    + Vector3.Lerp(halfDestination, destination, t);
        }
        // If the fire was destroyed in flight the timing still runs out, so the burst comes at the
        // destination and the marker is freed.
        var landing = target.Object.IsAlive ? target.Position : destination;
        if (m_explosionTemplate is not null)
            World.Instantiate(m_explosionTemplate, landing, Quaternion.Identity);
        _Cinematic?.ShakeCamera();
        target.Object.Destroy();
        _markManager.SetMarkerActive(index, false);
        Landed();
    }

    /// <summary>A throw of this mechanic has landed.</summary>
    protected virtual void Landed() { }

    /// <summary>
    /// Perpendicular to the throw, leaning upward. From (0, 0, 0) to (10, 0, 0) with factor 0.5 the
    /// result is (0, 2.5, 0), from 10 * 0.5 * 0.5. A throw straight up or down, or of no length,
    /// gives zero and so no arc.
    /// </summary>
    public static Vector3 computeArcVector(Vector3 start, Vector3 destination, float arcFactor)
    {
        var d = destination - start;
        var length = d.Length();
        var direction = length > 0.00001f ? d / length : Vector3.Zero;
        var side = Normalised(Vector3.Cross(Vector3.UnitY, direction));
        var up = Normalised(Vector3.Cross(direction, side));
        return up * length * 0.5f * arcFactor;
    }

    /// <summary>
    /// Normalising a zero vector would give NaN, which would spread into the fire's position.
    /// </summary>
    private static Vector3 Normalised(Vector3 v) =>
        v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : Vector3.Zero;
}
