/*
 * Parses C# sources under src with Roslyn, by syntax alone, and fails when a counted member spans
 * too many lines. SourceFiles climbs from the test's output folder to the repository root and
 * reads the files; LongMembers takes one file's text and yields its overlong members, with names
 * built by the small helpers below it. The second test feeds LongMembers a made-up class, so a
 * checker that stopped finding anything would not pass unnoticed.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Quarvel.Game.Tests.Architecture;

/// <summary>A method, constructor, accessor or local function in src/ fits on a screen: 80 lines at most.</summary>
public sealed class MethodLengthTests
{
    /// <summary>
    /// The limit is inclusive: a member of 80 lines passes and one of 81 is reported.
    /// </summary>
    private const int MostLines = 80;

    [Fact]
    public void No_method_in_the_sources_is_over_80_lines()
    {
        var tooLong = SourceFiles()
            .SelectMany(LongMembers)
            .Select(m => $"{m.Type}.{m.Member} ({m.Lines} lines, {m.File})")
            .ToList();
        Assert.True(tooLong.Count == 0, "Over 80 lines:\n" + string.Join("\n", tooLong));
    }

    [Fact]
    public void The_rule_sees_a_long_method()
    {
        // Eighty calls plus the signature and two braces make Long 83 lines, just over the limit,
        // while Short takes one.
        var body = string.Concat(Enumerable.Repeat("        Step();\n", MostLines));
        var code =
            $"sealed class Yard\n{{\n    void Long()\n    {{\n{body}    }}\n    void Short() {{ }}\n}}\n";
        var found = LongMembers(("Yard.cs", code)).ToList();
        Assert.Equal([("Yard", "Long")], found.Select(m => (m.Type, m.Member)));
    }

    private sealed record LongMember(string Type, string Member, int Lines, string File);

    private static IEnumerable<(string Path, string Text)> SourceFiles()
    {
        // Climbs one folder at a time until the solution file is found. GetDirectoryName gives
        // null above the drive's root, so a missing solution file ends in an exception and not an
        // endless loop.
        var root = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(root, "Quarvel.slnx")))
            root =
                Path.GetDirectoryName(root)
                ?? throw new InvalidOperationException(
                    "The repository's root is not above the tests."
                );
        var src = Path.Combine(root, "src");
        return Directory
            .EnumerateFiles(src, "*.cs", SearchOption.AllDirectories)
            .Where(f =>
                !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")
            )
            .Select(f => (Path.GetRelativePath(root, f), File.ReadAllText(f)));
    }

    private static IEnumerable<LongMember> LongMembers((string Path, string Text) file)
    {
        var tree = CSharpSyntaxTree.ParseText(file.Text);
        foreach (var node in tree.GetRoot().DescendantNodes())
        {
            // A property counts here only when it has an expression body; otherwise its accessors
            // are measured one by one. A lambda is measured by itself and also adds to the length
            // of the method around it. A null name means the node is not measured.
            var name = node switch
            {
                MethodDeclarationSyntax m => m.Identifier.Text,
                ConstructorDeclarationSyntax c => c.Identifier.Text,
                AccessorDeclarationSyntax a => $"{Owner(a)} {a.Keyword.Text}",
                LocalFunctionStatementSyntax l => l.Identifier.Text,
                OperatorDeclarationSyntax o => "operator " + o.OperatorToken.Text,
                PropertyDeclarationSyntax { ExpressionBody: not null } p => p.Identifier.Text,
                AnonymousFunctionExpressionSyntax f => $"{Enclosing(f)} lambda",
                _ => null,
            };
            if (name is null)
                continue;
            var span = node.GetLocation().GetLineSpan();
            var lines = span.EndLinePosition.Line - span.StartLinePosition.Line + 1;
            if (lines > MostLines)
                yield return new LongMember(TypeOf(node), name, lines, file.Path);
        }
    }

    /// <summary>
    /// A local function is a statement, not a member, so a lambda inside one is named after the
    /// method around both. A lambda in a field takes the first variable's name.
    /// </summary>
    private static string Enclosing(SyntaxNode node) =>
        node.Ancestors().OfType<MemberDeclarationSyntax>().FirstOrDefault() switch
        {
            BaseMethodDeclarationSyntax m => m switch
            {
                MethodDeclarationSyntax named => named.Identifier.Text,
                ConstructorDeclarationSyntax c => c.Identifier.Text,
                _ => "member",
            },
            BaseFieldDeclarationSyntax f => f.Declaration.Variables[0].Identifier.Text,
            PropertyDeclarationSyntax p => p.Identifier.Text,
            _ => "member",
        };

    /// <summary>
    /// An accessor's parent is the accessor list, so the property, indexer or event is two levels
    /// up.
    /// </summary>
    private static string Owner(AccessorDeclarationSyntax accessor) =>
        accessor.Parent?.Parent switch
        {
            PropertyDeclarationSyntax p => p.Identifier.Text,
            IndexerDeclarationSyntax => "this[]",
            EventDeclarationSyntax e => e.Identifier.Text,
            _ => "?",
        };

    /// <summary>
    /// Gives the innermost type only: a member of a nested type is reported without the outer
    /// type's name.
    /// </summary>
    private static string TypeOf(SyntaxNode node) =>
        node.Ancestors().OfType<BaseTypeDeclarationSyntax>().FirstOrDefault()?.Identifier.Text
        ?? "(top level)";
}
