using System.Numerics;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;

namespace Quarvel.Root.BossSystem;

/// <summary>
/// A fire sphere that chases the player for a while, or drifts, and at its end leaves its template on the ground
/// below it.
/// </summary>
public sealed class MoveSphere : Script
{
    private const double FollowingLife = 10;

    /// <summary>Who every sphere chases; the sphere's maker sets it.</summary>
    public static Transform? Player
    {
        get => Slot.Player;
        set => Slot.Player = value;
    }

    public float m_speed = 5f;
    public Template? m_template;
    public bool m_follow;
    public float m_followTime = 9.5f;
    public bool m_spawnDone;

    public void StartMovement(bool f)
    {
        // A sphere with no one to chase drifts.
        m_follow = f && Player is not null;
        Transform.LocalScale = Vector3.Zero;
        m_spawnDone = true;
        Run(End());
    }

    public void SpawnComplete()
    {
        m_spawnDone = true;
        Run(End());
    }

    /// <summary>4 or 5 seconds.</summary>
    public float RandomTime() => World.Random.Next(4, 6);

    protected override void OnFrame()
    {
        if (!m_spawnDone)
            return;
        var delta = World.Time.Delta;
        if (m_follow && m_followTime >= 0f && Player is { Object.IsAlive: true } player)
        {
            m_followTime -= delta;
            var target = player.Position with { Y = Transform.Position.Y };
            var to = target - Transform.Position;
            var most = m_speed * delta;
            Transform.Position += to.Length() <= most ? to : Vector3.Normalize(to) * most;
            return;
        }
        Transform.Position += Vector3.Transform(
            new Vector3(m_speed * 0.7f, 0f, m_speed * 0.25f) * delta,
            Transform.Rotation
        );
    }

    private IEnumerable<Wait> End()
    {
        yield return Wait.Seconds(m_follow ? FollowingLife : RandomTime());
        if (
            m_template is not null
            && World.Physics.Raycast(
                Transform.Position,
                -Vector3.UnitY,
                out var hit,
                triggers: TriggerQuery.Ignore
            )
        )
            World.Instantiate(m_template, hit.Point, Quaternion.Identity);
        Object.Destroy();
    }

    private static Chased Slot => Engine.World.Running.State.Get<Chased>();

    private sealed class Chased
    {
        public Transform? Player;
    }
}
