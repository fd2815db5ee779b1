/*
 * Hangs a small world-space canvas with one stretched, empty label on the given object, and
 * returns the label so that the caller can set the name.
 */
using System.Numerics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;

namespace Quarvel.Content.Screens.Arena;

/// <summary>A fighter's name, standing in the world over its head and facing the camera.</summary>
public static class NameTag
{
    public const float Height = 2.35f;

    public static Label Place(SceneObject over, float height = Height, float width = 1.8f)
    {
        var tag = over.World.CreateObject("Name tag", over);
        tag.Transform.LocalPosition = new Vector3(0, height, 0);
        // World and reference sizes are both five to one, so the letters are not distorted: width
        // 1.8 gives 1.8 by 0.36. Change both ratios together.
        tag.Add(
            new Canvas
            {
                Mode = CanvasMode.World,
                WorldSize = new Vector2(width, width / 5),
                ReferenceSize = new Vector2(500, 100),
            }
        );
        tag.Add(new Rect()).Stretch();
        var text = over.World.CreateObject("Name", tag);
        text.Add(new Rect()).Stretch();
        return text.Add(
            new Label
            {
                FontSize = 56,
                Shadow = true,
                Text = "",
            }
        );
    }
}
