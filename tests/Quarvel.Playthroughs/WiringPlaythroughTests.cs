using System.Reflection;
using Quarvel.Engine.Injection;
using Quarvel.Shared;
using Quarvel.SystemUtilities;

namespace Quarvel.Playthroughs;

/// <summary>
/// Every scene of the game, built under the app's context, finds each service it asks for under the id it asks
/// with. An optional request lets a missing service pass in silence; one that names the wrong id would pass too.
/// </summary>
public sealed class WiringPlaythroughTests
{
    private static readonly int[] Ids =
    [
        .. typeof(InjectionReferences)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral)
            .Select(f => (int)f.GetRawConstantValue()!),
    ];

    [Fact]
    public void No_scene_asks_for_a_service_under_an_id_it_is_not_bound_with()
    {
        using var game = Playtest.Start();
        game.WaitForScene(GameDefault.UIScene);
        game.WaitUntil(() => GameDefault.GameStatus == 1, "start-up to finish");

        var misnamed = new List<string>();
        foreach (var name in game.World.Scenes.Names.ToList())
        {
            game.World.LoadSceneNow(name);
            game.World.Run(0.5);
            var scene = game.World.Scene.Context!;
            misnamed.AddRange(
                scene.Unfilled.Where(u => BoundOtherwise(scene, u)).Select(u => $"{name}: {u}")
            );
        }
        var app = game.World.AppContext!;
        misnamed.AddRange(app.Unfilled.Where(u => BoundOtherwise(app, u)).Select(u => $"app: {u}"));

        Assert.True(misnamed.Count == 0, string.Join("\n", misnamed.Distinct()));
        Assert.Empty(game.Errors);
    }

    // Bound with no id, or under one other: the request names the wrong id. A port that several services answer
    // under ids of their own (the preloaders) may lack one that this game has not built.
    private static bool BoundOtherwise(Context context, UnfilledInjection request) =>
        context.TryResolve(request.Type, null, out _)
        || Ids.Count(id => id != request.Id && context.TryResolve(request.Type, id, out _)) == 1;
}
