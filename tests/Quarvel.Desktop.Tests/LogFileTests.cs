/*
 * Checks that the logger from FileLog.Create writes scene loads and errors to a file in the given
 * folder, and passes errors on to the writer that stands for stderr.
 */
using Quarvel.Desktop.Hosting;
using Quarvel.Engine.Scenes;

namespace Quarvel.Desktop.Tests;

public sealed class LogFileTests
{
    [Fact]
    public void Scene_loads_and_errors_reach_the_log_file_and_errors_also_reach_stderr()
    {
        var folder = Path.Combine(Path.GetTempPath(), $"quarvel-log-{Guid.NewGuid():N}");
        var errors = new StringWriter();
        // The world is disposed first and the logger second, both before the file is read, so the
        // log is closed by then.
        using (var file = FileLog.Create(folder, errors))
        {
            using var world = GameHost.CreateWorld(file);
            world.Scenes.Add(new InlineScene("Range", _ => { }));
            world.LoadSceneNow("Range");
            world.Log.Error("The crate fell through the floor");
        }

        var lines = File.ReadAllLines(Path.Combine(folder, FileLog.FileName));

        Assert.Contains(
            lines,
            l =>
                System.Text.RegularExpressions.Regex.IsMatch(
                    l,
                    @"\[INF\] scene Range loaded in \d+ ms$"
                )
        );
        Assert.Contains(lines, l => l.EndsWith("[ERR] The crate fell through the floor"));
        // Equality rather than Contains: the line about the scene load must not reach the error
        // writer.
        Assert.Equal("[ERR] The crate fell through the floor", errors.ToString().Trim());
        Directory.Delete(folder, recursive: true);
    }
}
