/*
 * Walks one new player's game through the store and compares what the widgets show with the state
 * they stand for. The store view and the weapon card are found once, after the store is opened,
 * and then read again after each click, so the order of the clicks decides which weapon the card
 * describes.
 */
using Quarvel.Content.Screens.WeaponStore;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.UI;
using Quarvel.View.UI.WeaponStore;

namespace Quarvel.Playthroughs.Store;

/// <summary>The store's screens say what they mean: the chosen filter, what cannot be paid, better as longer.</summary>
public sealed class StoreScreenPlaythroughTests
{
    [Fact]
    public void The_store_marks_its_filter_dims_what_cannot_be_paid_and_answers_a_level_up()
    {
        using var game = Playtest.Start();
        game.ReachMenu();
        game.Click(WeaponStoreScreens.FooterLabel);
        var store = game.World.Objects.Find<WeaponStoreKaldenView>()!;
        var card = game.World.Objects.Find<WeaponStatsGenericView>()!;
        // Looks the button up by object name on every call, so a wait that uses it sees the
        // current colour.
        Colour Fill(string filter) =>
            store.FilterButtons.Single(b => b.Object.Name == filter).Object.Get<Image>()!.Colour;

        game.WaitUntil(() => Fill("All") == store.ChosenFilter, "All to be marked");
        game.Click("Rifles");
        game.WaitUntil(() => Fill("Rifles") == store.ChosenFilter, "Rifles to be marked");
        // Marking one filter has to unmark the other.
        Assert.NotEqual(store.ChosenFilter, Fill("All"));
        game.Click("All");

        // 300 cubes against the 250 a new player has: Buy still answers, but looks as it cannot.
        game.Click("Browning Hi Power");
        Assert.Equal(StateColours.Default.Dimmed(), card.BuyButton!.Colours);
        game.Click("Winchester 94");
        // Kept before the next click, since the same card then shows the other weapon and its bar
        // moves.
        var slow = card.FireRateSlider.Normalised;
        game.Click("AK47");
        Assert.True(
            card.FireRateSlider.Normalised > slow + 0.3f,
            "A rifle that fires ten times as often has the longer fire-rate bar."
        );

        game.Click("Axe");
        // The undimmed colours say that this upgrade can be paid for, unlike the purchase above.
        Assert.Equal(StateColours.Default, card.UpgradeButton!.Colours);
        game.Click(WeaponStoreScreens.UpgradeLabel);
        game.WaitUntil(() => game.Shows(WeaponPopUpScreen.LevelUpLabel), "the pop-up");
        game.Click(WeaponPopUpScreen.LevelUpLabel);
        game.WaitUntil(
            () => game.World.Ui.ShownLabels().Any(l => l.StartsWith("Axe is now level 2: damage ")),
            "the level up's answer"
        );
        Assert.Empty(game.Errors);
    }
}
