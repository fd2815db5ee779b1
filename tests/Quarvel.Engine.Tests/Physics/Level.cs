/*
 * Builds small physics scenes for tests and records the contact calls they produce. Level owns a
 * headless World: Box makes a static collider, Crate adds a Body to such a box, and Character
 * makes a player standing at a point; Steps then advances the world. A ContactLog added to an
 * object turns the callbacks it receives into short strings in order of arrival, which tests
 * compare after stepping. Disposing the Level disposes its World.
 */
using System.Numerics;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Engine.Tests.Physics;

/// <summary>A headless world with helpers that place boxes, bodies and characters.</summary>
internal sealed class Level : IDisposable
{
    public Level(int seed = 1) => World = World.Headless(seed);

    public World World { get; }

    public PhysicsWorld Physics => World.Physics;

    public BoxCollider Box(
        string name,
        Vector3 center,
        Vector3 size,
        Quaternion? rotation = null,
        bool trigger = false,
        int layer = 0
    )
    {
        // The object gets no Body here, so it stays where it is put unless a caller adds one or
        // writes its transform. Size is the full extent: a height of 1 centred at y = -0.5 has its
        // top at 0.
        var thing = World.CreateObject(name);
        thing.Layer = layer;
        thing.Transform.Position = center;
        thing.Transform.Rotation = rotation ?? Quaternion.Identity;
        var box = thing.Add(new BoxCollider { Size = size, IsTrigger = trigger });
        return box;
    }

    public Body Crate(string name, Vector3 center, Vector3 size, float mass = 1f)
    {
        var box = Box(name, center, size);
        return box.Object.Add(new Body { Mass = mass });
    }

    /// <summary>
    /// Center is lifted by half the height so that the transform's position is the feet: at height
    /// 2 the capsule spans 0 to 2 above it.
    /// </summary>
    public CharacterBody Character(Vector3 feet, float height = 2f, float radius = 0.5f)
    {
        var thing = World.CreateObject("Player");
        thing.Tag = "Player";
        thing.Transform.Position = feet;
        return thing.Add(
            new CharacterBody
            {
                Height = height,
                Radius = radius,
                Center = new Vector3(0f, height / 2f, 0f),
            }
        );
    }

    /// <summary>Runs physics steps by frames of exactly one step each.</summary>
    public void Steps(int count)
    {
        for (var i = 0; i < count; i++)
            World.Step(0.02);
    }

    public void Dispose() => World.Dispose();
}

/// <summary>Writes down every contact call it hears, as "enter Wall".</summary>
internal sealed class ContactLog : Script
{
    public List<string> Calls { get; } = [];

    /// <summary>
    /// Filled by OnContactEnter alone, so its indices do not line up with those of Calls.
    /// </summary>
    public List<Contact> Contacts { get; } = [];

    protected override void OnTriggerEnter(Collider other) => Calls.Add($"enter {other.Name}");

    protected override void OnTriggerStay(Collider other) => Calls.Add($"stay {other.Name}");

    protected override void OnTriggerExit(Collider other) => Calls.Add($"exit {other.Name}");

    protected override void OnContactEnter(Contact contact)
    {
        Calls.Add($"touch {contact.Object.Name}");
        Contacts.Add(contact);
    }

    /// <summary>
    /// This prefix is what Changes filters on; "touch " from an enter lacks the "ing" and is kept.
    /// </summary>
    protected override void OnContactStay(Contact contact) =>
        Calls.Add($"touching {contact.Object.Name}");

    protected override void OnContactExit(Contact contact) =>
        Calls.Add($"left {contact.Object.Name}");

    /// <summary>The calls without the stays, which repeat every step.</summary>
    public List<string> Changes =>
        Calls.Where(c => !c.StartsWith("stay") && !c.StartsWith("touching")).ToList();
}
