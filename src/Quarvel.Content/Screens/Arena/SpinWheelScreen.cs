using System.Numerics;
using Quarvel.Content.Screens.Kit;
using Quarvel.Content.Screens.Menu;
using Quarvel.Engine;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.Shared;
using Quarvel.View.UI.Multiplayer;
using static Quarvel.Content.Screens.Kit.Widgets;

namespace Quarvel.Content.Screens.Arena;

/// <summary>
/// The spin wheel: six pieces under a pointer, the tickets left, Spin and Close, and the panel of a prize. A
/// spin costs a ticket; the big prize is the rarest piece.
/// </summary>
public static class SpinWheelScreen
{
    public const int Order = 54;
    public const string Title = "Spin wheel";
    public const string SpinLabel = "Spin";
    public const string CloseLabel = "Close";
    public const string TicketsLabel = "Tickets";
    public const string Hint = "Each spin costs one ticket. The daily reward gives more.";
    public const string PrizeTitle = "You won";

    /// <summary>The pieces in the order of their prizes: what each shows, and how often it comes up.</summary>
    public static readonly WheelPiece[] Pieces =
    [
        new(0, "100", 100, 30),
        new(1, "Miss", 0, 25),
        new(2, "300", 300, 15),
        new(3, "Miss", 0, 25),
        new(4, "1000", 1000, 2),
        new(5, "High five", 0, 3),
    ];

    private static readonly Colour[] PieceColours =
    [
        Theme.Green,
        Theme.Locked,
        Colour.FromHex(0x3D8BFF),
        Theme.Locked,
        Theme.Gold,
        Colour.FromHex(0xA45BFF),
    ];

    private const float Radius = 270;
    private const float SpinSeconds = 4f;

    public static void Build(World world)
    {
        var (root, panel) = Popup.Open(world, "Spin wheel window", Title, Order, 1400, 880);
        var close = Popup.Corner(panel, CloseLabel, 200, 72, (130, 66), ButtonStyle.Ghost);
        var (wheel, disc) = Wheel(panel);
        var side = Group(panel, "Side", At(1, 0.5f, 520, 520, dx: -60, dy: -20));
        var tickets = Group(side, "Tickets", At(0.5f, 0.82f, 300, 88, dx: -150));
        MenuScreens.Balance(tickets, CurrencyName.AdSpinTicket, TicketsLabel, Theme.Gold, 0);
        var spin = Button(side, SpinLabel, At(0.5f, 0.5f, 360, 120), ButtonStyle.Primary, size: 56);
        var hint = Text(side, Hint, At(0.5f, 0.22f, 500, 110), Theme.SmallSize, Theme.TextDim);
        hint.Wrap = true;
        var (prize, amount) = PrizePanel(panel);
        var character = Panel(panel, "Character prize", At(0.5f, 0.5f, 600, 400), Theme.Navy);
        var tint = character.Get<Image>();
        character.SetActive(false);
        var pickerWheel = wheel.Add(
            new PrizeWheel
            {
                Disc = disc,
                Pieces = Pieces,
                SpinSeconds = SpinSeconds,
            }
        );
        root.Add(
            new SpinView
            {
                _pickerWheel = pickerWheel,
                _spinButton = spin,
                _closeButton = close,
                _characterRewardPanel = character,
                _characterConversionPanel = prize,
                _goldRewardAmount = amount,
                _2rarityColor = Theme.DisplayRarity(2),
                _3rarityColor = Theme.DisplayRarity(3),
                _4rarityColor = Theme.DisplayRarity(4),
                _5rarityColor = Theme.DisplayRarity(5),
                _raritiesImage = tint,
            }
        );
    }

    /// <summary>The wheel at the window's left: a turning disc of six petals and a fixed pointer above it.</summary>
    private static (SceneObject Wheel, Rect Disc) Wheel(SceneObject panel)
    {
        var wheel = Group(
            panel,
            "Wheel",
            At(0, 0.5f, 2 * Radius + 40, 2 * Radius + 40, dx: 80, dy: -30)
        );
        Panel(
            wheel,
            "Rim",
            At(0.5f, 0.5f, 2 * Radius + 24, 2 * Radius + 24),
            Theme.Gold,
            Radius + 12
        );
        var disc = Panel(wheel, "Disc", At(0.5f, 0.5f, 2 * Radius, 2 * Radius), Theme.Navy, Radius);
        var step = 360f / Pieces.Length;
        foreach (var piece in Pieces)
        {
            var angle = piece.Index * step;
            var petal = Group(disc, "Piece " + piece.Index, At(0.5f, 0.5f, 150, Radius - 20));
            var rect = petal.Get<Rect>()!;
            rect.Pivot = new Vector2(0.5f, 0);
            rect.Rotation = angle;
            petal.Add(new Image { Colour = PieceColours[piece.Index], Radius = 40 });
            var label = Text(
                petal,
                piece.Label,
                At(0.5f, 0.78f, 150, 44),
                Theme.BodySize,
                Theme.Text
            );
            label.ShrinkToFit = true;
            var edge = Group(disc, "Edge " + piece.Index, At(0.5f, 0.5f, 6, Radius));
            var edgeRect = edge.Get<Rect>()!;
            edgeRect.Pivot = new Vector2(0.5f, 0);
            edgeRect.Rotation = angle + step / 2;
            edge.Add(new Image { Colour = Theme.Navy, RaycastTarget = false });
        }
        Panel(disc, "Hub", At(0.5f, 0.5f, 90, 90), Theme.Gold, 45);
        var pointer = Panel(wheel, "Pointer", At(0.5f, 1, 44, 44, dy: 6), Theme.Red, 6);
        pointer.Get<Rect>()!.Rotation = 45;
        return (wheel, disc.Get<Rect>()!);
    }

    private static (SceneObject Panel, Label Amount) PrizePanel(SceneObject window)
    {
        var prize = Panel(window, "Prize", At(0.5f, 0.5f, 700, 460), Theme.Navy);
        Text(prize, PrizeTitle, At(0.5f, 0.82f, 600, 70), Theme.HeadingSize, Theme.Text);
        var amount = Text(prize, "0", At(0.5f, 0.6f, 400, 110), 100f, Theme.Gold);
        Text(prize, "cubes", At(0.5f, 0.43f, 400, 50), Theme.BodySize, Theme.TextDim);
        var close = Popup.Footer(prize, CloseLabel, 260, 0, ButtonStyle.Primary, rise: 70);
        close.Clicked += () => prize.SetActive(false);
        prize.SetActive(false);
        return (prize, amount);
    }
}
