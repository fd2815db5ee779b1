/*
 * Plays one level change of the duel and samples the wipe, its title, both cameras and the player
 * at 1, 2.5, 4, 6 and 7.2 seconds after StartNextLevel. The runs add up on one clock, so
 * lengthening one shifts the checks that follow it.
 */
using Quarvel.Root.Player.Archer;

namespace Quarvel.Content.Tests.Scenes.Archer;

public sealed class ArcherWipeTests
{
    [Fact]
    public void A_level_change_covers_for_two_seconds_holds_the_overview_reveals_and_hands_back_after_seven()
    {
        using var duel = Duel.At();
        var wipe = duel.World.Objects.Find<TransitionController>()!;
        var manager = duel.Manager;
        var title = wipe._spriteRenderer.Object.Transform.Children.Single().Object;

        manager.StartNextLevel();
        duel.World.Run(1);
        Assert.InRange(wipe.CutOff, 0.4f, 0.7f);
        Assert.False(duel.Player.isActive);
        Assert.False(title.ActiveSelf);

        duel.World.Run(1.5);
        Assert.Equal(TransitionController.Covered, wipe.CutOff, 0.001f);
        Assert.True(title.ActiveSelf);
        Assert.Equal(ArcherLevelManager.LivePriority, manager._transitionCamera.Priority);
        Assert.Equal(
            wipe.transitionVCameraPosition[0],
            manager._transitionCamera.Transform.Position
        );

        // At 4 s the wipe is part open again; the title must already be gone, or it would hang
        // over the new level.
        duel.World.Run(1.5);
        Assert.InRange(wipe.CutOff, 0.4f, 0.9f);
        Assert.False(title.ActiveSelf);

        duel.World.Run(2);
        Assert.Equal(0f, wipe.CutOff);
        Assert.Equal(0, manager._camera.Priority);
        duel.World.Run(1.2);
        Assert.Equal(ArcherLevelManager.LivePriority, manager._camera.Priority);
        Assert.Equal(0, manager._transitionCamera.Priority);
        Assert.True(duel.Player.isActive);
    }
}
