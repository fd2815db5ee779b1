using System.Numerics;

namespace Quarvel.Engine.Graphics;

/// <summary>One copy of a mesh: where it is, its colour, and how much it glows on top of its material.</summary>
public readonly record struct DrawInstance(Matrix4x4 World, Colour Colour, float Glow = 0f);
