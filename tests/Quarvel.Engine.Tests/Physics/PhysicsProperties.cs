/*
 * Tests physics rules on random scenes drawn with CsCheck rather than on fixed cases. Each
 * property builds a new Level from the sampled values, acts on it and returns true if the rule
 * held; a false result fails the test. The expected answer comes from an independent calculation,
 * as with Entry for rays, from a second query that must agree, or from a condition such as Inside.
 * Samples that a property does not cover return true early.
 */
using System.Numerics;
using CsCheck;
using Quarvel.Engine.Physics;

namespace Quarvel.Engine.Tests.Physics;

public sealed class PhysicsProperties
{
    /// <summary>
    /// Passed to each Sample call in this class, so changing it changes where the random search of
    /// all the properties starts.
    /// </summary>
    private const string Seed = "0000qf3TUBdl";
    /// <summary>
    /// Besides moves, this serves as ray origin, ray direction and sphere centre. With up to 1.5 on
    /// each axis the longest vector is about 2.6 m, far more than a walking step.
    /// </summary>
    private static readonly Gen<Vector3> Move = Gen.Float[-1.5f, 1.5f]
        .Select(Gen.Float[-1.5f, 1.5f], Gen.Float[-1.5f, 1.5f])
        .Select((x, y, z) => new Vector3(x, y, z));

