using System.Numerics;

namespace Quarvel.Engine.Navigation;

/// <summary>
/// A point found on the walkable surface: where it is, how far it lies from the point asked about,
/// and the surface's upward normal there, or for a border the direction pointing from the border
/// into the walkable area.
/// </summary>
public readonly record struct NavHit(Vector3 Position, float Distance, Vector3 Normal, int Polygon);
