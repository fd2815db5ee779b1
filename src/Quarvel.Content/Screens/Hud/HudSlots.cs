using System.Globalization;
using Quarvel.Content.Data.Locale;
using Quarvel.Content.Screens.Kit;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using static Quarvel.Content.Screens.Hud.HudKit;
using static Quarvel.Content.Screens.Kit.Widgets;

namespace Quarvel.Content.Screens.Hud;

/// <summary>The six weapon slots at the bottom middle, each named by its key, and the ammunition in the corner.</summary>
public static class HudSlots
{
    public const int Count = 6;
    private const float Size = 84f;

    // Close enough that the weapon in hand, low on the right, stays clear of the row.
    private const float Pitch = 92f;
    private const float Edge = 36f;

    /// <summary>The row of slots on the reference screen (1920 × 1080, y up).</summary>
    public static ScreenRect Row =>
        new(
            Engine.UI.Canvas.DefaultReference.X / 2 - (Count - 1) / 2f * Pitch - Size / 2,
            Edge,
            (Count - 1) * Pitch + Size,
            Size
        );

    public sealed record Slots(
        Image[] Icons,
        Label[] Ammo,
        Image[] Outlines,
        SceneObject[] Empty,
        Button[] Buttons
    );

    public static Slots Place(SceneObject hud)
    {
        var icons = new Image[Count];
        var ammo = new Label[Count];
        var outlines = new Image[Count];
        var empty = new SceneObject[Count];
        var buttons = new Button[Count];
        for (var i = 0; i < Count; i++)
        {
            var key = (i + 1).ToString(CultureInfo.InvariantCulture);
            var slot = Group(
                hud,
                "Slot " + key,
                At(0.5f, 0, Size, Size, dx: (i - 2.5f) * Pitch, dy: Edge)
            );
            outlines[i] = slot.Add(new Image { Colour = Theme.NavyGlass, Radius = 14 });
            buttons[i] = slot.Add(new Button { Interactable = false });
            var placeholder = Group(slot, "Empty", Fill());
            Text(placeholder, key, Fill(), Theme.HeadingSize, Theme.TextDim);
            empty[i] = placeholder;
            var icon = Group(slot, "Icon", At(0.5f, 0.56f, 76, 48));
            icons[i] = icon.Add(new Image { RaycastTarget = false });
            icon.SetActive(false);
            Text(
                icon,
                key,
                At(0, 1, 24, 24, dx: -2, dy: 16),
                Theme.SmallSize,
                Theme.Text,
                TextAlign.Start
            );
            ammo[i] = Text(slot, "", At(0.5f, 0, Size, 24, dy: 4), 20, Theme.Text);
            ammo[i].Object.SetActive(false);
        }
        return new Slots(icons, ammo, outlines, empty, buttons);
    }

    /// <summary>
    /// The ammunition counter and the reloading key (both hidden for melee weapons), with the keys for aiming
    /// (shown for weapons that zoom) and crouching.
    /// </summary>
    public static (
        Label Ammo,
        SceneObject Panel,
        SceneObject Reload,
        SceneObject Zoom,
        SceneObject Crouch
    ) Ammo(SceneObject hud)
    {
        var panel = Panel(hud, "Ammunition", At(1, 0, 260, 104, dx: -Edge, dy: Edge));
        var ammo = Text(panel, "", Fill(Theme.Unit), Theme.TitleSize, Theme.Text);
        var reload = KeyHint(
            hud,
            "R",
            Locale.Text("hud_reload"),
            At(1, 0, 260, 44, dx: -Edge, dy: Edge + 104 + 12)
        );
        var zoom = KeyHint(
            hud,
            "RMB",
            Locale.Text("hud_aim"),
            At(1, 0, 260, 44, dx: -Edge, dy: Edge + 104 + 12 + 52)
        );
        var crouch = KeyHint(
            hud,
            "C",
            Locale.Text("hud_crouch"),
            At(0, 0, 220, 44, dx: Edge, dy: Edge + 80 + 12)
        );
        return (ammo, panel, reload, zoom, crouch);
    }
}
