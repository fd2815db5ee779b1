/*
 * Checks edits made to a parsed tree: setting values, adding and finding children, and removing
 * them. Each test parses a short text or makes a node, changes it through the node's own methods
 * and compares the raw text, so that spacing and comments which must survive are checked as well.
 * StyleOwner supplies the style, which a node needs where there is no existing layout to follow.
 */
using Plenk.InternalParsingLogic;

namespace Plenk.Tests;

public sealed class TreeEditingTests
{
    /// <summary>
    /// Only top-level keys can be fetched this way. Each tree gets its own fresh FileStyle, so
    /// FileStyle.Default has no say in the expected spacing.
    /// </summary>
    private static KeyNode ParseKey(string text, string key = "k") =>
        Tree.Parse(text, new StyleOwner()).Nodes[key];

    /// <summary>
    /// With no old value to replace, the new one goes directly after the colon: "k: " becomes "k:v
    /// " with its space now behind. A parsed line never takes spacing from the style, so "k:"
    /// becomes "k:v".
    /// </summary>
    [Theory]
    [InlineData("k: v # the comment", "w", "k: w # the comment")]
    [InlineData("k:   1", "2", "k:   2")]
    [InlineData("k: ", "v", "k:v ")]
    [InlineData("k:", "v", "k:v")]
    [InlineData("p:\n  - old   # note", "new", "  - new   # note")]
    public void Writing_a_value_replaces_only_the_data_and_keeps_spacing_and_comment(
        string text,
        string value,
        string expected
    )
    {
        Node node = Tree.Parse(text, new StyleOwner()).Lines.OfType<Node>().First();
        // Walks down the last children to a leaf, so the list case edits its item while the plain
        // keys are edited themselves.
        while (node.ChildNodes.Count > 0)
            node = node.ChildNodes[^1];

        node.Value = value;

        Assert.Equal(expected, node.RawText);
        Assert.Equal(value, node.Value);
    }

    [Fact]
    public void Number_signs_in_a_value_are_escaped_and_read_back_unchanged()
    {
        KeyNode node = ParseKey("k: old # note");
        node.Value = "a#b \\# c";
        // Each number sign gains one backslash, so "\#" in the value becomes "\\#". Reading takes
        // one backslash away again, which restores both forms.
        Assert.Equal("k: a\\#b \\\\# c # note", node.RawText);
        Assert.Equal("a#b \\# c", node.Value);
    }

    [Fact]
    public void A_key_made_by_the_program_is_laid_out_by_the_owners_style()
    {
        var owner = new StyleOwner(new FileStyle { SpacesAfterColon = 3 });
        var node = new KeyNode(0, owner, "fresh");
        // The style's spaces come in with the first value; until then the line ends at the colon.
        Assert.Equal("fresh:", node.RawText);

        node.Value = "1";
        Assert.Equal("fresh:   1", node.RawText);

        // Once laid out, the line keeps its own spacing.
        node.Value = "22";
        Assert.Equal("fresh:   22", node.RawText);
    }

    [Fact]
    public void A_new_key_that_breaks_a_key_rule_is_refused()
    {
        // The key is checked in the constructor, where a null owner is accepted because no style
        // is needed yet.
        var error = Assert.Throws<PlenkFormatException>(() => new KeyNode(0, null, "bad:key"));
        Assert.Equal("Plenk keys may not contain the character ':'", error.Message);
    }

    [Fact]
    public void Addressing_list_items_creates_them_one_interval_deeper()
    {
        KeyNode node = ParseKey("k:");
        // Numbers count from zero, so asking for item 3 also creates items 0 to 2, which stay
        // empty and are written as bare dashes.
        node.GetChildAddressedByListNumber(3).Value = "last";

        Assert.Equal(4, node.ChildNodes.Count);
        Assert.All(node.ChildNodes, n => Assert.Equal(4, n.IndentationLevel));
        Assert.Equal("k:\n    -\n    -\n    -\n    - last", Tree.Write([node]));
    }

    [Fact]
    public void New_children_follow_the_first_childs_indentation_and_go_after_comments()
    {
        KeyNode node = ParseKey("k:\n  a: 1\n  # trailing note");
        node.GetChildAddressedByName("b").Value = "2";
        // The existing child's two spaces win over the style's interval of four.
        Assert.Equal("k:\n  a: 1\n  # trailing note\n  b: 2", Tree.Write([node]));
    }

    [Fact]
    public void An_existing_child_key_is_found_rather_than_added()
    {
        KeyNode node = ParseKey("k:\n    a: 1");
        Assert.Same(node.ChildNodes[0], node.GetChildAddressedByName("a"));
        Assert.Single(node.ChildNodes);
    }

    [Fact]
    public void A_node_without_an_owner_cannot_lay_out_a_first_child()
    {
        // Parsed without an owner, and k has no child whose indentation could be copied, so the
        // style has to be asked for.
        KeyNode node = Tree.Parse("k:").Nodes["k"];
        var error = Assert.Throws<PlenkMissingOwnerException>(() =>
            node.GetChildAddressedByName("a")
        );
        Assert.Equal("Tried to get the style of a node without a file.", error.Message);
    }

    [Fact]
    public void A_node_with_a_value_cannot_have_children()
    {
        var error = Assert.Throws<PlenkException>(() =>
            ParseKey("k: 5").GetChildAddressedByName("a")
        );
        Assert.Equal("node has a value (5), which means it can't have children", error.Message);
    }

    [Fact]
    public void A_child_of_another_kind_than_the_existing_ones_is_refused()
    {
        // All child nodes of a parent share one kind, so a key can't be added beside list items.
        var error = Assert.Throws<InvalidOperationException>(() =>
            ParseKey("k:\n    - 1").GetChildAddressedByName("a")
        );
        Assert.Equal(
            "can't get child from this node. Expected type was key, but node children are of type list",
            error.Message
        );
    }

    [Fact]
    public void Capping_children_keeps_comments_and_clearing_removes_them()
    {
        KeyNode node = ParseKey("k:\n    # note\n    - 1\n    - 2");

        node.CapChildCount(1);
        // The cap counts nodes, not lines: the comment isn't counted, and items are dropped from
        // the end.
        Assert.Equal("k:\n    # note\n    - 1", Tree.Write([node]));

        node.CapChildCount(0);
        Assert.Equal("k:\n    # note", Tree.Write([node]));

        // Unlike a cap of 0, this removes plain lines too and fixes the kind of the children to
        // come, so a list can give way to keys.
        node.ClearChildren(NodeChildrenType.key);
        Assert.Equal("k:", Tree.Write([node]));
        Assert.Equal(NodeChildrenType.key, node.ChildNodeType);
    }

    [Fact]
    public void Removing_a_child_key_takes_its_own_lines_with_it()
    {
        KeyNode node = ParseKey("k:\n    a:\n        - 1\n    b: 2");
        node.RemoveChild("a");
        // Removing a key that isn't there does nothing.
        node.RemoveChild("missing");
        Assert.Equal("k:\n    b: 2", Tree.Write([node]));
        Assert.False(node.ContainsChildNode("a"));
        Assert.True(node.ContainsChildNode("b"));
    }
}
