using System.Numerics;
using Quarvel.Engine;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player.Archer;
using Key = Quarvel.Engine.Input.Devices.Key;

namespace Quarvel.Game.Tests.Root.Player.Archer;

/// <summary>The flight preview's test rig on a small range: a cannon on a floor, its balls, and the design aid's marks.</summary>
public sealed class CannonRigTests : IDisposable
{
    private const float Force = 12f;

    private readonly World _world = World.Headless(seed: 3);
    private readonly Cannon _cannon;
    private readonly AudioSource _thuds;

    public CannonRigTests()
    {
        var floor = _world.CreateObject("Floor");
        floor.Transform.Position = new(0, -0.5f, 0);
        floor.Add(new BoxCollider { Size = new(200, 1, 200) });
        _thuds = _world.CreateObject("Thuds").Add(new AudioSource());
        var thud = new AudioClip("Thud", new float[AudioClip.HighRate]);
        var poof = new Template("Poof", _ => { });
        var ball = new Template(
            "Ball",
            o =>
            {
                var body = o.Add(new Body { Mass = 2f, Continuous = true });
                o.Add(new SphereCollider { Radius = 0.25f });
                o.Add(
                    new Ball
                    {
                        _rb = body,
                        _source = _thuds,
                        _clips = [thud],
                        _poofPrefab = poof,
                    }
                );
            }
        );
        var carriage = _world.CreateObject("Cannon");
        carriage.Transform.Position = new(0, 1, 0);
        var pivot = _world.CreateObject("Barrel", carriage);
        var spawn = _world.CreateObject("Muzzle", pivot);
        spawn.Transform.LocalPosition = new(0, 0, 1);
        var left = _world.CreateObject("Left wheel", carriage);
        var right = _world.CreateObject("Right wheel", carriage);
        _cannon = carriage.Add(
            new Cannon
            {
                _ballPrefab = ball,
                _ballSpawn = spawn.Transform,
                _barrelPivot = pivot.Transform,
                _leftWheel = left.Transform,
                _rightWheel = right.Transform,
                _force = Force,
                _source = carriage.Add(new AudioSource()),
                _clip = thud,
            }
        );
    }

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(Key.W, -15f, 0f)]
    [InlineData(Key.S, 15f, 0f)]
    [InlineData(Key.A, 0f, -15f)]
    [InlineData(Key.D, 0f, 15f)]
    public void Held_keys_tilt_the_barrel_and_turn_the_carriage_at_thirty_degrees_a_second(
        Key key,
        float pitch,
        float yaw
    )
    {
        _world.Input.Devices.SetKey(key, true);
        _world.Run(0.5);

        Assert.Equal(pitch, Signed(_cannon._barrelPivot.LocalRotation.ToEuler().X), 0.1f);
        Assert.Equal(yaw, Signed(_cannon.Transform.LocalRotation.ToEuler().Y), 0.1f);
    }

    [Fact]
    public void The_wheels_roll_opposite_ways_as_the_carriage_turns()
    {
        _world.Input.Devices.SetKey(Key.D, true);
        _world.Run(0.5);

        Assert.Equal(-22.5f, Signed(_cannon._leftWheel!.LocalRotation.ToEuler().Z), 0.1f);
        Assert.Equal(22.5f, Signed(_cannon._rightWheel!.LocalRotation.ToEuler().Z), 0.1f);
    }

    [Fact]
    public void Space_fires_a_ball_that_flies_along_the_aids_marks_and_puffs_and_thuds_where_it_lands()
    {
        _world.Input.Devices.SetKey(Key.W, true);
        _world.Run(1.5);
        _world.Input.Devices.SetKey(Key.W, false);
        var aid = _world
            .CreateObject("Aid")
            .Add(
                new TrajectoryPrediction
                {
                    projectile = _cannon.Transform,
                    launchPoint = _cannon._ballSpawn,
                    launchSpeed = Force / 2f,
                    timeStep = 0.02f,
                    predictionSteps = 40,
                }
            );
        var (_, marks) = aid.Marks(_world.Physics.Gravity);

        _world.Input.Devices.Tap(Key.Space);
        _world.Step(1 / 60.0);
        var ball = _world.Objects.Find<Ball>()!;
        Assert.True(_cannon._source!.IsPlaying);
        var flown = new List<Vector3>();
        for (var i = 0; i < 30; i++)
        {
            _world.Step(1 / 60.0);
            flown.Add(ball.Transform.Position);
        }
        // Every point of the flight lies on the aid's path: within a step's travel of one of its marks.
        foreach (var at in flown)
            Assert.True(marks.Min(m => Vector3.Distance(m, at)) < 0.2f, $"{at} is off the marks");

        for (var t = 0; t < 180 && _world.Objects.Named("Poof") is null; t++)
            _world.Step(1 / 60.0);
        Assert.NotNull(_world.Objects.Named("Poof"));
        Assert.True(_thuds.IsPlaying);
    }

    [Fact]
    public void A_ghost_ball_lands_without_a_puff_or_a_sound()
    {
        var ghost = _world.Instantiate(_cannon._ballPrefab, new(0, 2, 0), Quaternion.Identity);
        ghost.Get<Ball>()!.Init(new Vector3(0, 0, 4), isGhost: true);
        _world.Run(2);

        Assert.True(ghost.Transform.Position.Y < 0.5f);
        Assert.Null(_world.Objects.Named("Poof"));
        Assert.False(_thuds.IsPlaying);
    }

    [Fact]
    public void The_aid_marks_nothing_without_a_launch_point_and_colours_an_old_path_apart()
    {
        var aid = new TrajectoryPrediction { projectile = _cannon.Transform };
        Assert.Empty(aid.Marks(_world.Physics.Gravity).Points);

        aid.launchPoint = _cannon._ballSpawn;
        aid.isTrajectoryCurrent = false;
        var (colour, points) = aid.Marks(_world.Physics.Gravity);
        Assert.Equal(aid.colors[1], colour);
        Assert.Equal(aid.predictionSteps, points.Count);
    }

    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
