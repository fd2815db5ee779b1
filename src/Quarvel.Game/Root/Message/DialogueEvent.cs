using Quarvel.Engine.Events;

namespace Quarvel.Root.Message;

/// <summary>Raised once a line is fully shown.</summary>
public sealed class DialogueEvent : SceneEvent;
