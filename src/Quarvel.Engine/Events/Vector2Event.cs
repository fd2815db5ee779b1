using System.Numerics;

namespace Quarvel.Engine.Events;

/// <summary>A scene event that hands its listeners a 2-vector, such as a direction or a point on the screen.</summary>
public sealed class Vector2Event : SceneEvent<Vector2>;
