using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Content.Screens.Kit;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using static Quarvel.Content.Screens.Kit.Widgets;

namespace Quarvel.Content.Screens.Hud;

/// <summary>The few pieces the HUD and the result screen share: the cube picture and a key cap with its action.</summary>
public static class HudKit
{
    /// <summary>A gold cube seen from a corner, which reads as the cube currency's hexagon.</summary>
    public static readonly Icon Cube = new(
        new ModelBuilder("Cube icon")
            .Box(Vector3.Zero, Vector3.One, Palette.Gold)
            .Box(new(0, 0.36f, 0), new(1.02f, 0.3f, 1.02f), Palette.Gold.Scaled(1.12f))
            .Build(),
        Yaw: 45f,
        Pitch: 32f
    );

    public static Image Picture(SceneObject parent, string name, Icon icon, Rect rect)
    {
        var holder = parent.World.CreateObject(name, parent);
        holder.Add(rect);
        return holder.Add(new Image { Icon = icon, RaycastTarget = false });
    }

    /// <summary>
    /// A key cap and what it does, such as [R] Reload: how the HUD names the keys for what it offers.
    /// </summary>
    public static SceneObject KeyHint(SceneObject parent, string key, string action, Rect rect)
    {
        var hint = Group(parent, action, rect);
        hint.Get<AlphaGroup>()!.BlocksClicks = false;
        var capWidth = MathF.Max(40, 18 + key.Length * 15);
        // Sized to its words, so the backing reads over a bright sky without a long empty box.
        var width = 8 + capWidth + 10 + action.Length * 13f + 14;
        var pivot = rect.Pivot.X;
        var backing = Panel(hint, "Backing", At(pivot, 0.5f, width, 48), Theme.NavyGlass, 12);
        var cap = Panel(backing, "Key", At(0, 0.5f, capWidth, 36, dx: 6), Theme.NavyLight, 8);
        Text(cap, key, Fill(), Theme.SmallSize, Theme.Gold);
        Text(
            backing,
            action,
            At(0, 0.5f, width - capWidth - 20, 40, dx: capWidth + 14),
            Theme.SmallSize,
            Theme.Text,
            TextAlign.Start
        );
        return hint;
    }

    /// <summary>A group that draws but never takes a click, for what lies over the play area.</summary>
    public static SceneObject Overlay(SceneObject parent, string name, Rect rect)
    {
        var group = Group(parent, name, rect);
        group.Get<AlphaGroup>()!.BlocksClicks = false;
        return group;
    }
}
