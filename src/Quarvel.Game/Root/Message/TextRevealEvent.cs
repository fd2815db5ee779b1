using Quarvel.Engine.Events;

namespace Quarvel.Root.Message;

/// <summary>Raised with each character as it appears.</summary>
public sealed class TextRevealEvent : SceneEvent<char>;
