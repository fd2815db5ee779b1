using System.Reflection;
using NetArchTest.Rules;

namespace Quarvel.Game.Tests.Architecture;

/// <summary>References point one way: Desktop → Content → Game → Engine, Platform, Plenk; inside Game, inward.</summary>
public sealed class LayeringTests
{
    private static readonly Assembly Game = Assembly.Load("Quarvel.Game");
    private static readonly Assembly Content = Assembly.Load("Quarvel.Content");

    public static TheoryData<string, string[]> Assemblies =>
        new()
        {
            { "Plenk", ["Quarvel"] },
            {
                "Quarvel.Engine",
                ["Quarvel.Game", "Quarvel.Content", "Quarvel.Platform", "Plenk", "Raylib_cs"]
            },
            {
                "Quarvel.Platform",
                ["Quarvel.Engine", "Quarvel.Game", "Quarvel.Content", "Raylib_cs"]
            },
            { "Quarvel.Game", ["Quarvel.Content", "Quarvel.Desktop", "Raylib_cs"] },
            { "Quarvel.Content", ["Quarvel.Desktop", "Raylib_cs"] },
        };

    [Theory]
    [MemberData(nameof(Assemblies))]
    public void An_assembly_references_only_what_lies_beneath_it(string name, string[] forbidden)
    {
        var references = Assembly
            .Load(name)
            .GetReferencedAssemblies()
            .Select(r => r.Name!)
            .ToList();
        Assert.DoesNotContain(references, r => forbidden.Any(f => r == f || r.StartsWith(f + ".")));
    }

    public static TheoryData<string, string[]> Layers =>
        new()
        {
            {
                "Quarvel.Entities",
                [
                    "Quarvel.Domain",
                    "Quarvel.App",
                    "Quarvel.InterfacesAdapters",
                    "Quarvel.View",
                    "Quarvel.Installers",
                ]
            },
            {
                "Quarvel.Shared",
                ["Quarvel.App", "Quarvel.InterfacesAdapters", "Quarvel.View", "Quarvel.Installers"]
            },
            {
                "Quarvel.Domain",
                ["Quarvel.App", "Quarvel.InterfacesAdapters", "Quarvel.View", "Quarvel.Installers"]
            },
            { "Quarvel.InterfacesAdapters", ["Quarvel.View", "Quarvel.App", "Quarvel.Installers"] },
            { "Quarvel.App", ["Quarvel.View", "Quarvel.InterfacesAdapters", "Quarvel.Installers"] },
        };

    [Theory]
    [MemberData(nameof(Layers))]
    public void A_layer_of_the_game_depends_only_inward(string layer, string[] outer)
    {
        var result = Types
            .InAssemblies([Game, Content])
            .That()
            .ResideInNamespace(layer)
            .ShouldNot()
            .HaveDependencyOnAny(outer)
            .GetResult();
        Assert.True(
            result.IsSuccessful,
            string.Join(", ", result.FailingTypes?.Select(t => t.FullName) ?? [])
        );
    }
}
