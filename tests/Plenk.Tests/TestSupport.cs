using CsCheck;
using Plenk.InternalParsingLogic;

namespace Plenk.Tests;

/// <summary>A fresh folder under the system's temporary folder, removed afterwards.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } =
        System.IO.Path.Combine(
            System.IO.Path.GetTempPath(),
            "plenk-tests",
            Guid.NewGuid().ToString("N")
        );

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        if (Directory.Exists(Path))
            Directory.Delete(Path, recursive: true);
    }
}

/// <summary>An owner for trees built in a test, with a style of its own.</summary>
internal sealed class StyleOwner(FileStyle? style = null) : INodeOwner
{
    public FileStyle Style { get; } = style ?? new FileStyle();
}

internal static class Tree
{
    public static (List<Line> Lines, Dictionary<string, KeyNode> Nodes) Parse(
        string text,
        INodeOwner? owner = null
    ) => DataConverter.DataStructureFromPlenk(text, owner);

    public static string Write(List<Line> lines) => DataConverter.PlenkFromDataStructure(lines);

    /// <summary>Joins lines with line feeds, the break that the tests' files are written with.</summary>
    public static string Lines(params string[] lines) => string.Join("\n", lines);
}

/// <summary>Property checks that run the same samples every time.</summary>
internal static class Property
{
    public static void ForAll<T>(Gen<T> gen, Action<T> assert, string seed, int count) =>
        gen.Array[count]
            .Sample(
                samples =>
                {
                    foreach (T sample in samples)
                    {
                        try
                        {
                            assert(sample);
                        }
                        catch (Exception e)
                        {
                            throw new Xunit.Sdk.XunitException(
                                $"Failed for sample:\n{Check.Print(sample)}\n{e}"
                            );
                        }
                    }
                },
                iter: 1,
                threads: 1,
                seed: seed,
                print: _ => "(the failing sample is in the error)"
            );
}
