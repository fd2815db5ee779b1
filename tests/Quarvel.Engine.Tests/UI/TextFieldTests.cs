/*
 * Checks a text field's focus, its filtering of typed text, its display and its hold on the
 * keyboard. Field builds the box with a label for the text, a hint and a button elsewhere to take
 * the focus away, and Type sends one frame of input. The field receives text only while it has the
 * focus, gained by a click or by Focus.
 */
using Quarvel.Engine.Input.Devices;
using Quarvel.Engine.UI;
using static Quarvel.Engine.Tests.UI.Screens;

namespace Quarvel.Engine.Tests.UI;

public sealed class TextFieldTests
{
    private const double Frame = 1.0 / 60.0;

    private static (World World, TextField Field, Label Shown) Field(int maxLength = 16)
    {
        var world = Window(1920, 1080);
        var canvas = Canvas(world);
        var box = Panel(canvas, "Name", At(0.5f, 0.6f, 600, 100));
        var shown = Panel(box, "Shown", new Rect().Stretch()).Add(new Label());
        var hint = Panel(box, "Hint", new Rect().Stretch()).Add(new Label { Text = "Your name" });
        var field = box.Add(
            new TextField
            {
                MaxLength = maxLength,
                Display = shown,
                Hint = hint,
            }
        );
        Button(canvas, "Elsewhere", At(0.5f, 0.2f));
        world.Step(Frame);
        return (world, field, shown);
    }

    private static void Type(World world, string text, int backspaces = 0)
    {
        // Text and backspaces arrive in the same frame, and the text is applied first: "m" with
        // one backspace leaves "Ada" as it was, where the other order would give "Adm".
        world.Input.Devices.Type(text);
        for (var i = 0; i < backspaces; i++)
            world.Input.Devices.Tap(Key.Backspace);
        world.Step(Frame);
    }

    [Fact]
    public void Typing_reaches_the_field_only_once_a_click_gave_it_the_keyboard()
    {
        var (world, field, _) = Field();
        using var _ = world;
        Type(world, "lost");
        // Text typed without the focus is dropped, not saved up for the field.
        Assert.Equal("", field.Text);

        // The empty field is clicked through its hint, whose text serves as the label here.
        world.Ui.Click("Your name");
        Type(world, "Ada");
        Type(world, "m", backspaces: 1);

        Assert.Equal("Ada", field.Text);
        world.Ui.Click("Elsewhere");
        Type(world, "x");
        Assert.Equal("Ada", field.Text);
    }

    [Theory]
    [InlineData("Ana Lucía", "Ana Lucía")]
    [InlineData("Борис", "Борис")]
    [InlineData("名前Kai\t\u0007", "Kai")]
    [InlineData("a very long name for a player", "a very long name")]
    public void It_keeps_what_the_font_draws_up_to_its_limit(string typed, string kept)
    {
        var (world, field, _) = Field(maxLength: 16);
        using var _ = world;
        field.Focus();
        Type(world, typed);
        // Characters the font lacks and control characters are left out, and the rest is cut at
        // 16, exactly the length of "a very long name".
        Assert.Equal(kept, field.Text);
    }

    [Fact]
    public void Typed_tags_are_shown_as_typed()
    {
        var (world, field, shown) = Field();
        using var _ = world;
        field.Focus();
        Type(world, "<color=red>Bo");
        world.Input.TextFocus = null;
        world.Step(Frame);
        // PlainText leaves out markup, so the typed tag appears in it only if the field handed it
        // over as literal text.
        Assert.Equal("<color=red>Bo", shown.PlainText);
    }

    [Fact]
    public void While_it_has_the_keyboard_keys_reach_nothing_else_but_Escape()
    {
        var (world, field, _) = Field();
        using var _ = world;
        // Developer keys are switched on so that the probe's second route could report K;
        // otherwise its silence would prove nothing.
        world.Input.DeveloperKeys = true;
        var heard = new List<Key>();
        var probe = world.CreateObject("Probe").Add(new KeyProbe(heard));
        field.Focus();
        world.Input.Devices.SetKey(Key.K, true);
        world.Input.Devices.Tap(Key.Escape);
        world.Step(Frame);
        Assert.Equal([Key.Escape], heard);

        // Hiding the field gives the keyboard back. A frame passes before K is tapped, so the
        // release has taken hold.
        field.Object.SetActive(false);
        world.Step(Frame);
        world.Input.Devices.Tap(Key.K);
        world.Step(Frame);
        // K may be heard by both routes of the probe, so its presence is checked and not a count.
        Assert.Contains(Key.K, heard);
        Assert.NotNull(probe);
    }

    /// <summary>
    /// Adds to the test's own list the keys pressed in each frame, and K again when it is down as a
    /// developer key.
    /// </summary>
    private sealed class KeyProbe(List<Key> heard) : Quarvel.Engine.Scenes.Script
    {
        protected override void OnFrame()
        {
            heard.AddRange(World.Input.Devices.KeysPressed);
            if (World.Input.DeveloperKeyDown(Key.K))
                heard.Add(Key.K);
        }
    }
}
