using System.Numerics;
using Quarvel.Engine.Graphics;

namespace Quarvel.Engine.UI;

/// <summary>How a piece of text is drawn besides its size and colour: the face, and a shadow or an outline.</summary>
/// <param name="OutlineOffset">In reference units; the outline's copies stand this far off along each axis.</param>
public readonly record struct TextStyle(
    FontWeight Face = FontWeight.ExtraBold,
    bool Shadow = false,
    Colour? Outline = null,
    Vector2 OutlineOffset = default
);
