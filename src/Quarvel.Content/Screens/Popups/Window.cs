using Quarvel.Content.Screens.Kit;
using Quarvel.Engine;
using Quarvel.Engine.Scenes;
using static Quarvel.Content.Screens.Kit.Widgets;

namespace Quarvel.Content.Screens.Popups;

/// <summary>A dimmed window with a titled panel in the middle; what goes in the panel is the caller's.</summary>
public static class Window
{
    public static (SceneObject Root, SceneObject Panel) Open(
        World world,
        string name,
        string title,
        int order,
        float width,
        float height
    )
    {
        var root = Canvas(world, name, order);
        Scrim(root, "Scrim");
        var panel = Panel(root, "Panel", At(0.5f, 0.5f, width, height), Theme.Navy);
        Text(panel, title, At(0.5f, 1, width - 4 * Theme.Unit, 90, dy: -70), Theme.HeadingSize);
        return (root, panel);
    }
}
