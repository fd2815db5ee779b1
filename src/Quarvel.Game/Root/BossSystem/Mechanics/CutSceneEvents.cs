using System.Numerics;
using Quarvel.Engine.Events;

namespace Quarvel.Root.BossSystem;

/// <summary>How full the grab's tap bar is, as a share of the taps needed.</summary>
public sealed class TapShareEvent : SceneEvent<float>;

/// <summary>The time left to break free, as text.</summary>
public sealed class TimeLeftEvent : SceneEvent<string>;

/// <summary>How far the grab's clock has run, as a scale.</summary>
public sealed class TimerScaleEvent : SceneEvent<Vector3>;
