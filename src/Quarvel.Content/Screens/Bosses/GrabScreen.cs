using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.Root.BossSystem;

namespace Quarvel.Content.Screens.Bosses;

/// <summary>What the grab shows: its prompt with the tap bar and the time left, and the white flash of its end.</summary>
public sealed record GrabScreen(SceneObject Prompt, AlphaGroup Flash, Image Bar, Label Left)
{
    public void Wire(CutSceneMechanic grab)
    {
        grab._sliderValue.Wire(share => Bar.Fill = share);
        grab._onTimeLeft.Wire(text => Left.Text = text);
    }
}
