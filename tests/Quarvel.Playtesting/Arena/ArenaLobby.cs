using Quarvel.Content.Scenes.Lobby;
using Quarvel.Content.Screens.Arena;
using Quarvel.Content.Screens.Menu;
using Quarvel.Domain.DataAccess;
using Quarvel.SystemUtilities;

namespace Quarvel.Playthroughs;

/// <summary>The arena lobby as a player meets it: the first visit asks for a name.</summary>
public static class ArenaLobby
{
    public const string DefaultName = "Tester";

    /// <summary>From the menu by its Arena button; on the first visit names the player and takes the welcome.</summary>
    public static void EnterLobby(this Playtest game, string name = DefaultName)
    {
        game.Click(MenuScreens.ArenaLabel);
        game.WaitForScene(LobbyScene.SceneName);
        game.Step();
        if (game.Shows(NameWindow.ConfirmLabel))
            game.NameYourself(name);
    }

    /// <summary>Clicks into the name field, types the name, confirms it and closes the welcome.</summary>
    public static void NameYourself(this Playtest game, string name)
    {
        game.MouseClick(NameWindow.Hint);
        game.Type(name);
        game.MouseClick(NameWindow.ConfirmLabel);
        game.MouseClick(NameWindow.OkLabel);
        // A new name makes the rankings' rivals, each name drawn from a source seeded by the clock: a seeded
        // draw of the test's waits until they are made.
        var arena = game.World.AppContext!.Resolve<IMultiplayerDataAccess>(
            InjectionReferences.Multiplayer
        );
        game.WaitUntil(() => arena.GetLeaderBoard(0).Count > 0, "the rankings' rivals to be made");
    }
}
