using System.Runtime.CompilerServices;

namespace Plenk.Tests;

internal static class TestSetup
{
    /// <summary>Files in these tests are written with line feeds, whatever the machine.</summary>
    [ModuleInitializer]
    internal static void UseLineFeeds() => Utilities.LineEndingStyle = LineEndingStyle.Unix;
}

/// <summary>Tests that change the library's shared settings run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SharedSettings
{
    public const string Name = "Shared settings";
}
