/*
 * Exercises blackboard variables and the references through which nodes reach them. Where a node
 * has to run, a TreeRig binds the blackboard in its constructor and the test then ticks or
 * evaluates the node; the other tests work on a variable, blackboard or reference directly. Each
 * test builds its own objects, so no state passes between them.
 */
using System.Numerics;
using Quarvel.Root.BehaviorTrees;
using Quarvel.Root.BehaviorTrees.Nodes.Actions;
using Quarvel.Root.BehaviorTrees.Nodes.Composites;
using Quarvel.Root.BehaviorTrees.Variables;

namespace Quarvel.Game.Tests.Root.BehaviorTrees;

public sealed class BlackboardTests
{
    [Theory]
    [InlineData(0.000001f, 0)]
    [InlineData(0.001f, 1)]
    public void A_position_set_within_a_hair_of_its_value_changes_nothing(float move, int calls)
    {
        var variable = new Vector3Variable("Spot", Vector3.One);
        var heard = new List<(Vector3, Vector3)>();
        variable.AddListener((old, now) => heard.Add((old, now)));

        // Near 1 a float can still tell 0.000001 apart, so the case with no calls shows a
        // tolerance in the setter and not mere rounding.
        variable.Value = Vector3.One + new Vector3(move, 0, 0);

        Assert.Equal(calls, heard.Count);
        Assert.Equal(
            calls == 1 ? Vector3.One + new Vector3(move, 0, 0) : Vector3.One,
            variable.Value
        );
    }

    [Fact]
    public void Two_references_to_one_key_see_each_others_writes_and_a_constant_never_asks_the_blackboard()
    {
        var writer = new SetBool { _bool = "Alert", _value = true };
        var reader = new ConditionalBool { _bool = "Alert", _value = true };
        var constant = new ConditionalBool { _bool = new BoolReference(true), _value = true };
        using var rig = new TreeRig(
            new Sequencer().Of(writer, reader, constant),
            new Blackboard(new BoolVariable("Alert"))
        );

        // The sequencer moves on one child a frame, so this tick runs only the writer; the other
        // two are evaluated by hand below.
        rig.Tick();
        Assert.Equal(State.Success, reader.Evaluate());
        Assert.Equal(State.Success, constant.Evaluate());
    }

    [Fact]
    public void A_reference_to_a_missing_key_or_the_wrong_type_is_an_error()
    {
        using var missing = new TreeRig(new SetBool { _bool = "Nowhere" }, new Blackboard());
        // The rig is built outside the assertion: binding passes with a missing key, and the error
        // comes only when the node runs.
        Assert.Throws<InvalidOperationException>(() => missing.Tick());

        using var wrongType = new TreeRig(
            new SetBool { _bool = "Count" },
            new Blackboard(new IntVariable("Count"))
        );
        Assert.Throws<InvalidCastException>(() => wrongType.Tick());
    }

    [Fact]
    public void A_key_used_twice_on_one_blackboard_fails_to_bind()
    {
        var board = new Blackboard(new BoolVariable("A"), new IntVariable("A"));

        // The constructor accepts the clash; building the dictionary throws, even though the two
        // variables differ in type.
        Assert.Throws<ArgumentException>(board.InitDictionary);
    }

    [Fact]
    public void Mode_and_validity_follow_whether_a_reference_carries_a_constant()
    {
        var constant = new BoolReference(true);
        constant.SetMode(VarRefMode.EnableConstant);
        Assert.True(constant.IsConstant);
        constant.SetMode(VarRefMode.DisableConstant);
        Assert.False(constant.IsConstant);

        // A constant false is valid, so validity does not hang on the value. Constant mode with no
        // object is invalid, and so is a bare key.
        Assert.False(new BoolReference(false).IsInvalid);
        Assert.True(new SceneObjectReference(VarRefMode.EnableConstant).IsInvalid);
        Assert.True(new BoolReference("Key").IsInvalid);
    }
}
