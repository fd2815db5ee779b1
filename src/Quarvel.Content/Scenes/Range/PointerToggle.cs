using Quarvel.Engine.Input.Devices;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;

namespace Quarvel.Content.Scenes.Range;

/// <summary>Tab frees the pointer to click the range's panel, and takes it back for looking around.</summary>
public sealed class PointerToggle : Script
{
    public required SceneObject Panel;

    /// <summary>Whether the panel holds the pointer now.</summary>
    public bool PanelHasPointer => Panel.Get<CursorPanel>() is not null;

    protected override void OnFrame()
    {
        if (!World.Input.Devices.KeysPressed.Contains(Key.Tab))
            return;
        if (Panel.Get<CursorPanel>() is { } held)
            held.DestroyComponent();
        else
            Panel.Add(new CursorPanel());
    }
}
