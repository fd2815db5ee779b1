/*
 * Builds agents with a health bar under different switches and compares the texts, outlines,
 * fonts, spacing and pictures that come out. Build fills in the common values, applies one switch
 * and then creates the agent, because the bar is set up from these values as the agent starts. The
 * agents of one test share one arena and are placed side by side.
 */
using System.Numerics;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.UI;
using Quarvel.Vantor;

namespace Quarvel.Game.Tests.Vantor;

/// <summary>What the switches of an agent's bar make of its name and level texts as the bar is set up.</summary>
public sealed class VantorUITests : IDisposable
{
    private static readonly Colour Red = Colour.FromHex(0xFF0000);
    /// <summary>
    /// An icon from an empty model. The tests only compare which icon is set, so its look does not
    /// matter.
    /// </summary>
    private static readonly Icon Picture = new(new ModelBuilder("Bar picture").Build());

    private readonly Arena _arena = new();
    /// <summary>
    /// Counts the agents placed so far and spaces them 5 apart: the first stands at X = 0, the
    /// second at X = 5.
    /// </summary>
    private int _placed;

    public void Dispose() => _arena.Dispose();

    /// <summary>
    /// Each value stands for one way of departing from the settings that Build starts with.
    /// </summary>
    public enum Switch
    {
        Defaults,
        NoNameOutline,
        NoLevelOutline,
        Title,
        TitleWithoutOutline,
        CustomFonts,
        CustomBar,
        CustomBarOnePicture,
    }

    /// <summary>
    /// Each row gives the outcome for one switch. The spacing drops to 0.75 only when title and
    /// name outline are both on, so a title without an outline stays at 1. One custom picture alone
    /// changes nothing.
    /// </summary>
    [Theory]
    [InlineData(Switch.Defaults, true, true, 1f, FontWeight.ExtraBold, false)]
    [InlineData(Switch.NoNameOutline, false, true, 1f, FontWeight.ExtraBold, false)]
    [InlineData(Switch.NoLevelOutline, true, false, 1f, FontWeight.ExtraBold, false)]
    [InlineData(Switch.Title, true, true, 0.75f, FontWeight.ExtraBold, false)]
    [InlineData(Switch.TitleWithoutOutline, false, true, 1f, FontWeight.ExtraBold, false)]
    [InlineData(Switch.CustomFonts, true, true, 1f, FontWeight.Regular, false)]
    [InlineData(Switch.CustomBar, true, true, 1f, FontWeight.ExtraBold, true)]
    [InlineData(Switch.CustomBarOnePicture, true, true, 1f, FontWeight.ExtraBold, false)]
    public void The_switches_set_the_outlines_spacing_faces_and_pictures(
        Switch change,
        bool nameOutlined,
        bool levelOutlined,
        float spacing,
        FontWeight face,
        bool pictures
    )
    {
        var ui = Build(change);
        var name = ui.AINameUI!;
        var level = ui.AILevelUI!;

        // A null outline means that none is drawn. The offset is checked in every row, so it has
        // to be set even when the outline is off.
        Assert.Equal(nameOutlined ? Red : null, name.Outline);
        Assert.Equal(levelOutlined ? Colour.Black : null, level.Outline);
        Assert.Equal(new Vector2(0.5f, -0.5f), name.OutlineOffset);
        Assert.Equal(spacing, name.LineSpacing);
        Assert.Equal(face, name.Face);
        // Regular appears only in the custom font row, where the level text must take its own
        // font, Bold. In the other rows both texts stay ExtraBold although Build always names
        // custom fonts.
        Assert.Equal(
            face == FontWeight.Regular ? FontWeight.Bold : FontWeight.ExtraBold,
            level.Face
        );
        // The level number is set after three spaces, which are part of the text.
        Assert.Equal("   7", level.Text);
        var bar = ui.HealthBar!.FindChild(VantorUI.BackgroundName)!;
        // Background and bar take their pictures together: with only one supplied, both stay
        // without.
        Assert.Equal(pictures ? Picture : null, bar.Get<Image>()!.Icon);
        Assert.Equal(
            pictures ? Picture : null,
            bar.FindChild(VantorUI.BarName)!.Get<Image>()!.Icon
        );
    }

    [Fact]
    public void A_name_with_a_title_takes_two_lines_and_sits_higher_than_one_without()
    {
        var plain = Build(Switch.Defaults).AINameUI!;
        var titled = Build(Switch.Title).AINameUI!;

        Assert.Equal("Warden", plain.Text);
        Assert.Equal("Warden\nof the gate", titled.Text);
        // The second line lifts the text by a quarter of a unit in canvas units. Comparing the
        // difference keeps the test free of the base height.
        Assert.Equal(
            0.25f * VantorUI.CanvasUnits,
            titled.Object.Get<Rect>()!.AnchoredPosition.Y
                - plain.Object.Get<Rect>()!.AnchoredPosition.Y,
            3
        );
    }

    /// <summary>
    /// Returns the bar of a newly started agent, and may be called several times in one test.
    /// </summary>
    private VantorUI Build(Switch change)
    {
        // Title, fonts and outline values are filled in for every case, so the default row also
        // proves that title and fonts have no effect while their switches are off.
        var ui = new VantorUI
        {
            AutoCreateHealthBars = YesOrNo.Yes,
            DisplayAIName = YesOrNo.Yes,
            DisplayAILevel = YesOrNo.Yes,
            AIName = "Warden",
            AITitle = "of the gate",
            AILevel = 7,
            AINameUIOutlineColor = Red,
            AINameUIOutlineSize = new(0.5f, -0.5f),
            AINameFont = FontWeight.Regular,
            AILevelFont = FontWeight.Bold,
        };
        switch (change)
        {
            case Switch.NoNameOutline:
                ui.UseAINameUIOutlineEffect = YesOrNo.No;
                break;
            case Switch.NoLevelOutline:
                ui.UseAILevelUIOutlineEffect = YesOrNo.No;
                break;
            case Switch.Title:
                ui.DisplayAITitle = YesOrNo.Yes;
                break;
            case Switch.TitleWithoutOutline:
                ui.DisplayAITitle = YesOrNo.Yes;
                ui.UseAINameUIOutlineEffect = YesOrNo.No;
                break;
            case Switch.CustomFonts:
                ui.UseCustomFontAIName = YesOrNo.Yes;
                ui.UseCustomFontAILevel = YesOrNo.Yes;
                break;
            case Switch.CustomBar:
                ui.UseCustomHealthBar = YesOrNo.Yes;
                // Both pictures are set here, while the next case sets only the bar's and leaves
                // the background without one.
                ui.HealthBarImage = ui.HealthBarBackgroundImage = Picture;
                break;
            case Switch.CustomBarOnePicture:
                ui.UseCustomHealthBar = YesOrNo.Yes;
                ui.HealthBarImage = Picture;
                break;
        }
        // The bar is handed over in the callback so that it belongs to the agent before its first
        // run.
        var agent = _arena.Agent(
            new Vector3(5f * _placed++, 0, 0),
            configure: parts => parts.Extras.Add(ui)
        );
        // Set up as the agent starts, through the bar's own start.
        _arena.Run(0.05);
        // Confirms that the bar sits on this agent's object, so the checks do not read an
        // unattached component.
        Assert.Same(agent.Object, ui.Object);
        return ui;
    }
}
