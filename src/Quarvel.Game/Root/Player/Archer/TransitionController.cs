using System.Numerics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;

namespace Quarvel.Root.Player.Archer;

/// <summary>
/// The wipe that hides the duel's level changes: it covers the view, the transition camera moves to the next
/// level's overview while it is covered, then it opens on that view, holds it and hands back to the player's camera.
/// The cut-off runs from 0 (clear) to 1.1 (covered).
/// </summary>
public sealed class TransitionController : Script
{
    public const float Covered = 1.1f;
    private const float InitDelay = 0.5f;
    private const float HoldBeforeReveal = 1f;
    private const float HoldAfterReveal = 2f;

    public required Image _spriteRenderer;
    public bool isTransitioning;
    public float transitionTime = 2f;
    public required Vector3[] transitionVCameraPosition;

    /// <summary>The wipe's cut-off now.</summary>
    public float CutOff { get; private set; }

    public void Init() => Opening().Forget();

    public void MakeLevelTransition() => LevelChange().Forget();

    private async Task Opening()
    {
        await Delay(InitDelay);
        SetActive(false);
        UpdateTransition(Covered);
        await Reveal();
    }

    private async Task LevelChange()
    {
        SetActive(false);
        SetTransitionScreen(true);
        await WaitUntil(() => !isTransitioning);
        await Reveal();
    }

    private async Task Reveal()
    {
        await WaitUntil(() => ArcherLevelManager.Instance is not { isMiddlePlatformReady: false });
        if (ArcherLevelManager.Instance is not { } manager)
            return;
        var at = Math.Clamp(manager.currentLevel, 0, transitionVCameraPosition.Length - 1);
        manager._transitionCamera.Transform.Position = transitionVCameraPosition[at];
        manager.Show(manager._transitionCamera);
        await Delay(HoldBeforeReveal);
        SetTransitionScreen(false);
        await WaitUntil(() => !isTransitioning);
        await Delay(HoldAfterReveal);
        if (ArcherLevelManager.Instance is not { } after)
            return;
        after.Show(after._camera);
        SetActive(true);
    }

    public void SetTransitionScreen(bool toBlack)
    {
        isTransitioning = true;
        World.Tweens.Kill(this);
        World
            .Tweens.Value(
                toBlack ? 0f : Covered,
                toBlack ? Covered : 0f,
                transitionTime,
                UpdateTransition,
                this
            )
            .WithEase(Engine.Tweens.Ease.Linear)
            .OnComplete(TransitionComplete);
    }

    public void UpdateTransition(float value)
    {
        CutOff = value;
        _spriteRenderer.Fill = Math.Clamp(value, 0f, 1f);
        _spriteRenderer.Object.SetActive(value > 0f);
        // What the wipe carries (its title) shows only while it covers the whole view, not over the half-open one.
        foreach (var child in _spriteRenderer.Object.Transform.Children)
            child.Object.SetActive(value >= 1f);
    }

    public void TransitionComplete() => isTransitioning = false;

    private static void SetActive(bool active)
    {
        if (ArcherLevelManager.Instance?._playerControllerArcher is { health: > 0 } player)
            player.isActive = active;
        else if (!active && ArcherLevelManager.Instance?._playerControllerArcher is { } dead)
            dead.isActive = false;
    }
}
