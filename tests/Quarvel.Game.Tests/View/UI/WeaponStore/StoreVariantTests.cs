/*
 * Covers what differs between the store variants: the calendar as a row or a list, the classic
 * tiles with their pop-up, and the carousel with its paging, buttons and purchases. Each test
 * creates the StoreScreen variant it needs and keeps it in a field, so Dispose can close it even
 * when an assertion fails. Clicks and drags go through the world's input, while some steps post
 * straight to a service or the view model. Either way the world has to be stepped before the
 * result can be read.
 */
using System.Globalization;
using Quarvel.Content.Screens.DailyReward;
using Quarvel.Content.Screens.Kit;
using Quarvel.Content.Screens.WeaponStore;
using Quarvel.Domain.UseCases.WeaponStore;
using Quarvel.Engine.Input.Devices;
using Quarvel.Engine.UI;
using Quarvel.Game.Tests.App.Saves;
using Quarvel.Game.Tests.Domain.UseCases;
using Quarvel.InterfacesAdapters.DailyReward;
using Quarvel.InterfacesAdapters.WeaponStore;
using Quarvel.Shared;
using Quarvel.View.UI.DailyReward;
using Quarvel.View.UI.WeaponStore;
using R3;

namespace Quarvel.Game.Tests.View.UI.WeaponStore;

public sealed class StoreVariantTests : IDisposable
{
    private readonly string _folder = ScratchFolder.New();
    private StoreScreen? _screen;

    public void Dispose()
    {
        _screen?.Dispose();
        ScratchFolder.Remove(_folder);
    }

