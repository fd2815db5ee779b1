using System.Numerics;
using Quarvel.Engine.Input.Devices;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;

namespace Quarvel.Root.Player;

/// <summary>
/// Small pictures that fly to a counter when something is gathered: one pool of them per kind, all under one
/// root, each starting at the root's middle. A flight runs on game time, so it waits out a pause.
/// </summary>
public sealed class UIFlyingSprites : Script
{
    public enum FlyingSprites
    {
        Cubes = 0,
        Diamonds = 1,
        Currency = 2,
    }

    public SceneObject[] flyingCubesPool = [];
    public SceneObject[] flyingDiamondsPool = [];
    public SceneObject[] flyingCurrencyPool = [];
    public SceneObject[] currentPool = [];
    public required Rect root;
    public Rect? originPosition;
    public required Rect targetPosition;

    /// <summary>Seconds of one flight.</summary>
    public float time = 3f;

    protected override void OnStart()
    {
        foreach (var pool in new[] { flyingCubesPool, flyingDiamondsPool, flyingCurrencyPool })
        {
            if (pool.Length == 0)
                continue;
            if (originPosition is { } origin && origin.Object.Parent != root.Object)
                origin.Object.Transform.SetParent(root.Object.Transform, keepWorld: true);
            foreach (var image in pool)
            {
                if (image.Get<Rect>() is not { } rect)
                    continue;
                if (image.Parent != root.Object)
                    image.Transform.SetParent(root.Object.Transform, keepWorld: false);
                rect.AnchoredPosition = Vector2.Zero;
                image.SetActive(false);
            }
        }
    }

    protected override void OnFrame()
    {
        if (World.Input.DeveloperKeyDown(Key.L))
            _ = ActivateSprite(FlyingSprites.Cubes);
    }

    /// <summary>
    /// Flies one picture of <paramref name="type"/> to the target and ends with true when it has arrived; with
    /// no pictures of that kind it ends at once, so what waits for it still counts.
    /// </summary>
    public async Task<bool> ActivateSprite(FlyingSprites type)
    {
        currentPool = type switch
        {
            FlyingSprites.Diamonds => flyingDiamondsPool,
            FlyingSprites.Currency => flyingCurrencyPool,
            _ => flyingCubesPool,
        };
        if (Take() is not { } image)
            return true;
        var rect = image.Get<Rect>()!;
        var target = targetPosition.Position - root.Position;
        // A picture taken again mid-flight carries two flights; each lands at its own end. A flight whose picture
        // is destroyed stops without landing, and so does not answer.
        await World
            .Tweens.Move(rect, target, time)
            .OnRealTime(false)
            .OnComplete(() =>
            {
                image.SetActive(false);
                rect.AnchoredPosition = Vector2.Zero;
            })
            .Completion;
        return true;
    }

    /// <summary>A free picture of the pool, or else its first one taken again from the start.</summary>
    private SceneObject? Take()
    {
        // A loop, not a query: a picture flies for every cube gathered.
        SceneObject? first = null;
        foreach (var image in currentPool)
        {
            if (!image.IsAlive() || image.Get<Rect>() is null)
                continue;
            if (!image.ActiveSelf)
            {
                image.SetActive(true);
                return image;
            }
            first ??= image;
        }
        if (first is null)
            return null;
        first.Get<Rect>()!.AnchoredPosition = Vector2.Zero;
        first.SetActive(true);
        return first;
    }
}
