using System.Numerics;
using Quarvel.Engine.UI;

namespace Quarvel.Domain.Services.Transitions;

/// <summary>Slides a panel between two anchored positions while fading it.</summary>
public interface ITransition
{
    /// <summary>Starts the move; the task ends when the fade has ended, which for a fade-out is half way.</summary>
    /// <exception cref="InvalidOperationException">The panel has no alpha group to fade.</exception>
    Task Execute(Rect transform, Vector2 startingPos, Vector2 endingPos, float duration);
}
