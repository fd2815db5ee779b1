using Quarvel.Engine.Logging;

namespace Quarvel.Engine.Graphics;

/// <summary>
/// Models that take long to make (a level built still to picture it), kept in a folder between runs. Each is kept
/// under its name with the version of what made it: a model made by another version, or a file that does not
/// read back, is made again and written over. A folder that cannot be written only costs the next run the wait.
/// </summary>
public sealed class ModelCache(string folder, EngineLog log)
{
    private const string Extension = ".model";

    /// <summary>The model kept as <paramref name="name"/> at <paramref name="version"/>, or a newly made one.</summary>
    public Model GetOrMake(string name, string version, Func<Model> make)
    {
        // Two names may share a file once cleaned; the full name in the key keeps each from reading the other's.
        var (path, key) = (PathOf(name), $"{name}@{version}");
        if (Read(path, key) is { } kept)
            return kept;
        var model = make();
        if (ModelFile.CanHold(model))
            Write(path, ModelFile.Write(model, key));
        return model;
    }

    /// <summary>The file that keeps <paramref name="name"/>: its letters and digits only, so a name cannot reach out of the folder.</summary>
    public string PathOf(string name)
    {
        var safe = new string([.. name.Select(c => char.IsAsciiLetterOrDigit(c) ? c : '_')]);
        return Path.Combine(folder, safe + Extension);
    }

    private static Model? Read(string path, string version)
    {
        try
        {
            return File.Exists(path) ? ModelFile.Read(File.ReadAllBytes(path), version) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private void Write(string path, byte[] bytes)
    {
        // Written beside and moved into place, so a run cut short leaves the old file or the new, never half of one.
        var partial = path + ".part";
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(partial, bytes);
            File.Move(partial, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Could not keep {Path.GetFileName(path)} for the next run: {e.Message}");
        }
    }
}
