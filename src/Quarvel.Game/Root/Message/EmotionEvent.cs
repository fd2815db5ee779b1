using Quarvel.Engine.Events;

namespace Quarvel.Root.Message;

/// <summary>Raised with the mood an emotion tag gives the speaker.</summary>
public sealed class EmotionEvent : SceneEvent<Emotion>;
