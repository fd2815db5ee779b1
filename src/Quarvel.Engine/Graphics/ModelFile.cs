/*
 * Turns a model made only of boxes into bytes and back, for ModelCache to keep on disk. Write lays
 * down a header, a table of the distinct materials and then the parts, each pointing into that
 * table by index, and ends with a SHA-256 hash of it all. Read checks the hash before it parses
 * anything, then takes the fields in the same order. No field carries a tag or a length of its own
 * beyond what strings hold, so each write method and its read counterpart must change together.
 */
using System.Numerics;
using System.Security.Cryptography;
using System.Text;

namespace Quarvel.Engine.Graphics;

/// <summary>
/// A model of boxes as a file: its parts, the looks of their materials, and a version the reader must match. The
/// bytes end in their own hash, so a file cut short or written over by something else reads as nothing rather
/// than as a broken model. Materials are made anew on reading, one per kind of surface in the file.
/// </summary>
public static class ModelFile
{
    /// <summary>
    /// BinaryWriter puts the low byte first, so the file opens with 51 56 4D 46, which spells the
    /// four letters in order.
    /// </summary>
    private const int Magic = 0x464D5651; // "QVMF"
    /// <summary>
    /// Read returns null for any other number, so raising this when the layout changes makes
    /// ModelCache rebuild older files instead of misreading them.
    /// </summary>
    private const int Format = 1;
    /// <summary>
    /// The length of a SHA-256 hash; Read cuts this many bytes off the end.
    /// </summary>
    private const int HashBytes = 32;

    /// <summary>Whether every part is a box, the only mesh a file holds.</summary>
    public static bool CanHold(Model model) => model.Parts.All(p => p.Mesh == Mesh.Box);

    /// <summary>
    /// Throws ArgumentException for a model that CanHold refuses, because the mesh is not stored
    /// and Read gives every part a box.
    /// </summary>
    public static byte[] Write(Model model, string version)
    {
        if (!CanHold(model))
            throw new ArgumentException($"{model.Name} has parts that are not boxes.");
        using var body = new MemoryStream();
        // Disposing the writer flushes it before the hash is taken, and leaveOpen keeps the stream
        // usable for appending that hash.
        using (var writer = new BinaryWriter(body, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(Magic);
            writer.Write(Format);
            writer.Write(version);
            writer.Write(model.Name);
            // Distinct and the IndexOf below compare materials the same way, so every part finds
            // its index.
            var materials = model.Parts.Select(p => p.Material).Distinct().ToList();
            writer.Write(materials.Count);
            foreach (var material in materials)
                WriteMaterial(writer, material);
            writer.Write(model.Parts.Count);
            foreach (var part in model.Parts)
                WritePart(writer, part, materials.IndexOf(part.Material));
        }
        // GetBuffer returns the whole backing array, which can be longer than what was written, so
        // only the first Length bytes are hashed.
        body.Write(SHA256.HashData(body.GetBuffer().AsSpan(0, (int)body.Length)));
        return body.ToArray();
    }

    /// <summary>The model in <paramref name="bytes"/>, or null when they hold another version or are damaged.</summary>
    public static Model? Read(ReadOnlySpan<byte> bytes, string version)
    {
        if (bytes.Length < HashBytes)
            return null;
        var body = bytes[..^HashBytes];
        if (!SHA256.HashData(body).AsSpan().SequenceEqual(bytes[^HashBytes..]))
            return null;
        try
        {
            using var reader = new BinaryReader(new MemoryStream(body.ToArray()), Encoding.UTF8);
            if (reader.ReadInt32() != Magic || reader.ReadInt32() != Format)
                return null;
            if (reader.ReadString() != version)
                return null;
            var builder = new ModelBuilder(reader.ReadString());
            // Parts with the same index share one Material instance again, which ModelRenderer
            // relies on when it matches slots by reference.
            var materials = new Material[reader.ReadInt32()];
            for (var i = 0; i < materials.Length; i++)
                materials[i] = ReadMaterial(reader);
            var parts = reader.ReadInt32();
            for (var i = 0; i < parts; i++)
                builder.Part(ReadPart(reader, materials));
            return builder.Build();
        }
        catch (Exception e)
            when (e is EndOfStreamException or IndexOutOfRangeException or ArgumentException)
        {
            // Reached when the body ends early, a part names a material outside the table, or
            // ReadMaterial rejects a blend.
            return null;
        }
    }

    private static void WriteMaterial(BinaryWriter writer, Material material)
    {
        writer.Write(material.Name);
        writer.Write((byte)material.Blend);
        writer.Write(material.Glow);
        writer.Write(material.FlashRate);
        writer.Write(material.CastsShadow);
        writer.Write(material.Fogged);
    }

    private static Material ReadMaterial(BinaryReader reader)
    {
        var name = reader.ReadString();
        var blend = (Blend)reader.ReadByte();
        // A cast accepts any byte, so an undefined value has to be caught here; Read turns the
        // exception into null.
        if (!Enum.IsDefined(blend))
            throw new ArgumentException($"No blend {blend}.");
        // Initialisers run in the order written, so these lines must keep the order of
        // WriteMaterial.
        return new Material(name)
        {
            Blend = blend,
            Glow = reader.ReadSingle(),
            FlashRate = reader.ReadSingle(),
            CastsShadow = reader.ReadBoolean(),
            Fogged = reader.ReadBoolean(),
        };
    }

    /// <summary>
    /// A part takes 84 bytes: 4 for the material index, 64 for the matrix row by row, and 16 for
    /// the colour.
    /// </summary>
    private static void WritePart(BinaryWriter writer, in ModelPart part, int material)
    {
        writer.Write(material);
        var m = part.Local;
        foreach (var value in (ReadOnlySpan<float>)[m.M11, m.M12, m.M13, m.M14])
            writer.Write(value);
        foreach (var value in (ReadOnlySpan<float>)[m.M21, m.M22, m.M23, m.M24])
            writer.Write(value);
        foreach (var value in (ReadOnlySpan<float>)[m.M31, m.M32, m.M33, m.M34])
            writer.Write(value);
        foreach (var value in (ReadOnlySpan<float>)[m.M41, m.M42, m.M43, m.M44])
            writer.Write(value);
        var c = part.Colour;
        foreach (var value in (ReadOnlySpan<float>)[c.R, c.G, c.B, c.A])
            writer.Write(value);
    }

    private static ModelPart ReadPart(BinaryReader reader, Material[] materials)
    {
        var material = materials[reader.ReadInt32()];
        Span<float> m = stackalloc float[16];
        for (var i = 0; i < m.Length; i++)
            m[i] = reader.ReadSingle();
        var local = new Matrix4x4(
            m[0],
            m[1],
            m[2],
            m[3],
            m[4],
            m[5],
            m[6],
            m[7],
            m[8],
            m[9],
            m[10],
            m[11],
            m[12],
            m[13],
            m[14],
            m[15]
        );
        // Arguments are evaluated left to right, which matches the R, G, B, A order in WritePart.
        var colour = new Colour(
            reader.ReadSingle(),
            reader.ReadSingle(),
            reader.ReadSingle(),
            reader.ReadSingle()
        );
        return new ModelPart(local, colour, material, Mesh.Box);
    }
}
