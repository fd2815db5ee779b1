using System.Numerics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;
using Quarvel.Engine.Tweens;

namespace Quarvel.Root.BossSystem;

/// <summary>
/// One dive of a lane: shown, it warns with its markers for 3.5 s, sweeps to its end in 1.5 s and goes home hidden.
/// </summary>
public sealed class ActivateDash : Script
{
    private const double WarningSeconds = 3.5;
    private const float DiveSeconds = 1.5f;

    public SceneObject[] _markers = [];
    public Vector3 _originalPosition;
    public Vector3 _dashPosition;
    public bool _sameZ;
    public bool sameX;

    private Tween? _dive;

    protected override void OnEnable()
    {
        _originalPosition = Transform.Position;
        if (_sameZ)
            _dashPosition.Z = _originalPosition.Z;
        if (sameX)
            _dashPosition.X = _originalPosition.X;
        ShowMarkers(true);
        Run(Dive());
    }

    private IEnumerable<Wait> Dive()
    {
        yield return Wait.Seconds(WarningSeconds);
        _dive = World
            .Tweens.MoveWorld(Transform, _dashPosition, DiveSeconds)
            .WithEase(Ease.Linear)
            .OnComplete(Home);
    }

    private void Home()
    {
        _dive = null;
        Object.SetActive(false);
        Transform.Position = _originalPosition;
    }

    protected override void OnLateFrame() => ShowMarkers(true);

    protected override void OnDisable()
    {
        StopAllRoutines();
        // A dive cut short (its volume hit the player and hid it) still goes home, so the next starts there.
        if (_dive is not null)
        {
            _dive.Kill();
            _dive = null;
            Transform.Position = _originalPosition;
        }
        ShowMarkers(false);
    }

    private void ShowMarkers(bool shown)
    {
        foreach (var marker in _markers)
            marker.SetActive(shown);
    }
}
