using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player;

/// <summary>Lets an enemy show a score flyer at its own position through the HUD.</summary>
public sealed class ScoreController : Script
{
    private IScoreFlyers? _inGameHudManager;

    protected override void OnStart() => _inGameHudManager = World.Objects.Find<IScoreFlyers>();

    public void AddScore(int score, bool isHeadShot) =>
        _inGameHudManager?.ShowScore(score, Transform.Position, isHeadShot);
}
