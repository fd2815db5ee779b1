/*
 * Sends agents between random points of one crowded yard and checks that each arrives without
 * leaving the surface. The mesh itself first decides whether a pair of points is connected; a
 * fresh headless world then takes that mesh and runs one agent until it arrives or its time is up.
 */
using System.Numerics;
using CsCheck;
using Quarvel.Engine.Navigation;

namespace Quarvel.Engine.Tests.Navigation;

public sealed class NavAgentPropertyTests
{
    /// <summary>
    /// Baked once from a fixed seed and shared by all samples.
    /// </summary>
    private static readonly NavMesh Mesh = NavMesh.Bake(Levels.Yard(3, boxes: 40, size: 40));

    /// <summary>
    /// The floor reaches to 20 on each side, so 18 keeps the points clear of its edge.
    /// </summary>
    private static readonly Gen<Vector3> Point = Gen.Select(
        Gen.Float[-18, 18],
        Gen.Float[-18, 18],
        (x, z) => new Vector3(x, 0, z)
    );

    [Fact]
    public void An_agent_sent_to_a_reachable_point_gets_there_over_the_surface()
    {
        Gen.Select(Point, Point)
            .Sample(
                (from, to) =>
                {
                    var path = new NavPath();
                    // A pair with no surface within 3 of its start, or with no complete path,
                    // passes unchecked, since arrival is promised only for a complete path.
                    if (
                        !Mesh.NearestPoint(from, 3, out var start)
                        || !Mesh.CalculatePath(start.Position, to, path)
                        || path.Status != NavPathStatus.Complete
                    )
                        return;
                    using var world = World.Headless();
                    world.Navigation.Use(Mesh);
                    var body = world.CreateObject("Agent");
                    body.Transform.Position = start.Position;
                    var agent = body.Add(new NavAgent { Speed = 6, Acceleration = 40 });

                    Assert.True(agent.SetDestination(to));
                    // The condition also asserts at each poll that the agent is on the surface, so
                    // a short cut through a box fails at the place it happens. The limit grows
                    // with the path: 30 m at speed 6 allows 10 s.
                    var arrived = world.RunUntil(
                        () =>
                        {
                            Assert.True(
                                Mesh.NearestPoint(agent.Transform.Position, 0.01f, out _),
                                $"left the surface at {agent.Transform.Position}"
                            );
                            return agent.RemainingDistance < 0.01f;
                        },
                        maxSeconds: path.Length / agent.Speed + 5
                    );

                    Assert.True(
                        arrived,
                        $"stuck at {agent.Transform.Position} on the way to {path.End}"
                    );
                    // Neighbouring polygons may meet a little apart in height, never more than a step.
                    var offset = agent.Transform.Position - path.End;
                    Assert.True(
                        new Vector2(offset.X, offset.Z).Length() < 0.05f,
                        $"stopped at {agent.Transform.Position}"
                    );
                    Assert.True(
                        MathF.Abs(offset.Y) <= NavBakeSettings.Default.MaxClimb,
                        $"stopped at {agent.Transform.Position}"
                    );
                },
                iter: 60,
                threads: 1
            );
    }
}
