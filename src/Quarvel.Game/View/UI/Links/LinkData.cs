/*
 * Rewrites the label's link markup with a colour each time the object is enabled, and passes
 * clicks to LinkProcessor between creation and destruction.
 */
using Quarvel.App.Services.Links;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;

namespace Quarvel.View.UI.Links;

/// <summary>Colours the link spans of its text and hands a clicked span's id to the link actions.</summary>
public sealed class LinkData : Script
{
    public static readonly Colour Orange = Colour.FromHex(0xFFA500);

    public required Label m_text;
    public bool useOrange;

    protected override void OnCreate()
    {
        // The log is shared by all links; it is set only if none is there yet.
        LinkProcessor.Log ??= World.Log;
        m_text.LinkClicked += LinkProcessor.Process;
    }

    protected override void OnEnable()
    {
        var colour = useOrange ? Orange : Colour.White;
        // In white, <link=shop>Shop</link> becomes <link=shop><color=#FFFFFF>Shop</color></link>.
        // A span already starting with a colour tag is kept, so enabling again does not nest tags.
        // A span broken across lines is not matched.
        m_text.Text = System.Text.RegularExpressions.Regex.Replace(
            m_text.Text,
            "<link=([^>]+)>(.*?)</link>",
            match =>
                match.Groups[2].Value.StartsWith("<color=", StringComparison.Ordinal)
                    ? match.Value
                    : $"<link={match.Groups[1].Value}><color=#{Hex(colour)}>{match.Groups[2].Value}</color></link>"
        );
    }

    protected override void OnDestroy() => m_text.LinkClicked -= LinkProcessor.Process;

    /// <summary>
    /// Two hex digits per channel, with fractions cut off: 0.5 gives 127, written 7F.
    /// </summary>
    private static string Hex(Colour colour) =>
        $"{(int)(colour.R * 255):X2}{(int)(colour.G * 255):X2}{(int)(colour.B * 255):X2}";
}
