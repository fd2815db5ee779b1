/*
 * Enforces the direction of dependencies at two levels: references between assemblies, read by
 * reflection, and dependencies between namespaces, found by NetArchTest. Each theory runs over a
 * table that pairs a name with what it must not reach, so an assembly or layer is checked only if
 * it has a row. Crossings excuses single types, and only in the namespace check.
 */
using System.Reflection;
using NetArchTest.Rules;

namespace Quarvel.Game.Tests.Architecture;

/// <summary>References point one way: Desktop → Content → Game → Engine, Platform, Plenk; inside Game, inward.</summary>
public sealed class LayeringTests
{
    /// <summary>
    /// Loaded by name, so the assembly must be present in the test's output or the load throws.
    /// </summary>
    private static readonly Assembly Game = Assembly.Load("Quarvel.Game");
    private static readonly Assembly Content = Assembly.Load("Quarvel.Content");

    /// <summary>
    /// A forbidden entry also covers names that continue it after a dot, so "Quarvel" in the first
    /// row bars every Quarvel assembly.
    /// </summary>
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
        // Lists what the compiled assembly records. The C# compiler leaves out references that no
        // code uses, so an unused project reference does not show up.
        var references = Assembly
            .Load(name)
            .GetReferencedAssemblies()
            .Select(r => r.Name!)
            .ToList();
        // The added dot keeps a name that merely begins with the same letters from matching.
        Assert.DoesNotContain(references, r => forbidden.Any(f => r == f || r.StartsWith(f + ".")));
    }

    // Every layer of the game, innermost first. The composition root (Installers) may reach all of them.
    private const string Entities = "Quarvel.Entities";
    private const string Shared = "Quarvel.Shared";
    private const string SystemUtilities = "Quarvel.SystemUtilities";
    private const string Domain = "Quarvel.Domain";
    private const string App = "Quarvel.App";
    private const string InterfacesAdapters = "Quarvel.InterfacesAdapters";
    private const string View = "Quarvel.View";
    private const string Installers = "Quarvel.Installers";
    private const string Root = "Quarvel.Root";
    private const string Vantor = "Quarvel.Vantor";

    /// <summary>
    /// What a row omits is allowed: View may use App and InterfacesAdapters, while those two may
    /// not use each other. Installers has no row because it may reach every layer.
    /// </summary>
    public static TheoryData<string, string[]> Layers =>
        new()
        {
            { Entities, [Domain, App, InterfacesAdapters, View, Installers, Root, Vantor] },
            { Shared, [App, InterfacesAdapters, View, Installers, Root, Vantor] },
            { SystemUtilities, [App, InterfacesAdapters, View, Installers, Root, Vantor] },
            { Domain, [App, InterfacesAdapters, View, Installers, Root, Vantor] },
            { App, [View, InterfacesAdapters, Installers, Root, Vantor] },
            { InterfacesAdapters, [View, App, Installers, Root, Vantor] },
            { View, [Installers, Root, Vantor] },
            { Root, [App, View, Installers] },
            { Vantor, [App, InterfacesAdapters, View, Installers, Root] },
        };

    /// <summary>Types that reach past their layer, each with why.</summary>
    private static readonly Dictionary<string, string> Crossings = new()
    {
        ["Quarvel.Vantor.VantorPlayerBridgeCustom"] =
            "the agents' bridge to the player, the game's own glue on the framework's side",
    };

    [Theory]
    [MemberData(nameof(Layers))]
    public void A_layer_of_the_game_depends_only_inward(string layer, string[] outer)
    {
        // Both assemblies are searched, so a type is held to its namespace's row whichever of the
        // two it lives in.
        var result = Types
            .InAssemblies([Game, Content])
            .That()
            .ResideInNamespace(layer)
            .ShouldNot()
            .HaveDependencyOnAny(outer)
            .GetResult();
        // The list of failing types can be null, which counts as none. A type in Crossings is
        // dropped whatever layer or dependency it failed on.
        var failing = (result.FailingTypes ?? [])
            .Select(t => t.FullName)
            .Where(name => !Crossings.ContainsKey(name))
            .ToList();
        // Judged by the filtered list, because the library's own verdict would still count the
        // excused types.
        Assert.True(failing.Count == 0, $"{layer} reaches outward: {string.Join(", ", failing)}");
    }
}
