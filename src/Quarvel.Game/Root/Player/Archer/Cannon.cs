/*
 * Polls the keyboard each frame, turning held keys into rotations of the barrel and carriage, and
 * a press of Space into a ball launched along the spawn point's forward axis. Wheels, particles
 * and sound are optional and skipped when unset.
 */
using Quarvel.Engine.Audio;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Input.Devices;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player.Archer;

/// <summary>A keyboard test rig for the flight preview: W and S tilt the barrel, A and D turn the carriage, Space fires.</summary>
public sealed class Cannon : Script
{
    public Projection? _projection;
    public required Template _ballPrefab;
    private const int LaunchPuffs = 12;

    public float _force = 20f;
    public required Transform _ballSpawn;
    public required Transform _barrelPivot;
    public float _rotateSpeed = 30f;
    public AudioSource? _source;
    public AudioClip? _clip;
    public Transform? _leftWheel;
    public Transform? _rightWheel;
    public ParticleEmitter? _launchParticles;

    protected override void OnFrame()
    {
        var keys = World.Input.Devices;
        // Scaled by frame time so the turning rate does not depend on frame rate: speed 30 and a
        // 0.02 s frame give a step of 0.6.
        var turn = _rotateSpeed * World.Time.Delta;
        // S wins when S and W are both held, as A does over D below; tilting and turning can still
        // happen in the same frame.
        if (keys.IsDown(Key.S))
            _barrelPivot.LocalRotation *= Mathq.Euler(turn, 0);
        else if (keys.IsDown(Key.W))
            _barrelPivot.LocalRotation *= Mathq.Euler(-turn, 0);
        if (keys.IsDown(Key.A))
            Wheel(-turn, turn, -turn);
        else if (keys.IsDown(Key.D))
            Wheel(turn, -1.5f * turn, 1.5f * turn);
        if (keys.KeysPressed.Contains(Key.Space))
            Fire();
    }

    private void Wheel(float yaw, float left, float right)
    {
        Transform.LocalRotation *= Mathq.Euler(0, yaw);
        if (_leftWheel is not null)
            _leftWheel.LocalRotation *= Mathq.Euler(0, 0, left);
        if (_rightWheel is not null)
            _rightWheel.LocalRotation *= Mathq.Euler(0, 0, right);
    }

    public void Fire()
    {
        var ball = World.Instantiate(_ballPrefab, _ballSpawn.Position, _ballSpawn.Rotation);
        // A prefab without a Ball is still spawned, with its puffs and sound, but gets no launch
        // force.
        ball.Get<Ball>()?.Init(_ballSpawn.Forward * _force, false);
        _launchParticles?.Burst(LaunchPuffs);
        if (_clip is not null)
            _source?.PlayOneShot(_clip);
    }
}
