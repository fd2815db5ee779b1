/*
 * Checks how text is parsed into a tree of lines and written back. Tree.Parse returns the
 * top-level lines in order, comments and blank lines included, and a dictionary of the top-level
 * key nodes; Tree.Write joins the lines again. The tests cover the shape of the tree, unchanged
 * round trips, the reading of values and the errors for malformed text. The trees have no owner,
 * since nothing here needs a style.
 */
using Plenk.InternalParsingLogic;

namespace Plenk.Tests;

public sealed class TextFormatTests
{
    private static readonly string Example = Tree.Lines(
        "# settings of a player",
        "player:",
        "    title: hunter # the one shown",
        "    scores:",
        "        - 10",
        "        - 20",
        "    motto: \"\"\"",
        "        first line",
        "        second line",
        "        \"\"\"",
        "",
        "speed: 2.5"
    );

    [Fact]
    public void A_text_parses_into_keys_lists_strings_and_plain_lines_in_place()
    {
        var (lines, nodes) = Tree.Parse(Example);

        // The three are the comment, player and speed; the blank line before speed belongs to
        // player.
        Assert.Equal(3, lines.Count);
        // IsType demands the exact type, so a node derived from Line would fail here.
        Assert.IsType<Line>(lines[0]);
        Assert.Equal(["player", "speed"], nodes.Keys.Order());

        KeyNode player = nodes["player"];
        Assert.Equal(NodeChildrenType.key, player.ChildNodeType);
        Assert.Equal(["title", "scores", "motto"], player.GetChildKeys());
        // The blank line goes to the innermost open parent, so it is written back in place.
        Assert.IsType<Line>(player.ChildLines[^1]);

        // ChildNodes leaves out plain lines such as blanks and comments, which only ChildLines
        // holds, so these indexes count real children.
        var title = (KeyNode)player.ChildNodes[0];
        Assert.Equal("hunter", title.Value);

        Node scores = player.ChildNodes[1];
        Assert.Equal(NodeChildrenType.list, scores.ChildNodeType);
        Assert.Equal(["10", "20"], scores.ChildNodes.Select(n => n.Value));

        Node motto = player.ChildNodes[2];
        Assert.Equal(NodeChildrenType.multiLineString, motto.ChildNodeType);
        // The closing marker counts as a child too: two lines of text and the terminator.
        Assert.Equal(3, motto.ChildNodes.Count);
        Assert.True(((MultiLineStringNode)motto.ChildNodes[2]).IsTerminator);

        Assert.Equal("2.5", nodes["speed"].Value);
    }

    [Theory]
    [InlineData("")]
    [InlineData("a: 1")]
    [InlineData("a:\n    # inner comment\n    - 1\n\n    -   2   # spaced\nb: x")]
    [InlineData("a: \"\"\"\n#in column 0\n        deeper\n  - not a list\n    \"\"\"\nb: 1")]
    [InlineData("  indented top: 1\nnext: 2")]
    [InlineData("a:\r\n    b: lone\rcarriage")]
    public void A_text_written_back_unchanged_is_identical(string text)
    {
        // Both kinds of line break split lines, but writing uses the line feed set in TestSetup,
        // so only "\r\n" changes. A lone "\r" is content and stays.
        string expected = text.Replace("\r\n", "\n");
        Assert.Equal(expected, Tree.Write(Tree.Parse(text).Lines));
    }

    [Fact]
    public void Line_breaks_at_the_very_end_are_dropped_on_writing()
    {
        var (lines, nodes) = Tree.Parse("\n");
        // One break separates two empty lines, yet both vanish on writing because breaks at the
        // end are trimmed.
        Assert.Equal(2, lines.Count);
        Assert.Empty(nodes);
        Assert.Equal("", Tree.Write(lines));
        Assert.Equal("a: 1", Tree.Write(Tree.Parse("a: 1\n\n\n").Lines));
    }

    [Fact]
    public void An_empty_text_has_no_lines()
    {
        var (lines, nodes) = Tree.Parse("");
        Assert.Empty(lines);
        Assert.Empty(nodes);
    }

