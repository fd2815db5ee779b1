namespace Quarvel.Engine.Animation;

/// <summary>A call by method name that a clip makes when its playback passes <see cref="Time"/>.</summary>
/// <param name="Argument">Handed to the receiver; null calls the receiver that takes nothing.</param>
public sealed record ClipEvent(float Time, string Function, object? Argument = null);
