using Quarvel.Engine;
using Quarvel.Engine.Logging;
using Quarvel.Shared;
using Quarvel.SystemUtilities;

namespace Quarvel.App.Services.Links;

/// <summary>What a link span of a text does when the player clicks it.</summary>
public abstract class LinkProcess
{
    public abstract string processName { get; }

    public abstract void Execute();

    /// <summary>Nothing raises it; kept for actions that want to announce themselves.</summary>
    public virtual event Action? RaiseEvent
    {
        add { }
        remove { }
    }

    protected static void Open(string address) => ExternalLinks.Open(address, LinkProcessor.Log);
}

/// <summary>The link actions by id, built on the first click and kept for the run of the running world.</summary>
public static class LinkProcessor
{
    /// <summary>Where the actions write what they could not do.</summary>
    public static EngineLog? Log
    {
        get => Run.Log;
        set => Run.Log = value;
    }

    private static Links Run => World.Running.State.Get<Links>();

    /// <summary>Runs the action of <paramref name="instruction"/>; an id no action answers is ignored.</summary>
    public static void Process(string instruction)
    {
        var run = Run;
        if (!run.Initialized)
            Initialize();
        if (run.Actions.TryGetValue(instruction, out var link))
            link.Execute();
        else
            Log?.Warning($"No link action answers \"{instruction}\"");
    }

    public static void Initialize()
    {
        var run = Run;
        run.Actions.Clear();
        foreach (
            var link in new LinkProcess[]
            {
                new PlatformLink(),
                new PrivacyLink(),
                new SweepLink(),
                new TOSLink(),
            }
        )
            run.Actions.Add(link.processName, link);
        run.Initialized = true;
    }

    private sealed class Links
    {
        public readonly Dictionary<string, LinkProcess> Actions = [];
        public bool Initialized;
        public EngineLog? Log;
    }
}

public sealed class PlatformLink : LinkProcess
{
    public override string processName => "Platform";

    public override void Execute() => Open(LinkAddresses.Search);
}

public sealed class PrivacyLink : LinkProcess
{
    public override string processName => "Privacy";

    public override void Execute() => Open(LinkAddresses.PrivacyPolicy);
}

public sealed class SweepLink : LinkProcess
{
    public override string processName => "Sweep";

    public override void Execute() => LinkProcessor.Log?.Info("CALLLED SWEEEP");
}

public sealed class TOSLink : LinkProcess
{
    public override string processName => "ToS";

    public override void Execute() => Open(LinkAddresses.Terms);
}
