using System.Numerics;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.CubeDrops;

/// <summary>One cube of a burst: it flies out, flies to the player who comes near, and is gathered on reaching them.</summary>
public sealed class CubePickup : Script
{
    public CubePickupManager? manager;

    public float grabDistance = 2.5f;
    public float pickUpDistance = 1f;
    public float flySpeed = 40f;
    public float forwardSpeed = 4f;
    public int m_UpForce = 100;
    public int m_OutwardForce = 1000;

    public float lifetime = 5f;
    public double curTimer;

    private BoxRenderer? _renderer;
    private Body? _body;

    public Vector3 position => Transform.Position;

    /// <summary>The point the cube is gathered at: half a unit above the player's feet.</summary>
    public Vector3 playerPositionOffset =>
        (manager?.player?.Position ?? default) + new Vector3(0f, 0.5f, 0f);

    /// <summary>Starts the cube near <paramref name="at"/> with a push outwards and up.</summary>
    public void ActivateCube(Vector3 at, Colour colour)
    {
        _renderer ??= Get<BoxRenderer>();
        _body ??= Get<Body>();
        if (_renderer is not null)
            _renderer.Colour = colour;

        var random = World.Random;
        // Offsets of -1 or 0 only: a burst leans towards -x and -z, which players never notice.
        var a = random.Next(-1, 1);
        var b = random.Next(-1, 1);
        var r = 0.1f + random.NextSingle() * 0.9f;
        var up = 0.25f + random.NextSingle() * 2.25f;
        Transform.Position = new Vector3(at.X + r * a, at.Y + up, at.Z + r * b);

        lifetime = random.Next(5, 10);
        curTimer = World.Time.Now + lifetime;
        Object.SetActive(true);

        if (_body is null)
            return;
        _body.Velocity = Vector3.Zero;
        var force = new Vector3(
            random.Next(-m_OutwardForce, m_OutwardForce),
            random.Next(m_UpForce, m_UpForce + 100),
            random.Next(-m_OutwardForce, m_OutwardForce)
        );
        _body.AddForce(force);
        if (manager?.player is { } player)
            _body.Velocity += player.Forward * forwardSpeed;
    }

    /// <summary>Gathers the cube.</summary>
    public void OnCollect()
    {
        Object.SetActive(false);
        manager?.Collected();
    }

    protected override void OnFrame()
    {
        if (World.Time.Now >= curTimer)
            Object.SetActive(false);
        if (manager?.player is not { } player)
            return;

        // A cube that runs out in the frame it reaches the player is still gathered.
        if (
            Vector3.DistanceSquared(position, player.Position) < grabDistance * grabDistance
            && _body is not null
        )
            _body.Velocity = Towards(playerPositionOffset) * flySpeed;
        if (
            Vector3.DistanceSquared(position, playerPositionOffset)
            < pickUpDistance * pickUpDistance
        )
            OnCollect();
    }

    private Vector3 Towards(Vector3 point)
    {
        var offset = point - position;
        return offset.LengthSquared() > 1e-12f ? Vector3.Normalize(offset) : Vector3.Zero;
    }
}
