/*
 * Covers three small interface pieces: the level label, the feedback mail link and the bobbing
 * badge. Every test builds its own headless world and disposes it at the end. The label gets its
 * level through injection and therefore needs a loaded scene, while the other two are added
 * directly to objects and driven by a call or by stepping time.
 */
using Quarvel.Domain.DataAccess;
using Quarvel.Engine;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.Root.Player;

namespace Quarvel.Game.Tests.Root.Player.Hud;

public sealed class SmallLevelPiecesTests
{
    [Theory]
    [InlineData(0, "Level 1")]
    [InlineData(11, "Level 12")]
    public void The_level_label_counts_from_one(int stored, string shown)
    {
        using var world = World.Headless();
        // The stub answers GetCurrentLevel with the stored zero-based number, so 0 is shown as
        // level 1 and 11 as level 12.
        var (levels, stub) = Stub<ILevelDataAccess>.Create();
        stub.On(nameof(ILevelDataAccess.GetCurrentLevel), _ => stored);
        world.Scenes.Add(
            new InlineScene(
                "Level",
                s =>
                {
                    // The binding is installed before the label is added, so the data access is
                    // there for the label to receive.
                    s.Install(b => b.BindInstance(levels));
                    var holder = s.Object("Label");
                    holder.Add(new LevelLabel { _label = holder.Add(new Label()) });
                }
            )
        );
        world.LoadSceneNow("Level");
        Assert.Equal(shown, world.Objects.Find<LevelLabel>()!._label.Text);
    }

    [Fact]
    public void The_feedback_mail_carries_its_subject_and_body_whole()
    {
        using var world = World.Headless();
        var opened = new List<string>();
        var feedback = world
            .CreateObject("Feedback")
            .Add(
                new FeedBackManager
                {
                    email = "team@example.org",
                    subject = "Bugs & ideas",
                    body = "50% done?",
                    open = opened.Add,
                }
            );
        feedback.SendFeedback();

        Assert.Equal(
            ["mailto:team@example.org?subject=Bugs%20%26%20ideas&body=50%25%20done%3F"],
            opened
        );
        // Parsing the link again shows that the escaped ampersand stays inside the subject field
        // of the query.
        var uri = new Uri(opened[0]);
        Assert.Contains("subject=Bugs%20%26%20ideas", uri.Query);
    }

    [Fact]
    public void A_bobbing_element_swings_five_units_up_and_down_once_every_two_pi_seconds()
    {
        using var world = World.Headless();
        var element = world.CreateObject("Badge");
        var rect = element.Add(new Rect { AnchoredPosition = new(10, 20) });
        element.Add(new FloatUI());
        var seen = new List<System.Numerics.Vector2>();
        // 400 steps of Tau / 400 seconds cover exactly one full swing, so both the highest and the
        // lowest point are sampled.
        for (var i = 0; i < 400; i++)
        {
            world.Step(Math.Tau / 400);
            seen.Add(rect.AnchoredPosition);
        }

        // The swing is around the starting position: X stays at 10, and Y reaches 20 + 5 and 20 -
        // 5, compared to one decimal because the samples may miss the exact peak.
        Assert.All(seen, p => Assert.Equal(10, p.X, 3));
        Assert.Equal(25, seen.Max(p => p.Y), 1);
        Assert.Equal(15, seen.Min(p => p.Y), 1);
    }
}
