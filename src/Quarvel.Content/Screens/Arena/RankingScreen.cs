using System.Globalization;
using Quarvel.Content.Data.Locale;
using Quarvel.Content.Kit;
using Quarvel.Content.Models.Heroes;
using Quarvel.Content.Screens.Kit;
using Quarvel.Engine;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.View.UI.LeaderBoards;
using static Quarvel.Content.Screens.Kit.Widgets;
using Vector3 = System.Numerics.Vector3;

namespace Quarvel.Content.Screens.Arena;

/// <summary>
/// A mode's ranking: its thirty places in a scrolling list, the heroes of the first three on a podium, and the
/// player's own place pinned under the list.
/// </summary>
public static class RankingScreen
{
    public const int Order = 53;
    public const string Title = "Ranking";
    public const string CloseLabel = "Close";
    public const int Rows = 30;
    private const float RowHeight = 64;

    /// <summary>The modes whose boards the lobby ranks, in board order.</summary>
    public static IReadOnlyList<string> BoardNames =>
        [
            LobbyScreen.ArcherDuelLabel,
            LobbyScreen.RicochetLabel,
            Locale.Text("boss_challenge"),
            LobbyScreen.WaveArenaLabel,
        ];
    private const float StandHeight = 220;

    // The statue is framed by its sphere, so it fills about half its stand's height, centred: its feet stand a
    // quarter of the way up, and the stand sinks by that much into the step to put them on it.
    private const float FeetAbove = StandHeight / 4;

    public static void Build(World world)
    {
        var (root, panel) = Popup.Open(world, "Ranking window", Title, Order, 1500, 920);
        var close = Popup.Corner(panel, CloseLabel, 200, 72, (130, 66), ButtonStyle.Ghost);
        // In the corner, as the hero cards keep their count.
        var board = Popup.CornerNote(panel, 500);
        var (_, content) = Scroll(panel, "Places", At(0, 0.5f, 860, 600, dx: 40, dy: 10));
        var slots = Enumerable.Range(0, Rows).Select(i => Row(content, i)).ToArray();
        var pinned = Panel(
            panel,
            "Your place",
            At(0, 0, 860, 88, dx: 40, dy: 40),
            Theme.Gold.Scaled(0.35f)
        );
        var you = Item(pinned, "—");
        var podium = Group(panel, "Podium", At(1, 0.5f, 520, 640, dx: -40, dy: 10));
        var heroes = new[]
        {
            Step(podium, 1, 0.5f, 240),
            Step(podium, 2, 0.17f, 170),
            Step(podium, 3, 0.83f, 120),
        };
        root.Add(
            new LeaderBoardsView
            {
                _slots = slots,
                _playerSlot = you,
                _hero1 = heroes[0],
                _hero2 = heroes[1],
                _hero3 = heroes[2],
                _closeButton = close,
                _boardName = board,
                _boardNames = BoardNames,
            }
        );
    }

    private static LeaderboardItem Row(SceneObject content, int index)
    {
        var row = Panel(
            content,
            "Place " + (index + 1),
            new Rect { SizeDelta = new(820, RowHeight) },
            index % 2 == 0 ? Theme.NavyLight : Theme.Navy
        );
        return Item(row, (index + 1).ToString(CultureInfo.InvariantCulture));
    }

    private static LeaderboardItem Item(SceneObject row, string place)
    {
        var placeText = Text(row, place, At(0, 0.5f, 90, 50, dx: 20), Theme.BodySize, Theme.Gold);
        var name = Text(
            row,
            "",
            At(0, 0.5f, 500, 50, dx: 130),
            Theme.BodySize,
            Theme.Text,
            TextAlign.Start
        );
        var score = Text(
            row,
            "",
            At(1, 0.5f, 200, 50, dx: -24),
            Theme.BodySize,
            Theme.Text,
            TextAlign.End
        );
        return row.Add(
            new LeaderboardItem
            {
                PlayerName = name,
                PlayerScore = score,
                PlayerPlace = placeText,
            }
        );
    }

    /// <summary>A step of the podium, its place's number on it and a hero standing on top.</summary>
    private static ModelView Step(SceneObject podium, int place, float x, float height)
    {
        var block = Panel(
            podium,
            "Step " + place,
            At(x, 0, 160, height),
            Theme.Gold.Scaled(1.1f - place * 0.15f),
            8
        );
        Text(
            block,
            place.ToString(CultureInfo.InvariantCulture),
            At(0.5f, 0.5f, 120, 80),
            Theme.TitleSize,
            Theme.GoldText
        ).Shadow = false;
        var stand = Group(
            podium,
            "Hero " + place,
            At(x, 0, 130, StandHeight, dy: height - FeetAbove)
        );
        return stand.Add(
            new ModelView
            {
                Model = Statue,
                Pose = System.Numerics.Quaternion.CreateFromYawPitchRoll(0.4f, 0, 0),
            }
        );
    }

    /// <summary>A small standing hero in the stock colours, so a hero's skin dresses it.</summary>
    private static readonly Model Statue = new ModelBuilder("Podium hero")
        .Box(new Vector3(-0.12f, 0.35f, 0), new Vector3(0.18f, 0.7f, 0.2f), HeroLooks.StockTrousers)
        .Box(new Vector3(0.12f, 0.35f, 0), new Vector3(0.18f, 0.7f, 0.2f), HeroLooks.StockTrousers)
        .Box(new Vector3(0, 0.98f, 0), new Vector3(0.5f, 0.6f, 0.28f), HeroLooks.StockCoat)
        .Box(new Vector3(-0.33f, 0.95f, 0), new Vector3(0.14f, 0.56f, 0.16f), HeroLooks.StockCoat)
        .Box(new Vector3(0.33f, 0.95f, 0), new Vector3(0.14f, 0.56f, 0.16f), HeroLooks.StockCoat)
        .Box(new Vector3(0, 1.5f, 0), new Vector3(0.4f, 0.4f, 0.4f), Palette.Skin)
        .Box(new Vector3(0, 1.72f, 0), new Vector3(0.46f, 0.14f, 0.46f), HeroLooks.StockGear)
        .Box(new Vector3(-0.09f, 1.52f, 0.201f), new Vector3(0.06f, 0.06f, 0.01f), Palette.Ink)
        .Box(new Vector3(0.09f, 1.52f, 0.201f), new Vector3(0.06f, 0.06f, 0.01f), Palette.Ink)
        .Build();
}
