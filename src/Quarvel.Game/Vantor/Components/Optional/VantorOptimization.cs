/*
 * Chooses which renderer decides whether an agent counts as seen, and links a VisibilityCheck on
 * that renderer's object to the agent. OnStart runs the setup, which settles on a single mesh or
 * on the last counted detail level, and turns optimisation off when the needed renderers are
 * missing. A coroutine then sets Initialized once the world clock passes a short start-up time.
 * From then on OnFrame polls the check, but only in detail-level mode.
 */
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;

namespace Quarvel.Vantor;

/// <summary>
/// Whether the optimisation is in force, not whether the agent is active: Active means switched
/// off.
/// </summary>
public enum OptimizedStates
{
    /// <summary>The optimisation is in force: the agent is switched off.</summary>
    Active = 0,

    /// <summary>The agent runs normally.</summary>
    Inactive = 1,
}

public enum MeshTypes
{
    SingleMesh = 0,
    LODGroup = 1,
}

/// <summary>
/// The numeric values matter: they are cast to int as a renderer count, and less one as a list
/// index.
/// </summary>
public enum TotalLODsEnum
{
    One = 1,
    Two = 2,
    Three = 3,
    Four = 4,
}

/// <summary>Switches an agent's thinking off while no camera sees it, and on again as soon as one does.</summary>
public sealed class VantorOptimization : Script
{
    /// <summary>
    /// Measured on the world clock, not from this agent's start, so an agent created later than
    /// this is initialised without waiting.
    /// </summary>
    private const double InitialiseAfterSeconds = 0.5;

    public OptimizedStates OptimizedState = OptimizedStates.Inactive;
    public TotalLODsEnum TotalLODsRef = TotalLODsEnum.Three;
    public YesOrNo OptimizeAI = YesOrNo.Yes;
    public YesOrNo UseDeactivateDelay = YesOrNo.No;
    public MeshTypes MeshType = MeshTypes.SingleMesh;
    public Drawable? AIRenderer;
    public Drawable? Renderer1;
    public Drawable? Renderer2;
    public Drawable? Renderer3;
    public Drawable? Renderer4;

    /// <summary>The first renderer of each detail level, nearest first; filled from the four slots.</summary>
    public List<Drawable> LevelsOfDetail = [];

    public VisibilityCheck? m_VisibilityCheck;
    public int DeactivateDelay = 5;
    public bool Initialized;
    public VantorSystem VantorComponent = null!;

    protected override void OnStart()
    {
        InitializeOptimizationSettings();
        Run(Initialize());
    }

    /// <summary>
    /// Settles the mode in order. When optimisation is off it returns before VantorComponent is
    /// looked up.
    /// </summary>
    public void InitializeOptimizationSettings()
    {
        if (OptimizeAI == YesOrNo.No)
        {
            OptimizedState = OptimizedStates.Inactive;
            return;
        }
        VantorComponent = Get<VantorSystem>()!;
        // Must come before the single-mesh test: GetLODs falls back to SingleMesh when the list is
        // empty, and the next block then handles that case with AIRenderer.
        if (MeshType == MeshTypes.LODGroup)
            GetLODs();
        if (MeshType == MeshTypes.SingleMesh)
        {
            if (AIRenderer is null)
            {
                OptimizeAI = YesOrNo.No;
                return;
            }
            if (UseDeactivateDelay == YesOrNo.No)
                DeactivateDelay = 0;
            Attach(AIRenderer);
            return;
        }
        var renderers = Renderers();
        // A gap in the slots turns optimisation off. With Three levels and Renderer2 missing,
        // Renderers returns one entry, and 1 is less than 3.
        if (renderers.Count < (int)TotalLODsRef)
        {
            OptimizeAI = YesOrNo.No;
            MeshType = MeshTypes.SingleMesh;
            return;
        }
        // Takes the last counted level, the farthest one: for Three that is index 2, Renderer3.
        Attach(renderers[(int)TotalLODsRef - 1]);
    }

    /// <summary>
    /// Overwrites all four renderer slots from LevelsOfDetail, leaving null where the list is
    /// shorter. With more than four levels TotalLODsRef keeps its set value and only the first four
    /// are used.
    /// </summary>
    public void GetLODs()
    {
        if (LevelsOfDetail.Count == 0)
        {
            World.Log.Warning(
                "No LOD Group could be found. Please ensure that your AI has an LOD group that has at least 1 levels. The LODGroup Feature has been disabled."
            );
            MeshType = MeshTypes.SingleMesh;
            return;
        }
        if (LevelsOfDetail.Count <= 4)
            TotalLODsRef = (TotalLODsEnum)LevelsOfDetail.Count;
        Renderer1 = LevelsOfDetail.ElementAtOrDefault(0);
        Renderer2 = LevelsOfDetail.ElementAtOrDefault(1);
        Renderer3 = LevelsOfDetail.ElementAtOrDefault(2);
        Renderer4 = LevelsOfDetail.ElementAtOrDefault(3);
    }

    /// <summary>The set renderers up to the level count, stopping at the first missing one.</summary>
    public List<Drawable> Renderers()
    {
        var list = new List<Drawable>();
        foreach (var renderer in new[] { Renderer1, Renderer2, Renderer3, Renderer4 })
        {
            if (renderer is null || list.Count >= (int)TotalLODsRef)
                break;
            list.Add(renderer);
        }
        return list;
    }

    /// <summary>
    /// Reuses a VisibilityCheck already on the renderer's object, so running the setup again does
    /// not add a second one.
    /// </summary>
    private void Attach(Drawable renderer)
    {
        m_VisibilityCheck =
            renderer.Object.Get<VisibilityCheck>() ?? renderer.Object.Add(new VisibilityCheck());
        m_VisibilityCheck.Link(this, VantorComponent, renderer);
    }

    private IEnumerable<Wait> Initialize()
    {
        while (World.Time.Now < InitialiseAfterSeconds)
            yield return Wait.NextFrame;
        Initialized = true;
    }

    protected override void OnFrame()
    {
        if (OptimizeAI == YesOrNo.Yes && MeshType == MeshTypes.LODGroup && Initialized)
            m_VisibilityCheck?.CheckAIRenderers();
    }
}
