/*
 * Enabling the shot fills a list with one slot per pellet and starts Fire, which waits 20 ms and
 * then spawns the volley. For each slot it draws a random rotation, turns the shot's facing a few
 * degrees towards it, and pushes the pellet along the result. Damage is drawn per pellet and
 * handed to the pellet's own controller.
 */
using System.Numerics;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Enemies;

/// <summary>The shotgun enemy's shot: every time it is enabled it throws a cone of pellets around its facing.</summary>
public sealed class ShotgunBulletController : Script
{
    private const float VolleyDelay = 0.02f;

    public required Template pellet;
    public int pelletCount = 5;
    public float spreadAngleMin = 2f;
    public float spreadAngleMax = 5f;
    public float spreadAngle = 3f;
    public float pelletSpeed = 1800f;
    public int pelletDamageMin = 3;
    public int pelletDamageMax = 3;
    public int pelletDamage = 3;

    public List<Quaternion> pellets = [];

    protected override void OnEnable()
    {
        // Fire counts these slots, so a pelletCount changed later takes effect at the next
        // enabling.
        pellets = Enumerable.Repeat(Quaternion.Identity, pelletCount).ToList();
        _ = Fire();
    }

    /// <summary>Throws one volley, 20 ms after the shot appears.</summary>
    public async Task Fire()
    {
        var random = World.Random;
        // Drawn once, so the whole volley shares one limit: from 2 to 5, a draw of 0.5 gives 3.5
        // degrees.
        spreadAngle = spreadAngleMin + random.NextSingle() * (spreadAngleMax - spreadAngleMin);
        try
        {
            await DelayReal(VolleyDelay);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        for (var i = 0; i < pellets.Count; i++)
        {
            pellets[i] = RandomRotation(random);
            var made = World.Instantiate(pellet, Transform.Position, Transform.Rotation);
            made.Transform.Rotation = TurnTowards(Transform.Rotation, pellets[i], spreadAngle);
            made.Get<Body>()?.AddForce(made.Transform.Forward * pelletSpeed);
            made.Layer = Object.Layer;
            // Equal bounds give that value; otherwise the upper bound is never drawn.
            pelletDamage =
                pelletDamageMax > pelletDamageMin
                    ? random.Next(pelletDamageMin, pelletDamageMax)
                    : pelletDamageMin;
            if (made.Get<ShotgunPelletControler>() is { } controller)
                controller.damage = pelletDamage;
        }
    }

    /// <summary>From <paramref name="from"/> towards <paramref name="to"/> by at most <paramref name="degrees"/>.</summary>
    public static Quaternion TurnTowards(Quaternion from, Quaternion to, float degrees)
    {
        // A quaternion and its negative are the same rotation, hence the absolute value; the cap
        // keeps rounding above 1 from making Acos return NaN.
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(from, to)), 1f);
        var angle = 2f * MathF.Acos(dot) * (180f / MathF.PI);
        // The fraction of the way to go: 3 degrees towards a rotation 120 away is 0.025. Nearly
        // equal rotations return early, which avoids dividing by zero.
        return angle < 1e-4f ? to : Quaternion.Slerp(from, to, MathF.Min(1f, degrees / angle));
    }

    private static Quaternion RandomRotation(Random random)
    {
        // Uniform over all rotations (Shoemake).
        var u1 = random.NextSingle();
        var u2 = random.NextSingle() * 2f * MathF.PI;
        var u3 = random.NextSingle() * 2f * MathF.PI;
        // The squares of a and b add up to 1, so the quaternion comes out at unit length.
        var a = MathF.Sqrt(1f - u1);
        var b = MathF.Sqrt(u1);
        return new Quaternion(
            a * MathF.Sin(u2),
            a * MathF.Cos(u2),
            b * MathF.Sin(u3),
            b * MathF.Cos(u3)
        );
    }
}
