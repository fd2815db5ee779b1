using System.Numerics;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.MultiplayerEnemies;

/// <summary>A box of the arena that patrolling bots head for; the lower its weight, the earlier it is listed.</summary>
public sealed class DeployAreaController : Script
{
    public float deployAreaWidth = 2f;
    public float deployAreaLenght = 2f;
    public float deployAreaHeight = 0.5f;
    public int weight;
    public bool drawWireGizmo;
    public Colour wireColor = new(1f, 0f, 0f);
    public bool debug;
    public SceneObject? testSample;

    private Vector3 _localPoint;
    private Vector3 _point;

    protected override void OnStart()
    {
        if (testSample is not { } sample)
            return;
        sample.SetActive(debug);
        if (debug)
            sample.Transform.Position = GetPoint();
    }

    /// <summary>A fresh random point of the box, in the world.</summary>
    public Vector3 GetPoint()
    {
        var random = World.Random;
        _localPoint = new Vector3(
            (random.NextSingle() - 0.5f) * deployAreaWidth,
            (random.NextSingle() - 0.5f) * deployAreaHeight,
            (random.NextSingle() - 0.5f) * deployAreaLenght
        );
        _point = Vector3.Transform(_localPoint, Transform.LocalToWorld);
        return _point;
    }
}
