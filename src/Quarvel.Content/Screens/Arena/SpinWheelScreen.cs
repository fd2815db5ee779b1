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
    private const float RimWidth = 12;
    private const float WheelMargin = 20;
    private const float HubRadius = 48;
    private const float SpokeWidth = 5;
    private const float PointerSize = 44;
    private const float LabelSize = 40;
    private const float LabelHeight = 56;
    private const float LabelMargin = 14;

    // Strips no wider than half the hub's radius stay inside their wedge; at the rim each covers this many
    // degrees, so strips this far apart close up.
    private const float StripWidth = HubRadius / 2;
    private static readonly float MaxStripDegrees =
        MathF.Asin(StripWidth / Radius) * 180 / MathF.PI;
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

    /// <summary>
    /// The wheel at the window's left: a turning disc of six even wedges, each named along its middle, under a
    /// fixed pointer at the top.
    /// </summary>
    private static (SceneObject Wheel, Rect Disc) Wheel(SceneObject panel)
    {
        var wheel = Group(
            panel,
            "Wheel",
            At(0, 0.5f, 2 * (Radius + WheelMargin), 2 * (Radius + WheelMargin), dx: 80, dy: -30)
        );
        Panel(
            wheel,
            "Rim",
            At(0.5f, 0.5f, 2 * (Radius + RimWidth), 2 * (Radius + RimWidth)),
            Theme.Gold,
            Radius + RimWidth
        );
        var disc = Panel(wheel, "Disc", At(0.5f, 0.5f, 2 * Radius, 2 * Radius), Theme.Navy, Radius);
        var step = 360f / Pieces.Length;
        foreach (var piece in Pieces)
            Wedge(disc, piece, piece.Index * step, step);
        foreach (var piece in Pieces)
            Spoke(disc, "Edge " + piece.Index, piece.Index * step + step / 2, SpokeWidth, Radius);
        Panel(disc, "Hub", At(0.5f, 0.5f, 2 * HubRadius, 2 * HubRadius), Theme.Gold, HubRadius);
        Panel(disc, "Hub cap", At(0.5f, 0.5f, HubRadius, HubRadius), Theme.GoldText, HubRadius / 2);
        Pointer(wheel);
        return (wheel, disc.Get<Rect>()!);
    }

    // A wedge is laid from straight strips, each with one long edge on a ray through the centre and its width
    // turned inward, half from either side; a strip stays inside its wedge beyond twice its width from the
    // centre, which the hub covers, and the strips close up at the rim.
    private static void Wedge(SceneObject disc, WheelPiece piece, float middle, float step)
    {
        var colour = PieceColours[piece.Index];
        var half = step / 2;
        var strips = (int)MathF.Ceiling(half / MaxStripDegrees);
        for (var k = 0; k <= strips; k++)
        {
            var offset = half - k * half / strips;
            Strip(disc, piece.Index, middle - offset, colour, new Vector2(1, 0));
            Strip(disc, piece.Index, middle + offset, colour, new Vector2(0, 0));
        }
        var arm = Group(disc, "Piece " + piece.Index, At(0.5f, 0.5f, 2, Radius));
        var armRect = arm.Get<Rect>()!;
        armRect.Pivot = new Vector2(0.5f, 0);
        armRect.Rotation = middle;
        var length = Radius - HubRadius - 2 * LabelMargin;
        var label = Text(
            arm,
            piece.Label,
            At(0.5f, 0, length, LabelHeight, dy: HubRadius + LabelMargin + length / 2),
            LabelSize,
            LabelInk(colour)
        );
        label.ShrinkToFit = true;
        // Each name runs from the hub out to the rim, centred on its wedge's middle.
        var labelRect = label.Get<Rect>()!;
        labelRect.Pivot = new Vector2(0.5f);
        labelRect.Rotation = 90;
    }

    private static void Strip(
        SceneObject disc,
        int piece,
        float angle,
        Colour colour,
        Vector2 pivot
    )
    {
        var strip = Group(disc, "Wedge " + piece, At(0.5f, 0.5f, StripWidth, Radius));
        var rect = strip.Get<Rect>()!;
        rect.Pivot = pivot;
        rect.Rotation = angle;
        strip.Add(new Image { Colour = colour, RaycastTarget = false });
    }

    private static void Spoke(SceneObject disc, string name, float angle, float width, float length)
    {
        var spoke = Group(disc, name, At(0.5f, 0.5f, width, length));
        var rect = spoke.Get<Rect>()!;
        rect.Pivot = new Vector2(0.5f, 0);
        rect.Rotation = angle;
        spoke.Add(new Image { Colour = Theme.Navy, RaycastTarget = false });
    }

    // The pointer is a downward arrowhead over the rim's top: a turned square, its upper half under a cap.
    private static void Pointer(SceneObject wheel)
    {
        var rimTop = -(WheelMargin - RimWidth);
        var pointer = Panel(
            wheel,
            "Pointer",
            At(0.5f, 1, PointerSize, PointerSize, dy: rimTop),
            Theme.Red,
            4
        );
        var rect = pointer.Get<Rect>()!;
        rect.Pivot = new Vector2(0.5f);
        rect.Rotation = 45;
        var cap = Panel(
            wheel,
            "Pointer cap",
            At(0.5f, 1, PointerSize * 1.5f, PointerSize * 0.75f, dy: rimTop + PointerSize * 0.375f),
            Theme.Red,
            8
        );
        cap.Get<Rect>()!.Pivot = new Vector2(0.5f);
    }

    private static Colour LabelInk(Colour wedge) =>
        0.299f * wedge.R + 0.587f * wedge.G + 0.114f * wedge.B > 0.6f ? Theme.GoldText : Theme.Text;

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