    // The column and carousel menus show the calendar as a row of days, the classic one as a list of boxes.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_calendar_names_what_each_day_pays_and_after_the_free_claim_says_when_to_come_back(
        bool classic
    )
    {
        var screen = _screen = new StoreScreen(
            _folder,
            classic ? StoreScreen.Variant.Classic : StoreScreen.Variant.Column
        );
        screen.Open<LogRewardPresenter>();
        screen.WaitUntil(() => screen.Shows(DailyRewardScreen.ClaimLabel), "the calendar");
        Assert.Contains("common shards", screen.Game.World.Ui.ShownLabels());
        Assert.Contains("spin tickets", screen.Game.World.Ui.ShownLabels());
        Assert.DoesNotContain(DailyRewardScreen.ComeBackText, screen.Game.World.Ui.ShownLabels());
        // Taken as a baseline because a new player already holds some common shards; the first day
        // adds 10 to them.
        var shards = screen.Balance(CurrencyName.CommonShard);

        screen.Click(DailyRewardScreen.ClaimLabel);
        screen.WaitUntil(
            () => screen.Balance(CurrencyName.CommonShard) == shards + 10,
            "the first day's shards"
        );

        Assert.False(screen.Shows(DailyRewardScreen.ClaimLabel));
        Assert.Contains(DailyRewardScreen.ComeBackText, screen.Game.World.Ui.ShownLabels());
    }

    [Fact]
    public void The_calendar_list_shows_every_day_whole_without_scrolling()
    {
        var screen = _screen = new StoreScreen(_folder, StoreScreen.Variant.Classic);
        screen.Open<LogRewardPresenter>();
        screen.WaitUntil(() => screen.Shows(DailyRewardScreen.ClaimLabel), "the calendar");
        var boxes = screen
            .Game.World.Objects.Roots.SelectMany(r => r.GetAllInChildren<LogBoxView>())
            .Select(b => b.Object.Get<Rect>()!)
            .ToList();
        // The rectangle two levels above a box is the area the list has to fit in.
        var list = boxes[0].Object.Parent!.Parent!.Get<Rect>()!.ScreenRect;

        Assert.Equal(DailyRewardScreen.Calendar().Count, boxes.Count);
        // A box cut by the edge of the list would overlap it by less than its own size, so
        // equality means that it is wholly visible.
        Assert.All(boxes, box => Assert.Equal(box.ScreenRect, box.ScreenRect.Intersect(list)));
    }

    [Fact]
    public void A_classic_tile_opens_its_weapon_in_the_pop_up_and_a_locked_one_is_darker_and_cannot_be_pressed()
    {
        var screen = _screen = new StoreScreen(_folder, StoreScreen.Variant.Classic);
        screen.Open<WeaponStorePresenter>();
        screen.WaitUntil(
            () => screen.Game.World.Ui.ShownLabels().Contains("M4"),
            "the classic tiles"
        );
        // The name is on show but cannot be clicked, which is what locked means here. That is why
        // the wait above looks at the shown labels and not at Shows.
        Assert.False(screen.Shows("M4"));
        var tile = screen
            .Game.World.Objects.Roots.SelectMany(r => r.GetAllInChildren<WeaponBoxView>())
            .Single(t => t.NameText?.Text == "M4");
        // Colour while locked, kept for comparison once the purchase has unlocked the same tile.
        var locked = tile.Background.Colour;
        screen.Earn(CurrencyName.Cube, 1000);
        // Bought through the service, since a locked tile cannot be pressed to buy it.
        screen.Game.World.Post(() =>
            _ = screen.Resolve<IWeaponStoreServices>().BuyWeapon("M4", CurrencyName.Cube)
        );
        screen.WaitUntil(() => screen.Shows("M4"), "the bought tile to unlock");
        // The tile keeps its own navy under its name; while locked it was only darker.
        var open = tile.Background.Colour;
        Assert.Equal(Theme.NavyLight, open);
        Assert.True(locked.R < open.R && locked.G < open.G && locked.B < open.B);

        screen.Click("M4");

        screen.WaitUntil(() => screen.Shows(WeaponPopUpScreen.BackLabel), "the pop-up");
        Assert.Equal("M4", screen.Resolve<WeaponPopUpPresenter>().Weapon?.WeaponId);
        Assert.Contains("LEVEL 1", screen.Game.World.Ui.ShownLabels());
        // An upgrade takes the shards of the weapon's rarity, and the pop-up says which.
        Assert.Contains("Rare shards: have / need", screen.Game.World.Ui.ShownLabels());
        screen.Click(WeaponPopUpScreen.BackLabel);
        screen.WaitUntil(() => !screen.Shows(WeaponPopUpScreen.BackLabel), "the pop-up to close");
    }

    [Fact]
    public void The_carousel_offers_buy_only_at_a_price_the_cubes_pay_and_modifiers_only_for_a_weapon_owned()
    {
        var screen = _screen = new StoreScreen(_folder, StoreScreen.Variant.Carousel);
        var controller = screen.Resolve<WeaponStoreControllerVortel>();
        var model = screen.Resolve<WeaponStoreViewModel>();
        screen.Open<WeaponStorePresenter>();
        var weapons = controller.Weapons;
        // Position in the carousel of the first weapon the player already owns.
        var owned = weapons.ToList().FindIndex(w => screen.Game.Weapons.UserWeaponContains(w.Id));
        var balance = screen.Balance(CurrencyName.Cube);
        // Above the carousel's threshold for buying at all, below this weapon's price.
        Assert.True(balance >= WeaponStoreControllerVortel.PurchaseThreshold);
        // First weapon that is neither owned nor payable. Its price tells the two rules apart: the
        // balance passes the general threshold and still falls short here.
        var dear = weapons
            .ToList()
            .FindIndex(w =>
                !screen.Game.Weapons.UserWeaponContains(w.Id) && w.Attributes.Pricew > balance
            );
        // Brings a weapon to the middle by setting the model's index from the world's queue, then
        // runs two frames so that the buttons follow.
        void Centre(int index)
        {
            screen.Game.World.Post(() => model.CurrentWeaponIndex.Value = index);
            screen.Settle(2);
        }

        Centre(owned);
        Assert.Contains(true, model.ModifierButtonVisible.Value);
        Centre(dear);

        Assert.DoesNotContain(true, model.ModifierButtonVisible.Value);
        Assert.False(screen.Shows(StoreVariants.PurchaseLabel));
        // Earning the full price on top of the old balance is enough whatever that balance was.
        screen.Earn(CurrencyName.Cube, weapons[dear].Attributes.Pricew);
        // The weapon in the middle has not changed, so the model is told to update and judge the
        // button against the new balance.
        screen.Game.World.Post(() => model.UpdateData.Execute(Unit.Default));
        screen.WaitUntil(() => screen.Shows(StoreVariants.PurchaseLabel), "buy at a price paid");
    }

    [Fact]
    public void The_carousel_pages_by_drag_and_buys_the_weapon_in_the_middle()
    {
        var screen = _screen = new StoreScreen(_folder, StoreScreen.Variant.Carousel);
        screen.Open<WeaponStorePresenter>();
        var view = screen
            .Game.World.Objects.Roots.SelectMany(r =>
                r.GetAllInChildren<WeaponStoreVortelStyleView>()
            )
            .Single();
        var weapons = screen.Resolve<WeaponStoreControllerVortel>().Weapons;
        // The drag must wait for the slide-in, as the drag area's position is read once, when the
        // drag begins.
        screen.WaitUntil(() => view.Shown, "the carousel to slide in");
        screen.Earn(CurrencyName.Cube, 10_000);

        DragLeft(screen, view.DragArea!.Object.Get<Rect>()!);
        // Both conditions matter: the index alone could already read 3 while the carousel is still
        // moving. It opens on index 2, the weapon the purchase test below buys without paging, so
        // this drag moves it on by one.
        screen.WaitUntil(() => !view.Scrolling && view.Current == 3, "the scroll");
        var centred = weapons[3];
        var cubes = screen.Balance(CurrencyName.Cube);

        screen.Click(StoreVariants.PurchaseLabel);

        screen.WaitUntil(() => screen.Game.Weapons.UserWeaponContains(centred.Id), "the purchase");
        Assert.Equal(cubes - centred.Attributes.Pricew, screen.Balance(CurrencyName.Cube));
        Assert.False(screen.Shows(StoreVariants.PurchaseLabel));
        // The window shows what is left to spend.
        var left = screen.Balance(CurrencyName.Cube).ToString(CultureInfo.InvariantCulture);
        screen.WaitUntil(() => screen.Game.World.Ui.ShownLabels().Contains(left), "the balance");
    }

    /// <summary>
    /// Runs once for each backend call that can be refused. The weapon may or may not be granted,
    /// depending on which call fails, so the test checks only that payment and ownership agree.
    /// </summary>
    [Theory]
    [MemberData(nameof(FlakyBackend.EachFailure), MemberType = typeof(FlakyBackend))]
    public void A_carousel_purchase_costs_its_price_only_when_the_weapon_was_granted(
        string? failing
    )
    {
        var screen = _screen = new StoreScreen(_folder, StoreScreen.Variant.Carousel);
        var controller = screen.Resolve<WeaponStoreControllerVortel>();
        var centred = controller.Weapons[2];
        screen.Open<WeaponStorePresenter>();
        screen.Earn(CurrencyName.Cube, 10_000);
        var cubes = screen.Balance(CurrencyName.Cube);
        // Armed after the earnings, which would otherwise use up the single failure.
        screen.Game.Flaky.FailOnce(failing);

        // A double click: both presses land in one frame.
        screen.WaitUntil(() => screen.Shows(StoreVariants.PurchaseLabel), "the purchase button");
        screen.Game.World.Ui.Click(StoreVariants.PurchaseLabel);
        screen.Game.World.Ui.Click(StoreVariants.PurchaseLabel);
        screen.WaitUntil(() => controller.LastAction.IsCompleted, "the purchase");
        // The extra second lets anything the second press started show up in the balance.
        screen.Settle();

        var owned = screen.Game.Weapons.UserWeaponContains(centred.Id);
        // One price if the weapon is owned and nothing if it is not. A double click charged twice,
        // or a payment kept without the weapon, breaks the equality.
        Assert.Equal(
            cubes - (owned ? centred.Attributes.Pricew : 0),
            screen.Balance(CurrencyName.Cube)
        );
    }

    // A mouse drag from the middle of the carousel a third of its width to the left, over a few frames.
    private static void DragLeft(StoreScreen screen, Rect area)
    {
        var devices = screen.Game.World.Input.Devices;
        var centre = area.ScreenRect.Centre;
        // The pointer's vertical axis runs opposite to that of the screen rectangles, so the
        // height is mirrored: in a window 720 high, 300 becomes 420.
        var y = devices.WindowSize.Y - centre.Y;
        devices.PointerPosition = new(centre.X, y);
        screen.Settle(2);
        devices.SetButton(MouseButton.Left, true);
        // Frames pass between the press and the first move, so the press is seen at the centre and
        // the movement counts as a drag from there.
        screen.Settle(2);
        for (var step = 1; step <= 6; step++)
        {
            // Six steps of an eighteenth make a third of the width: an area 900 wide moves 50 a
            // frame, 300 in all.
            devices.PointerPosition = new(centre.X - step * area.ScreenRect.Width / 18, y);
            screen.Settle(1);
        }
        devices.SetButton(MouseButton.Left, false);
        screen.Settle(2);
    }
}
