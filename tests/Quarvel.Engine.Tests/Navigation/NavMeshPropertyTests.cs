/*
 * Draws random pairs of points on a handful of baked levels and checks rules that must hold for
 * whatever path comes back, rather than for chosen routes. CsCheck generators supply the level and
 * the end points, CalculatePath fills a NavPath made anew for each sample, and NearestPoint with
 * tight limits then serves as the test for being on the surface. The meshes are baked once into a
 * static array, and two of the tests pick their levels from it by fixed index.
 */
using System.Numerics;
using CsCheck;
using Quarvel.Engine.Navigation;

namespace Quarvel.Engine.Tests.Navigation;

public sealed class NavMeshPropertyTests
{
    // The mesh shares its scratch space between queries, as the main loop does: one thread.
    private const long Iterations = 300;

    // A straight stretch from flat ground up a ramp cuts under or over the fold between them; the
    // floors of the levels lie farther apart than this.
    private const float FoldAcross = 1.5f;

    // A corner between two pieces of surface a step apart lies halfway up the step, and each
    // piece's plane may stray from the ground under it by the bake's height tolerance.
    private static readonly float StepAcross =
        (NavBakeSettings.Default.MaxClimb + 2 * NavBakeSettings.Default.HeightTolerance) / 2
        + 0.05f;

    /// <summary>
    /// The order matters: the test of connected floors draws from indices 0 and 1, and the ramp
    /// test takes index 3, the stacked floors. Add new levels at the end, or adjust those indices.
    /// </summary>
    private static readonly NavMesh[] Meshes =
    [
        NavMesh.Bake(Levels.Pillars(1)),
        NavMesh.Bake(Levels.Pillars(2)),
        NavMesh.Bake(Levels.WallWithGap()),
        NavMesh.Bake(Levels.StackedFloors()),
        NavMesh.Bake(Levels.Yard(3, boxes: 40, size: 40)),
    ];

    /// <summary>
    /// Heights run from 0 to 3.5 so that points fall near the ground as well as near a deck at
    /// height 3. Many points lie inside obstacles or off the surface, so tests using this generator
    /// must cope with a query that finds nothing.
    /// </summary>
    private static readonly Gen<Vector3> Point = Gen.Select(
        Gen.Float[-20, 20],
        Gen.Float[0, 3.5f],
        Gen.Float[-20, 20],
        (x, y, z) => new Vector3(x, y, z)
    );

    [Fact]
    public void A_path_never_leaves_the_walkable_surface()
    {
        // Both bounds of a CsCheck range are included, hence Length - 1.
        Gen.Select(Gen.Int[0, Meshes.Length - 1], Point, Point)
            .Sample(
                (level, from, to) =>
                {
                    var mesh = Meshes[level];
                    var path = new NavPath();
                    // No path means an end point had no surface near it, so the sample says
                    // nothing about this rule and is passed over. Partial paths go on and are
                    // checked too.
                    if (!mesh.CalculatePath(from, to, path))
                        return;
                    for (var i = 1; i < path.Corners.Count; i++)
                    {
                        var a = path.Corners[i - 1];
                        var b = path.Corners[i];
                        // Samples lie at most 0.1 apart: a stretch of 0.25 gives 3 steps, checked
                        // at 0, 1/3, 2/3 and 1 of its length.
                        var steps = (int)MathF.Ceiling(Vector3.Distance(a, b) / 0.1f);
                        for (var s = 0; s <= steps; s++)
                        {
                            // Two equal corners give zero steps, and 0 / 0 would turn the point
                            // into NaN.
                            var point = Vector3.Lerp(a, b, steps == 0 ? 0 : s / (float)steps);
                            // The sideways limit is tight because a cut corner shows up there; the
                            // height limit is loose because a straight stretch may leave the fold
                            // of a ramp.
                            Assert.True(
                                mesh.NearestPoint(
                                    point,
                                    horizontal: 0.02f,
                                    vertical: FoldAcross,
                                    out _
                                ),
                                $"{point} between {a} and {b} is off the surface"
                            );
                        }
                    }
                },
                iter: Iterations,
                threads: 1
            );
    }

    [Fact]
    public void Path_corners_lie_on_the_surface()
    {
        Gen.Select(Gen.Int[0, Meshes.Length - 1], Point, Point)
            .Sample(
                (level, from, to) =>
                {
                    var mesh = Meshes[level];
                    var path = new NavPath();
                    if (!mesh.CalculatePath(from, to, path))
                        return;
                    foreach (var corner in path.Corners)
                        Assert.True(
                            mesh.NearestPoint(
                                corner,
                                horizontal: 0.01f,
                                vertical: StepAcross,
                                out _
                            ),
                            $"corner {corner} is off the surface"
                        );
                },
                iter: Iterations,
                threads: 1
            );
    }

    [Fact]
    public void Any_two_points_of_one_connected_floor_are_joined_by_a_complete_path()
    {
        // Just the two pillar levels: here a complete path is demanded, which a level with
        // separate pieces of surface could not promise.
        Gen.Select(Gen.Int[0, 1], Point, Point)
            .Sample(
                (level, from, to) =>
                {
                    var mesh = Meshes[level];
                    // Snapping both points to the surface first takes the search for end points
                    // out of the question, so that any failure below is one of path finding.
                    if (
                        !mesh.NearestPoint(from, 3, out var a)
                        || !mesh.NearestPoint(to, 3, out var b)
                    )
                        return;
                    var path = new NavPath();

                    Assert.True(mesh.CalculatePath(a.Position, b.Position, path));
                    Assert.Equal(NavPathStatus.Complete, path.Status);
                    Assert.True(Vector3.Distance(path.End, b.Position) < 1e-3f);
                },
                iter: Iterations,
                threads: 1
            );
    }

    [Fact]
    public void Both_of_two_floors_joined_by_a_ramp_are_reachable_from_each_other()
    {
        // Ground under the deck, or beside the ramp; not under the ramp, where there is no headroom.
        var ground = Gen.Select(
            Gen.Bool,
            Gen.Float[-9, -1],
            Gen.Float[6, 9],
            Gen.Float[-9, 9],
            (under, x1, x2, z) => new Vector3(under ? x1 : x2, 0, z)
        );
        // The deck covers negative x at height 3, above the ground points drawn with under set, so
        // the same x and z can belong to either floor.
        var deck = Gen.Select(Gen.Float[-9, -1], Gen.Float[-9, 9], (x, z) => new Vector3(x, 3, z));
        var mesh = Meshes[3];

        Gen.Select(ground, deck, Gen.Bool)
            .Sample(
                (low, high, upwards) =>
                {
                    var path = new NavPath();
                    // Going down is tried as well as up, since links between polygons could work
                    // in one direction and not the other.
                    var (from, to) = upwards ? (low, high) : (high, low);

                    Assert.True(mesh.CalculatePath(from, to, path));
                    Assert.Equal(NavPathStatus.Complete, path.Status);
                    // The height of the end tells the floors apart: a path that stayed on the
                    // wrong one would be off by 3.
                    Assert.Equal(to.Y, path.End.Y, 0.1f);
                },
                iter: Iterations,
                threads: 1
            );
    }
}