    [Fact]
    public void The_character_never_ends_a_move_inside_a_wall_whatever_it_is_told()
    {
        Move.Array[1, 25]
            .Sample(
                moves =>
                {
                    // CsCheck may run samples on several threads, so each one needs a level of its
                    // own.
                    using var level = new Level();
                    level.Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(12, 1, 12));
                    level.Box("North", new Vector3(0, 2, 4), new Vector3(12, 4, 0.3f));
                    level.Box("East", new Vector3(4, 2, 0), new Vector3(0.3f, 4, 12));
                    level.Box(
                        "Pillar",
                        new Vector3(-1.5f, 1, 1.5f),
                        new Vector3(0.6f, 2, 0.6f),
                        Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f)
                    );
                    level.Box(
                        "Step",
                        new Vector3(1.5f, 0.1f, -1.5f),
                        new Vector3(1.5f, 0.2f, 1.5f)
                    );
                    // The underside is at y = 2.4, which leaves a standing character 0.4 m of
                    // headroom, so upward moves can strike it.
                    level.Box("Ceiling", new Vector3(-2, 2.6f, -2), new Vector3(3, 0.4f, 3));
                    var player = level.Character(Vector3.Zero);
                    // Inside leaves layer 1 out of its query; on layer 0 the character would find
                    // its own capsule and fail at once.
                    player.Object.Layer = 1;
                    foreach (var move in moves)
                    {
                        player.Move(move);
                        level.World.Step(0.02);
                        if (Inside(level, player))
                            return false;
                    }
                    return true;
                },
                iter: 150,
                seed: Seed
            );
    }

    [Fact]
    public void A_fast_projectile_moved_by_its_transform_never_passes_a_thin_wall_unnoticed()
    {
        // The hardest mix is 600 m/s at 30 frames a second, which is 20 m per frame against a wall
        // 0.02 m thick.
        Gen.Float[30f, 600f]
            .Select(Gen.Float[0.02f, 0.3f], Gen.Float[2f, 30f], Gen.Int[30, 144])
            .Sample(
                (speed, thickness, distance, rate) =>
                {
                    using var level = new Level();
                    level.Box("Wall", new Vector3(0, 0, distance), new Vector3(3, 3, thickness));
                    var bullet = level.Box("Bullet", Vector3.Zero, new Vector3(0.05f));
                    bullet.Object.Add(
                        new Body
                        {
                            UseGravity = false,
                            Constraints = Freeze.All,
                            Continuous = true,
                        }
                    );
                    var log = bullet.Object.Add(new ContactLog());
                    // Gives the bullet a step at the origin before its first move, so that the
                    // flight begins from a known place.
                    level.World.Step(0.02);
                    var dt = 1f / rate;
                    // Runs for twice the time needed to get 1 m past the wall's centre, plus a
                    // tenth of a second. The extra matters for short flights: 2 m at 600 m/s would
                    // otherwise last 0.01 s, less than one frame.
                    for (var t = 0f; t < 2f * (distance + 1f) / speed + 0.1f; t += dt)
                    {
                        bullet.Transform.Position += new Vector3(0, 0, speed * dt);
                        level.World.Step(dt);
                    }
                    return log.Changes.Contains("touch Wall");
                },
                iter: 150,
                seed: Seed
            );
    }

    [Fact]
    public void A_ray_from_outside_hits_the_first_box_along_it()
    {
        var box = Gen.Float[-8f, 8f]
            .Select(
                Gen.Float[-8f, 8f],
                Gen.Float[-8f, 8f],
                Gen.Float[0.2f, 3f],
                Gen.Float[0f, 3.14f]
            )
            .Select(
                (x, y, z, size, turn) => (Center: new Vector3(x, y, z), Size: size, Turn: turn)
            );
        Gen.Select(box.Array[1, 12], Move, Move)
            .Sample(
                (boxes, origin, direction) =>
                {
                    // A direction shorter than 0.1 is too close to zero to normalise reliably, so
                    // the sample is passed over.
                    if (direction.LengthSquared() < 0.01f)
                        return true;
                    using var level = new Level();
                    var nearest = float.PositiveInfinity;
                    var secondNearest = float.PositiveInfinity;
                    string? expected = null;
                    for (var i = 0; i < boxes.Length; i++)
                    {
                        var (center, size, turn) = boxes[i];
                        var rotation = Quaternion.CreateFromYawPitchRoll(turn, turn * 0.5f, 0f);
                        var half = new Vector3(size, size * 0.7f, size * 1.3f) * 0.5f;
                        level.Box($"Box{i}", center, half * 2f, rotation);
                        var ray = Vector3.Normalize(direction);
                        var entry = Entry(origin, ray, center, half, rotation);
                        // The same ray is tried on a box 1 mm smaller and one 1 mm larger on each
                        // side. If only one of them is hit, rounding could decide the real box
                        // either way.
                        var shrunk = Entry(
                            origin,
                            ray,
                            center,
                            half - new Vector3(1e-3f),
                            rotation
                        );
                        var grown = Entry(origin, ray, center, half + new Vector3(1e-3f), rotation);
                        if ((shrunk is null) != (grown is null))
                            return true; // grazes an edge or starts on a face: either answer is right
                        if (entry is null)
                            continue;
                        if (entry < 1e-3f)
                            return true; // starts inside or on a box: not this property's case
                        // The right-hand tuple is read before anything is assigned, so the old
                        // nearest moves down to second place: with nearest 5, an entry at 3 leaves
                        // 3 and 5.
                        if (entry < nearest)
                            (secondNearest, nearest, expected) = (nearest, entry.Value, $"Box{i}");
                        else if (entry < secondNearest)
                            secondNearest = entry.Value;
                    }
                    // The direction goes in at its sampled length while nearest was measured along
                    // the unit ray, so this also checks that Distance does not depend on that
                    // length. No step has run, so the query must see boxes that were only just
                    // placed.
                    var found = level.Physics.Raycast(origin, direction, out var hit);
                    if (expected is null)
                        return !found;
                    // Two boxes entered within a hair of each other may be reported either way.
                    return found
                        && MathF.Abs(hit.Distance - nearest) < 2e-3f
                        && (hit.Object.Name == expected || secondNearest - nearest < 2e-3f);
                },
                iter: 300,
                seed: Seed
            );
    }

    [Fact]
    public void Asking_after_one_collider_gives_the_sphere_search_s_answer_for_it()
    {
        var box = Gen.Float[-3f, 3f]
            .Select(Gen.Float[-3f, 3f], Gen.Float[0.2f, 2f], Gen.Float[0f, 3.14f], Gen.Int[0, 2])
            .Select((x, z, size, turn, layer) => (x, z, size, turn, layer));
        // Masks 1 to 7 are the non-empty choices among layers 0, 1 and 2, which are the layers the
        // boxes are given.
        Gen.Select(box.Array[1, 8], Move, Gen.Float[0.1f, 4f], Gen.Int[1, 7])
            .Sample(
                (boxes, centre, radius, mask) =>
                {
                    using var level = new Level();
                    var placed = Place(level, boxes);
                    // One disabled collider in each sample makes sure both queries treat it alike.
                    placed[^1].Enabled = false;
                    var found = new List<Collider>();
                    level.Physics.OverlapSphere(centre, radius, found, mask);
                    // Each collider must get the same yes or no from the single question as from
                    // the search, including those that the mask leaves out.
                    return placed.All(collider =>
                        level.Physics.SphereFinds(collider, centre, radius, mask)
                        == found.Contains(collider)
                    );
                },
                iter: 300,
                seed: Seed
            );
    }

    [Fact]
    public void A_wide_sphere_search_gives_the_same_colliders_in_the_same_order_each_time_it_is_asked()
    {
        // Wide searches after the first at one version read a list gathered from the tree; the first walks it.
        var box = Gen.Float[-120f, 120f]
            .Select(
                Gen.Float[-120f, 120f],
                Gen.Float[0.2f, 6f],
                Gen.Float[0f, 3.14f],
                Gen.Int[0, 3]
            )
            .Select((x, z, size, turn, layer) => (x, z, size, turn, layer));
        var sphere = Gen.Float[-60f, 60f]
            .Select(Gen.Float[-60f, 60f], Gen.Float[40f, 130f])
            .Select((x, z, radius) => (centre: new Vector3(x, 0f, z), radius));
        // Centres within 60 and radii from 40 to 130 reach a large part of the field of boxes, and
        // masks 1 to 15 cover the choices among its four layers.
        Gen.Select(box.Array[20, 80], sphere, sphere, Gen.Int[1, 15])
            .Sample(
                (boxes, first, second, mask) =>
                {
                    using var level = new Level();
                    Place(level, boxes);
                    level.Steps(1);
                    // Joins the names in the order found, so comparing two strings checks the
                    // order as well as the set.
                    string Search((Vector3 centre, float radius) s, TriggerQuery triggers) =>
                        string.Join(
                            ' ',
                            level
                                .Physics.OverlapSphere(s.centre, s.radius, mask, triggers)
                                .Select(c => c.Name)
                        );
                    var walked = Search(first, TriggerQuery.Hit);
                    var read = Search(first, TriggerQuery.Hit);
                    // Asked with another sphere and without triggers, so a list gathered during
                    // earlier searches must still be filtered for the question at hand.
                    var readOther = Search(second, TriggerQuery.Ignore);
                    // The step brings a new version, so the next search walks the tree again. The
                    // boxes have no bodies and stay put, so its answer must equal the one read
                    // from the list.
                    level.Physics.Step();
                    var walkedOther = Search(second, TriggerQuery.Ignore);
                    return walked == read && readOther == walkedOther;
                },
                iter: 100,
                seed: Seed
            );
    }

    /// <summary>Boxes of a sample, turned and on their layers, every third a trigger.</summary>
    private static List<BoxCollider> Place(
        Level level,
        (float x, float z, float size, float turn, int layer)[] boxes
    ) =>
        boxes
            .Select(
                (b, i) =>
                    level.Box(
                        $"Box{i}",
                        new Vector3(b.x, 0f, b.z),
                        new Vector3(b.size, b.size * 0.5f, b.size * 1.5f),
                        Quaternion.CreateFromYawPitchRoll(b.turn, b.turn * 0.3f, 0f),
                        trigger: i % 3 == 0,
                        layer: b.layer
                    )
            )
            .ToList();

    private static bool Inside(Level level, CharacterBody player)
    {
        // The two ends are the centres of the capsule's round caps: at height 2 and radius 0.5
        // they lie 0.5 below and above the middle.
        var bottom = player.WorldCenter - new Vector3(0, player.Height / 2 - player.Radius, 0);
        var top = player.WorldCenter + new Vector3(0, player.Height / 2 - player.Radius, 0);
        const int Samples = 5;
        // Both ends are included, which gives six spheres 0.2 m apart at the default size. Halfway
        // between two of them the cover is only about 1 cm thinner than at a centre.
        for (var i = 0; i <= Samples; i++)
        {
            var point = Vector3.Lerp(bottom, top, i / (float)Samples);
            // The radius is cut by 0.03 so that resting against a surface does not count as being
            // inside it. The mask takes every layer but 1, the character's own.
            if (
                level.Physics.CheckSphere(
                    point,
                    player.Radius - 0.03f,
                    ~(1 << 1),
                    TriggerQuery.Ignore
                )
            )
                return true;
        }
        return false;
    }

    /// <summary>Where a ray enters an oriented box, by the slab method; null if it misses.</summary>
    private static float? Entry(
        Vector3 origin,
        Vector3 direction,
        Vector3 center,
        Vector3 half,
        Quaternion rotation
    )
    {
        // Turning the ray into the box's frame makes the box axis-aligned around the origin. The
        // direction is only rotated, so its length, and with it the distance, is kept.
        var inverse = Quaternion.Inverse(rotation);
        var o = Vector3.Transform(origin - center, inverse);
        var d = Vector3.Transform(direction, inverse);
        // The range of distances at which the ray is inside the slabs handled so far; it begins
        // unbounded and each axis can only narrow it.
        var near = float.NegativeInfinity;
        var far = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var (oa, da, ha) = (o[axis], d[axis], half[axis]);
            // A ray parallel to this pair of faces would divide by almost zero. It misses if it
            // runs outside them, and otherwise this axis sets no limit.
            if (MathF.Abs(da) < 1e-8f)
            {
                if (MathF.Abs(oa) > ha)
                    return null;
                continue;
            }
            var t1 = (-ha - oa) / da;
            var t2 = (ha - oa) / da;
            // A negative direction swaps which face comes first, so the two are sorted. With oa =
            // -5, da = 1 and ha = 1 the distances are 4 and 6, the way in and the way out.
            near = MathF.Max(near, MathF.Min(t1, t2));
            far = MathF.Min(far, MathF.Max(t1, t2));
        }
        // near beyond far means the slabs are not all crossed at one time; a negative far means
        // the box lies behind the origin.
        if (near > far || far < 0f)
            return null;
        // From inside the box near is negative, so the result becomes 0, which the ray property
        // passes over as a start inside.
        return MathF.Max(near, 0f);
    }
}