    [Theory]
    [InlineData("k: v # comment", "v")]
    [InlineData("k: a\\#b", "a#b")]
    [InlineData("k: a#b", "a")]
    [InlineData("k:    spaced out   ", "spaced out")]
    [InlineData("k: x: y", "x: y")]
    [InlineData("k:", "")]
    [InlineData("k: # only a comment", "")]
    public void A_key_line_reads_its_value_without_the_comment(string line, string value)
    {
        // Only the first colon splits key from value, so "x: y" stays whole. The first unescaped
        // number sign starts the comment even without a space before it, "\#" reads as a plain
        // sign, and outer spaces are trimmed.
        Assert.Equal(value, Tree.Parse(line).Nodes["k"].Value);
    }

    [Fact]
    public void In_a_multi_line_string_column_0_number_signs_are_content_and_indented_ones_comments()
    {
        Node text = Tree.Parse("k: \"\"\"\n#tag\n    # note\n    \"\"\"").Nodes["k"];
        // The indented comment still takes up a line of the string, as an empty value, rather than
        // disappearing from the children.
        Assert.Equal(["#tag", "", "\"\"\""], text.ChildNodes.Select(n => n.Value));
    }

    [Fact]
    public void An_indented_line_after_a_top_level_value_becomes_another_top_level_key()
    {
        var (lines, nodes) = Tree.Parse("a: 1\n    b: 2");
        Assert.Equal(["a", "b"], nodes.Keys.Order());
        // Since a already has a value it can't be a parent, so b joins the top level but keeps its
        // four spaces.
        Assert.Equal(4, lines[1].IndentationLevel);
    }

    [Fact]
    public void A_multi_line_string_without_its_terminator_still_parses()
    {
        Node text = Tree.Parse("k: \"\"\"\n    one\n    two").Nodes["k"];
        // Neither child is a terminator. The parser accepts this, and the error comes only when
        // the value is read as a string.
        Assert.Equal(2, text.ChildNodes.Count);
    }

    [Theory]
    [InlineData("a: 1\n\tb: 2", "a Plenk file cannot contain tabs. Please use spaces instead.")]
    [InlineData(
        "a: 1 # a\tcomment",
        "a Plenk file cannot contain tabs. Please use spaces instead."
    )]
    [InlineData("a: 1\njust words", "format error on line: just words")]
    [InlineData(
        "a: 1\n# note\n- 2",
        "top level lines must be key nodes. Line 2 does not conform to this: '- 2'"
    )]
    [InlineData(
        "a:\n    b: 1\n        c: 2",
        "Line did not have the same indentation as its assumed sibling. Line was '        c: 2'; sibling was '    b: 1'"
    )]
    [InlineData(
        "a:\n    b: 1\n    - 2",
        "Line did not match the child type of its parent. Line was '    - 2'; parent was 'a:'"
    )]
    [InlineData(
        "k # has: a colon in its comment",
        "Key node comprised of the following text: k # has: a colon in its comment did not contain the character ':'"
    )]
    [InlineData(
        "a:\n    b:\n        k # deep: too",
        "Key node comprised of the following text:         k # deep: too did not contain the character ':'"
    )]
    public void A_malformed_text_fails_with_a_format_error_naming_the_fault(
        string text,
        string message
    )
    {
        var error = Assert.Throws<PlenkFormatException>(() => Tree.Parse(text));
        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void The_same_top_level_key_twice_is_an_error_naming_it()
    {
        // Throws matches the exact type, so a duplicate key is not reported as a
        // PlenkFormatException like the faults above.
        var error = Assert.Throws<ArgumentException>(() =>
            Tree.Parse("twice: 1\nonce: 2\ntwice: 3")
        );
        Assert.Contains("'twice'", error.Message);
    }

    [Theory]
    [InlineData(6, "      x")]
    [InlineData(2, "  x")]
    [InlineData(0, "x")]
    public void Changing_a_lines_indentation_adds_or_removes_spaces_in_front(
        int level,
        string expected
    )
    {
        // The line starts with four spaces: level 6 adds two, level 2 takes two away and level 0
        // takes them all, leaving the text itself alone.
        var line = new Line("    x") { IndentationLevel = level };
        Assert.Equal(expected, line.RawText);
    }
}
