using System.Numerics;

namespace Quarvel.Entities;

/// <summary>A placed object: which template, where, and how it is turned.</summary>
public sealed record GameplayGameObject(int Prefab, Vector3 Position, Quaternion Rotation);
