using Quarvel.Platform.Tests.Storage;

namespace Quarvel.Platform.Tests;

/// <summary>
/// The test runner never calls this; the crash tests start the test assembly as a program of its own with
/// "--save-writer FOLDER" to get a process that writes until it is killed.
/// </summary>
public static class Program
{
    public static int Main(string[] args) =>
        args is ["--save-writer", var folder, var round] ? SaveWriter.Run(folder, round) : 0;
}
