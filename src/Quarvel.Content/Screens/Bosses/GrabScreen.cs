using System.Globalization;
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
        grab._onTimeLeft.Wire(text => Left.Text = Readable(text));
    }

    /// <summary>
    /// The grab tells the time left as seconds and milliseconds, "1:299", which reads like a clock of a minute; the
    /// prompt shows it as seconds to a tenth, "1.2s".
    /// </summary>
    public static string Readable(string secondsAndMillis)
    {
        var parts = secondsAndMillis.Split(':');
        if (
            parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var s)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var ms)
        )
            return secondsAndMillis;
        // Down to the tenth below, so the prompt never shows time that is no longer there.
        var tenths = s * 10 + ms / 100;
        return string.Create(CultureInfo.InvariantCulture, $"{tenths / 10}.{tenths % 10}s");
    }
}
