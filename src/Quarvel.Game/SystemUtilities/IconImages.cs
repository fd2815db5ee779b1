using Quarvel.Engine.Graphics;
using Quarvel.Engine.UI;

namespace Quarvel.SystemUtilities;

/// <summary>Shows a picture in an image, or nothing at all where there is none to show.</summary>
public static class IconImages
{
    private static readonly Colour Clear = Colour.FromHex(0xFFFFFF, 0);

    public static void Show(Image image, Icon? icon)
    {
        image.Icon = icon;
        image.Colour = icon is null ? Clear : Colour.White;
    }
}
