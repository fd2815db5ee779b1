using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Engine.Cameras;

/// <summary>
/// The real camera the frame is drawn from. The camera system moves it to the live virtual camera's view each
/// frame; with no virtual camera it stays where scripts put it. The first enabled one is the main camera.
/// </summary>
public sealed class Camera : Script
{
    public float FieldOfView { get; set; } = 60f;

    public float Near { get; set; } = 0.05f;

    public float Far { get; set; } = 600f;

    /// <summary>Half the height of the view in world units for a flat, orthographic view; 0 for perspective.</summary>
    public float OrthographicSize { get; set; }

    public bool Orthographic => OrthographicSize > 0;

    /// <summary>The layers drawn, one bit each; all by default.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>
    /// The boxes of everything under this transform are drawn in front of the world and never behind any of it:
    /// the weapon and hands in first person, which would otherwise poke into a wall the player stands at.
    /// </summary>
    public Transform? InFront { get; set; }

    public CameraView View =>
        new(Transform.Position, Transform.Rotation, FieldOfView, Near, Far, OrthographicSize);

    /// <summary>
    /// The world point under a window pixel (x, y up, as <see cref="Input.InputSystem.PointerPosition"/>) that
    /// lies z in front of the camera.
    /// </summary>
    public System.Numerics.Vector3 ScreenToWorldPoint(System.Numerics.Vector3 screen) =>
        View.ScreenToWorld(new(screen.X, screen.Y), screen.Z, World.Input.Devices.WindowSize);

    protected override void OnEnable() => World.Cameras.Add(this);

    protected override void OnDisable() => World.Cameras.Remove(this);
}
