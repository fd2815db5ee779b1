/*
 * Moves a panel between two anchored positions while its alpha group fades, from 0 to 1 on
 * entering and from 1 to 0 on leaving. Each Execute sets the starting alpha and position itself,
 * then starts the move and the fade side by side. The returned task follows the fade alone.
 */
using System.Numerics;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.Transitions;
using Quarvel.Engine;
using Quarvel.Engine.Tweens;
using Quarvel.Engine.UI;

namespace Quarvel.App.Services.Transitions;

/// <summary>Brings a panel into view: it fades in over the whole move.</summary>
public sealed class FadeIn(World world, IDebugService debugService) : ITransition
{
    private readonly IDebugService _debugService = debugService;

    public Task Execute(Rect transform, Vector2 startingPos, Vector2 endingPos, float duration)
    {
        // Looked up first, so a panel without an alpha group throws to the caller before its
        // position changes or a tween starts.
        var group = PanelFade.GroupOf(transform);
        group.Alpha = 0;
        transform.AnchoredPosition = startingPos;
        world.Tweens.Move(transform, endingPos, duration).WithEase(Ease.OutSine);
        return world.Tweens.Fade(group, 1, duration).WithEase(Ease.Linear).Completion;
    }
}

/// <summary>Sends a panel out of view: it is gone half way through the move.</summary>
public sealed class FadeOut(World world, IDebugService debugService) : ITransition
{
    private readonly IDebugService _debugService = debugService;

    public Task Execute(Rect transform, Vector2 startingPos, Vector2 endingPos, float duration)
    {
        var group = PanelFade.GroupOf(transform);
        group.Alpha = 1;
        transform.AnchoredPosition = startingPos;
        world.Tweens.Move(transform, endingPos, duration).WithEase(Ease.InCirc);
        // With a duration of 0.4 the fade ends at 0.2, so the task completes while the move still
        // has half its time to run.
        return world.Tweens.Fade(group, 0, duration / 2).WithEase(Ease.Linear).Completion;
    }
}

internal static class PanelFade
{
    public static AlphaGroup GroupOf(Rect transform) =>
        transform.Object.Get<AlphaGroup>()
        ?? throw new InvalidOperationException(
            $"{transform.Object.Path} has no alpha group to fade."
        );
}
