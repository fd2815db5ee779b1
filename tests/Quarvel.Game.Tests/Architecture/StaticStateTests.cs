/*
 * Uses reflection over the listed assemblies to find static fields that could hold state shared
 * between worlds. One test looks for fields that can be reassigned, another for tables keyed by
 * world, which may be readonly and so pass the first. Both skip the names in Allowed, and a third
 * test checks that those names still exist. Describe gives the field names in all three, so a key
 * in Allowed must be spelled just as Describe writes it.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quarvel.Game.Tests.Architecture;

/// <summary>
/// Game-wide state lives in a world (<c>World.State</c>), never in a static: a static field that can be written
/// is state that two worlds in one process would share.
/// </summary>
public sealed class StaticStateTests
{
    /// <summary>
    /// NonPublic brings in private fields too, and DeclaredOnly ties each field to the type that
    /// declares it.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Static
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.DeclaredOnly;

    private static readonly string[] Assemblies =
    [
        "Quarvel.Engine",
        "Quarvel.Platform",
        "Plenk",
        "Quarvel.Game",
        "Quarvel.Content",
    ];

    /// <summary>The statics that may be written, each with why it is not a world's state.</summary>
    private static readonly Dictionary<string, string> Allowed = new()
    {
        ["Quarvel.Engine.World.t_driven"] =
            "the one place: which world this thread drives, how a named static finds its world's state",
        ["Quarvel.Engine.Audio.AudioClip._ids"] = Counter,
        ["Quarvel.Engine.Cameras.VirtualCamera._stamps"] = Counter,
        ["Plenk.Utilities._defaultPath"] = Library,
        ["Plenk.Utilities.DefaultFileSource"] = Library,
        ["Plenk.Utilities.LineEndingStyle"] = Library,
        ["Plenk.FileStyle.Default"] = Library,
        ["Quarvel.Vantor.VantorDetection.IgnoredTargets"] = ToGather,
        ["Quarvel.Vantor.VantorObjectPool.ByWorld"] = ToGather,
    };

    /// <summary>
    /// These reasons are constants, so the table above can use them whatever the order of the
    /// declarations; static readonly strings placed here would still be null when it is filled.
    /// </summary>
    private const string Counter =
        "an id counter advanced atomically: unique in the process, and in order within each world";
    private const string Library =
        "the data-file library's settings, which the host sets once; it depends on nothing, so it has no world";
    private const string ToGather =
        "kept by world in a table of its own until it moves into the world's slots";

    [Fact]
    public void No_static_field_can_be_written_outside_the_worlds_one_place_for_state()
    {
        // Types the compiler generates, such as those holding cached lambdas, are left out because
        // their static fields are not state anyone declared. The names are sorted so that the
        // failure message reads the same on each run.
        var writable = Assemblies
            .SelectMany(name => Assembly.Load(name).GetTypes())
            .Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute)))
            .SelectMany(type => type.GetFields(Declared))
            .Where(IsWritableState)
            .Select(Describe)
            .Where(name => !Allowed.ContainsKey(name))
            .Order()
            .ToList();

        Assert.True(
            writable.Count == 0,
            "These statics hold state that two worlds would share; keep it in a slot of World.State: "
                + string.Join(", ", writable)
        );
    }

    /// <summary>
    /// Keeps the list of exceptions honest: when a field is renamed, moved or removed, its entry
    /// fails here until it is changed or deleted, and so cannot later excuse a new field of the
    /// same name.
    /// </summary>
    [Fact]
    public void Every_static_allowed_to_be_written_is_still_there()
    {
        var fields = Assemblies
            .SelectMany(name => Assembly.Load(name).GetTypes())
            .SelectMany(type => type.GetFields(Declared))
            .Select(Describe)
            .ToHashSet();

        Assert.All(Allowed.Keys, name => Assert.Contains(name, fields));
    }

    [Fact]
    public void No_static_table_keeps_state_by_world_beside_the_worlds_own_slots()
    {
        // The open generic type is compared first, then its first argument, so a table with World
        // as its key matches whatever its values are. Being readonly does not excuse a field here,
        // since the table's contents still change.
        var tables = Assemblies
            .SelectMany(name => Assembly.Load(name).GetTypes())
            .SelectMany(type => type.GetFields(Declared))
            .Where(field =>
                field.FieldType.IsGenericType
                && field.FieldType.GetGenericTypeDefinition() == typeof(ConditionalWeakTable<,>)
                && field.FieldType.GetGenericArguments()[0] == typeof(Engine.World)
            )
            .Select(Describe)
            .Where(name => !Allowed.ContainsKey(name))
            .ToList();

        Assert.True(
            tables.Count == 0,
            "Keep these in a slot of World.State instead: " + string.Join(", ", tables)
        );
    }

    /// <summary>
    /// Constants and readonly fields cannot be reassigned. Names starting with "&lt;&gt;" are the
    /// compiler's own, whereas the backing field of an auto-property starts with "&lt;" and the
    /// property's name, so a static property with a setter is still caught.
    /// </summary>
    private static bool IsWritableState(FieldInfo field) =>
        !field.IsLiteral
        && !field.IsInitOnly
        && !field.Name.StartsWith("<>", StringComparison.Ordinal)
        && !IsScratchList(field);

    // A thread's scratch list, which a call empties, fills and reads before it returns: it carries nothing over.
    private static bool IsScratchList(FieldInfo field) =>
        field.IsDefined(typeof(ThreadStaticAttribute))
        && field.IsPrivate
        && field.FieldType.IsGenericType
        && field.FieldType.GetGenericTypeDefinition() == typeof(List<>);

    // An auto-property's backing field is named after the property, which is the name a reader knows.
    private static string Describe(FieldInfo field)
    {
        var name = field.Name;
        // For "<Total>k__BackingField" the marker is found at index 6, and the slice from 1 up to
        // 6 gives "Total". Other names pass through unchanged.
        if (
            name.StartsWith('<')
            && name.IndexOf(">k__BackingField", StringComparison.Ordinal) is > 0 and var end
        )
            name = name[1..end];
        return $"{field.DeclaringType!.FullName}.{name}";
    }
}
