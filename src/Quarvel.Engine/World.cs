using System.Collections.Concurrent;
using System.Diagnostics;
using System.Numerics;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Cameras;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Input;
using Quarvel.Engine.Logging;
using Quarvel.Engine.Navigation;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;
using Quarvel.Engine.Tweens;
using Quarvel.Engine.UI;

namespace Quarvel.Engine;

/// <summary>How a world starts.</summary>
public sealed record WorldOptions
{
    /// <summary>The seed of <see cref="World.Random"/>; a fixed one makes runs repeat.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>What the date reads when the world starts; the host passes the machine's.</summary>
    public DateTimeOffset Date { get; init; } = new(2026, 1, 1, 12, 0, 0, TimeSpan.Zero);

    /// <summary>No window draws this world: every renderer counts as visible, nothing waits for a device.</summary>
    public bool Headless { get; init; } = true;

    /// <summary>Makes a frame throw at its end when a script logged an error during it, as tests want.</summary>
    public bool ThrowOnScriptError { get; init; }
}

/// <summary>
/// All engine state: the objects, the clocks, the subsystems and the current scene. One frame is one call to
/// <see cref="Step"/>; a window only draws what the world lists and reports what the devices did.
/// </summary>
public sealed class World : IDisposable
{
    /// <summary>The longest frame the game clock counts; longer ones run slow rather than jump.</summary>
    public const float MaxDelta = 1f / 3f;

    private const int MaxPhysicsStepsPerFrame = 8;

    // Sets the cosmetic stream apart from play's, from the same seed.
    private const int CosmeticSalt = 0x5EED_C05;

    private readonly List<IWorldSystem> _systems = [];
    private readonly List<FrameWait> _nextFrame = [];
    private readonly List<FrameWait> _waitUntil = [];

    // The copies the waits are ended from, kept for the next frame; null while a frame's are in use.
    private List<FrameWait>? _spareDue = [];
    private List<FrameWait>? _spareWaiting = [];
    private readonly List<Action> _quitHooks = [];
    private readonly ConcurrentQueue<Action> _outsideAnswers = new();
    private (string Name, TaskCompletionSource Done)? _pendingScene;
    private double _physicsTime;
    private int _errorsAtFrameStart;
    private bool _quitting;

    public World(WorldOptions? options = null)
    {
        Options = options ?? new WorldOptions();
        Random = new Random(Options.Seed);
        Cosmetic = new Random(Options.Seed ^ CosmeticSalt);
        Real = new Clock(Options.Date);
        Game = new Clock(Options.Date);
        MainLoop = new MainLoop(exception =>
            Log.Error("A continuation on the main loop failed", exception)
        )
        {
            Owner = this,
        };
        Objects = new ObjectRegistry();
        Lifecycle = new Lifecycle(this);
        Messages = new MessageBus(this);
        Routines = new RoutineRunner(this);
        DelayedCalls = new DelayedCalls(this);
        Scene = new Scene("");
        Input = AddSystem(new InputSystem(this));
        Tweens = AddSystem(new TweenSystem(this));
        Physics = AddSystem(new PhysicsWorld(this));
        Animation = AddSystem(new AnimationSystem());
        Cameras = AddSystem(new CameraSystem(this));
        Audio = AddSystem(new AudioSystem(this));
        Ui = AddSystem(new UiSystem(this));
        if (IsHeadless)
            AdoptThread();
    }

    /// <summary>A world with no window, seeded, that throws at the end of any frame in which a script failed.</summary>
    public static World Headless(int seed = 1) =>
        new(new WorldOptions { Seed = seed, ThrowOnScriptError = true });

    public WorldOptions Options { get; }

    /// <summary>
    /// The world whose main loop runs the calling code: the one whose frame, scene load or continuation this is,
    /// or the windowless one that this thread drives. Statics of the game reach their world's state through it.
    /// </summary>
    /// <exception cref="InvalidOperationException">No world runs on this thread.</exception>
    public static World Running =>
        SynchronizationContext.Current is MainLoop { Owner: { } world }
            ? world
            : t_driven
                ?? throw new InvalidOperationException(
                    "No world runs on this thread: game-wide state belongs to a world, so make or step one first."
                );

    // The windowless world this thread made or stepped last, for the code that drives it between frames under a
    // synchronisation context of its own (a test runner's). Per thread, so worlds on two threads never meet.
    [ThreadStatic]
    private static World? t_driven;

    /// <summary>The game's state for the whole run, one slot per type.</summary>
    public WorldState State { get; } = new();

    public bool IsHeadless => Options.Headless;

    public FrameTime Time { get; } = new();

    /// <summary>Real time: runs while paused. Awaited delays in milliseconds count on it.</summary>
    public Clock Real { get; }

    /// <summary>Game time: scaled, and stopped while the time scale is 0.</summary>
    public Clock Game { get; }

    /// <summary>The random source of play: what happens, who is hit, where they go.</summary>
    public Random Random { get; private set; }

    /// <summary>
    /// The random source of what is only seen and heard (a sound's clip and pitch, a particle's spread): drawing
    /// from it never moves play, so adding an effect leaves every fight as it was. Seeded with the world.
    /// </summary>
    public Random Cosmetic { get; private set; }

    /// <summary>The date and time now, as the player's machine reads it.</summary>
    public DateTimeOffset Now => Real.GetUtcNow().ToOffset(LocalOffset);

    public DateTimeOffset UtcNow => Real.GetUtcNow();

    /// <summary>The player's time zone offset; the host sets it, tests leave it at 0.</summary>
    public TimeSpan LocalOffset { get; set; }

    public EngineLog Log { get; } = new();

    public MainLoop MainLoop { get; }

    /// <summary>Work under way off the main loop; a world without a window waits for it before each frame.</summary>
    public OutsideWork OutsideWork { get; } = new();

    private bool _adopted;
    private SynchronizationContext? _contextBeforeAdoption;

    // Work that takes longer than this is stuck, and a frame goes on without it.
    private static readonly TimeSpan OutsideWorkLimit = TimeSpan.FromSeconds(10);

    public ObjectRegistry Objects { get; }

    public MessageBus Messages { get; }

    public RoutineRunner Routines { get; }

    public DelayedCalls DelayedCalls { get; }

    public InputSystem Input { get; }

    public TweenSystem Tweens { get; }

    public UiSystem Ui { get; }

    public SceneLibrary Scenes { get; } = new();

    /// <summary>The walkable surface, its queries and the agents on it.</summary>
    public NavigationSystem Navigation => NavigationSystem.Of(this);

    /// <summary>Colliders, bodies, characters, contact calls and queries.</summary>
    public PhysicsWorld Physics { get; }
    public AnimationSystem Animation { get; }

    public CameraSystem Cameras { get; }

    public AudioSystem Audio { get; }

    /// <summary>The scene that is loaded now.</summary>
    public Scene Scene { get; private set; }

    /// <summary>The app's services, which outlive every scene.</summary>
    public Context? AppContext { get; private set; }

    /// <summary>Whether the window has focus; headless worlds always do.</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>True while a scene is being unloaded and built.</summary>
    public bool IsLoadingScene { get; private set; }

    /// <summary>Set once the app has been asked to quit.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>What the process should end with: 0 unless a quit was asked for with another code.</summary>
    public int ExitCode { get; private set; }

    internal Lifecycle Lifecycle { get; }

    /// <summary>Starts both random sources again from <paramref name="seed"/>.</summary>
    public void Reseed(int seed)
    {
        Random = new Random(seed);
        Cosmetic = new Random(seed ^ CosmeticSalt);
    }

    /// <summary>Adds a subsystem; subsystems step in the order they were added.</summary>
    public T AddSystem<T>(T system)
        where T : IWorldSystem
    {
        _systems.Add(system);
        return system;
    }

    public T? System<T>()
        where T : class, IWorldSystem
    {
        // Asked for every frame by agents and their navigation, so it walks the list without allocating.
        foreach (var system in _systems)
            if (system is T match)
                return match;
        return null;
    }

    /// <summary>Builds the app's context from its installers and runs its initialise hooks.</summary>
    public Context InstallApp(IEnumerable<Installer> installers)
    {
        if (AppContext is not null)
            throw new InvalidOperationException("The app context is installed once.");
        using var _ = MainLoop.Enter();
        AppContext = Context.Create(
            "app",
            [new InlineInstaller(b => b.BindInstance(this)), .. installers]
        );
        AppContext.Initialize();
        return AppContext;
    }

    /// <summary>A new object in the current scene, at the root or under <paramref name="parent"/>.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var sceneObject = new SceneObject(this, name, parent?.Scene ?? Scene);
        if (IsLoadingScene || (parent is not null && !Lifecycle.IsLive(parent)))
            Lifecycle.BeginBuilding(sceneObject);
        if (parent is not null)
            sceneObject.Transform.SetParent(parent.Transform, keepWorld: false);
        Objects.Added(sceneObject);
        if (Lifecycle.IsLive(sceneObject))
            sceneObject.RefreshActive();
        return sceneObject;
    }

    /// <summary>Builds a copy of a template; its scripts are injected, created and enabled as one.</summary>
    public SceneObject Instantiate(
        Template template,
        Vector3 position,
        Quaternion rotation,
        SceneObject? parent = null
    )
    {
        var root = new SceneObject(this, template.Name, parent?.Scene ?? Scene);
        Lifecycle.BeginBuilding(root);
        if (parent is not null)
            root.Transform.SetParent(parent.Transform, keepWorld: false);
        Objects.Added(root);
        root.Transform.Position = position;
        root.Transform.Rotation = rotation;
        var building = IsLoadingScene || (parent is not null && !Lifecycle.IsLive(parent));
        template.BuildInto(root);
        if (!building)
        {
            InjectTree(root);
            Lifecycle.FinishBuilding([root]);
        }
        return root;
    }

    /// <summary>Asks for a scene to be loaded at the start of the next frame; the task ends once it is built.</summary>
    public Task LoadScene(string name)
    {
        Scenes.Get(name);
        _pendingScene?.Done.TrySetCanceled();
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        _pendingScene = (name, done);
        return done.Task;
    }

    /// <summary>Raised once a scene is built and installed, before its first frame, with the scene.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Unloads the current scene and builds another now. Only call it between frames.</summary>
    public Scene LoadSceneNow(string name)
    {
        using var _ = MainLoop.Enter();
        var definition = Scenes.Get(name);
        var watch = Stopwatch.StartNew();
        IsLoadingScene = true;
        Scene scene;
        try
        {
            Unload();
            scene = new Scene(name);
            Scene = scene;
            var builder = new SceneBuilder(this, scene);
            definition.Build(builder);
            var roots = Objects.Roots.Where(r => r.Scene == scene).ToList();
            // Without an app a scene still has the world to ask for, as it has under the app.
            scene.Context = (
                AppContext
                ?? Context.Create("app", [new InlineInstaller(b => b.BindInstance(this))])
            ).CreateChild(name, builder.Installers);
            foreach (var root in roots)
                InjectTree(root);
            IsLoadingScene = false;
            Lifecycle.FinishBuilding(roots);
            scene.Context.Initialize();
        }
        finally
        {
            IsLoadingScene = false;
        }
        scene.LoadMilliseconds = watch.ElapsedMilliseconds;
        scene.IsLoaded = true;
        Log.Info($"scene {name} loaded in {scene.LoadMilliseconds} ms");
        SceneLoaded?.Invoke(scene);
        return scene;
    }

    /// <summary>
    /// Builds scene <paramref name="name"/>'s objects as they stand before anything runs: no installer, injection
    /// or script call, so what the scene places can be looked at (a picture of a level) without playing it. For a
    /// world of its own that is never stepped.
    /// </summary>
    public void BuildStill(string name)
    {
        using var _ = MainLoop.Enter();
        var definition = Scenes.Get(name);
        IsLoadingScene = true;
        try
        {
            Unload();
            var scene = new Scene(name);
            Scene = scene;
            definition.Build(new SceneBuilder(this, scene));
            foreach (var root in Objects.Roots.Where(r => r.Scene == scene))
                root.SetActiveQuietly();
        }
        finally
        {
            IsLoadingScene = false;
        }
    }

    /// <summary>Runs one frame of <paramref name="seconds"/> real seconds.</summary>
    public void Step(double seconds)
    {
        if (IsHeadless)
        {
            OutsideWork.WaitIdle(OutsideWorkLimit);
            AdoptThread();
        }
        while (_outsideAnswers.TryDequeue(out var answer))
            Post(answer);
        using var _ = MainLoop.Enter();
        _errorsAtFrameStart = Log.ErrorCount;
        if (_pendingScene is { } pending)
        {
            _pendingScene = null;
            try
            {
                LoadSceneNow(pending.Name);
                pending.Done.TrySetResult();
            }
            catch (Exception exception)
            {
                Log.Error($"Loading scene {pending.Name} failed", exception);
                pending.Done.TrySetException(exception);
            }
        }

        var real = Math.Max(0, seconds);
        var scaled = Math.Min(real, MaxDelta) * Time.Scale;
        Time.Frame++;
        Time.UnscaledDelta = (float)real;
        Time.Delta = (float)scaled;
        Time.RealNow += real;
        Time.Now += scaled;

        RunSystems(FramePhase.Devices);
        ResumeWaits();
        Real.Advance(TimeSpan.FromSeconds(real));
        Game.Advance(TimeSpan.FromSeconds(scaled));
        DelayedCalls.Run();
        MainLoop.Drain();
        Lifecycle.RunStarts();

        _physicsTime += scaled;
        var steps = 0;
        while (_physicsTime >= FrameTime.FixedDelta - 1e-9)
        {
            _physicsTime -= FrameTime.FixedDelta;
            if (++steps > MaxPhysicsStepsPerFrame)
            {
                _physicsTime = 0;
                break;
            }
            Lifecycle.RunPhysicsStep();
            RunSystems(FramePhase.PhysicsStep);
            Routines.RunPhysicsStep();
        }
        Time.PhysicsAlpha = (float)Math.Clamp(_physicsTime / FrameTime.FixedDelta, 0, 1);

        Lifecycle.RunFrame();
        Tick(late: false);
        RunSystems(FramePhase.Frame);
        Routines.RunFrame();
        RunSystems(FramePhase.Tweens);
        RunSystems(FramePhase.Navigation);
        RunSystems(FramePhase.Animation);
        Lifecycle.RunLateFrame();
        Tick(late: true);
        RunSystems(FramePhase.LateFrame);
        RunSystems(FramePhase.Cameras);
        RunSystems(FramePhase.Ui);
        RunSystems(FramePhase.Draw);

        // Work posted during this frame, a worker's answer above all, runs at the start of the next one.
        if (Options.ThrowOnScriptError && Log.ErrorCount > _errorsAtFrameStart)
            throw new InvalidOperationException(
                $"Frame {Time.Frame} logged an error: {Log.Errors[^1]}"
            );
    }

    /// <summary>Runs frames of <paramref name="frameSeconds"/> until <paramref name="seconds"/> of real time have passed.</summary>
    public void Run(double seconds, double frameSeconds = 1.0 / 60.0)
    {
        for (var t = 0.0; t < seconds - 1e-9; t += frameSeconds)
            Step(Math.Min(frameSeconds, seconds - t));
    }

    /// <summary>Runs frames until the condition holds; false if it did not within the time allowed.</summary>
    public bool RunUntil(
        Func<bool> condition,
        double maxSeconds = 30,
        double frameSeconds = 1.0 / 60.0
    )
    {
        for (var t = 0.0; t < maxSeconds; t += frameSeconds)
        {
            if (condition())
                return true;
            Step(frameSeconds);
        }
        return condition();
    }

    /// <summary>
    /// Runs <paramref name="work"/> on a worker and answers on the main loop at the start of a frame. It counts as
    /// outside work until then, so a world without a window takes it up on the next frame however slow the worker is.
    /// </summary>
    public Task<T> RunOutside<T>(Func<T> work)
    {
        var answer = new TaskCompletionSource<T>();
        OutsideWork.Begin();
        ThreadPool.QueueUserWorkItem(_ =>
        {
            Action complete;
            try
            {
                var value = work();
                complete = () => answer.TrySetResult(value);
            }
            catch (Exception exception)
            {
                complete = () => answer.TrySetException(exception);
            }
            PostAnswer(complete);
            OutsideWork.End();
        });
        return answer.Task;
    }

    /// <summary>Waits on a clock; ends (cancelled) with the token.</summary>
    public Task Delay(double seconds, Clock clock, CancellationToken cancel = default) =>
        cancel.IsCancellationRequested ? Task.FromCanceled(cancel)
        : seconds <= 0 ? Task.CompletedTask
        : Task.Delay(TimeSpan.FromSeconds(seconds), clock, cancel);

    /// <summary>Waits for the next frame; ends (cancelled) with the token.</summary>
    public Task NextFrame(CancellationToken cancel = default)
    {
        var done = new TaskCompletionSource();
        var wait = new FrameWait(done, Bind(done, cancel), Condition: null);
        lock (_nextFrame)
            _nextFrame.Add(wait);
        return done.Task;
    }

    /// <summary>Waits until the condition holds, checked once a frame; ends (cancelled) with the token.</summary>
    public Task WaitUntil(Func<bool> condition, CancellationToken cancel = default)
    {
        var done = new TaskCompletionSource();
        var wait = new FrameWait(done, Bind(done, cancel), condition);
        lock (_waitUntil)
            _waitUntil.Add(wait);
        return done.Task;
    }

    /// <summary>Runs an action on the main loop during the next frame. Safe from any thread.</summary>
    public void Post(Action action) => MainLoop.Post(static state => ((Action)state!)(), action);

    /// <summary>
    /// Hands the answer of outside work to the main loop, which takes it up at the start of the next frame: work
    /// begun in one frame answers in a later one however fast the worker was, so windowless runs repeat.
    /// </summary>
    public void PostAnswer(Action answer) => _outsideAnswers.Enqueue(answer);

    /// <summary>Runs when the app quits, after the scripts have heard of it.</summary>
    public void OnQuit(Action hook) => _quitHooks.Add(hook);

    /// <summary>The window gained or lost focus.</summary>
    public void SetFocus(bool focused)
    {
        if (HasFocus == focused)
            return;
        HasFocus = focused;
        using var _ = MainLoop.Enter();
        Lifecycle.AppFocus(focused);
    }

    /// <summary>Asks the host to close the app, ending the process with <paramref name="exitCode"/>; it then calls <see cref="Quit"/>.</summary>
    public void RequestQuit(int exitCode = 0)
    {
        QuitRequested = true;
        if (exitCode != 0)
            ExitCode = exitCode;
    }

    /// <summary>Tells every script and quit hook that the app is closing, once.</summary>
    public void Quit()
    {
        if (_quitting)
            return;
        _quitting = true;
        QuitRequested = true;
        using var _ = MainLoop.Enter();
        Lifecycle.AppQuit();
        foreach (var hook in _quitHooks.ToArray())
        {
            try
            {
                hook();
            }
            catch (Exception exception)
            {
                Log.Error("A quit hook failed", exception);
            }
        }
        MainLoop.Drain();
    }

    // A world without a window is stepped by whoever drives it, a test or a tool: from its creation and from each
    // frame on, what that thread starts between frames also resumes on the main loop, not on its own context.
    private void AdoptThread()
    {
        t_driven = this;
        var current = SynchronizationContext.Current;
        if (current == MainLoop)
            return;
        if (!_adopted)
        {
            _adopted = true;
            _contextBeforeAdoption = current;
        }
        SynchronizationContext.SetSynchronizationContext(MainLoop);
    }

    public void Dispose()
    {
        if (t_driven == this)
            t_driven = null;
        if (_adopted && SynchronizationContext.Current == MainLoop)
            SynchronizationContext.SetSynchronizationContext(_contextBeforeAdoption);
        using var _ = MainLoop.Enter();
        Unload();
        foreach (var root in Objects.Roots.ToArray())
            root.Destroy();
        try
        {
            AppContext?.Dispose();
        }
        catch (Exception exception)
        {
            Log.Error("Disposing the app context failed", exception);
        }
        AppContext = null;
        Physics.Dispose();
    }

    internal void ReportScriptError(Component component, string call, Exception exception)
    {
        var path = component.IsAlive ? component.Object.Path : component.GetType().Name;
        Log.ErrorOnce(
            $"{path}|{call}|{exception.GetType().FullName}|{exception.Message}",
            $"{path} ({component.GetType().Name}) {call}: {exception.Message}",
            exception
        );
    }

    internal void InjectIfNeeded(Component component)
    {
        if (component.Injected)
            return;
        var context = component.Object.Scene?.Context ?? Scene.Context ?? AppContext;
        if (context is null)
            return;
        component.Injected = true;
        try
        {
            if (component.Object.GetInParent<ObjectContext>() is { } own)
                context = own.Build(context);
            context.Inject(component);
        }
        catch (Exception exception)
        {
            ReportScriptError(component, "injection", exception);
        }
    }

    private void InjectTree(SceneObject root)
    {
        foreach (var component in root.GetAllInChildren<Component>())
            InjectIfNeeded(component);
    }

    private void Unload()
    {
        try
        {
            Scene.Context?.Dispose();
        }
        catch (Exception exception)
        {
            Log.Error($"Disposing scene {Scene.Name} failed", exception);
        }
        foreach (var root in Objects.Roots.ToArray())
            if (!Objects.IsKept(root))
                root.Destroy();
        foreach (var system in _systems)
            system.SceneUnloaded();
    }

    /// <summary>
    /// Ends the waits for this frame. Other threads may add waits meanwhile, so the lists are copied first, into
    /// kept lists; a continuation that steps the world itself gets copies of its own.
    /// </summary>
    private void ResumeWaits()
    {
        var due = _spareDue ?? [];
        _spareDue = null;
        lock (_nextFrame)
        {
            due.AddRange(_nextFrame);
            _nextFrame.Clear();
        }
        foreach (var wait in due)
        {
            wait.Stop.Unregister();
            wait.Done.TrySetResult();
        }
        due.Clear();
        _spareDue = due;

        var waiting = _spareWaiting ?? [];
        _spareWaiting = null;
        lock (_waitUntil)
            waiting.AddRange(_waitUntil);
        foreach (var wait in waiting)
        {
            if (!wait.Done.Task.IsCompleted)
            {
                try
                {
                    if (!wait.Condition!())
                        continue;
                    wait.Done.TrySetResult();
                }
                catch (Exception exception)
                {
                    wait.Done.TrySetException(exception);
                }
            }
            wait.Stop.Unregister();
            lock (_waitUntil)
                _waitUntil.Remove(wait);
        }
        waiting.Clear();
        _spareWaiting = waiting;
    }

    private void Tick(bool late)
    {
        var scene = Scene.Context;
        Tick(AppContext, late);
        Tick(scene, late);
    }

    private void Tick(Context? context, bool late)
    {
        if (context is null || !context.IsInitialized)
            return;
        try
        {
            if (late)
                context.LateTick();
            else
                context.Tick();
        }
        catch (Exception exception)
        {
            Log.ErrorOnce(
                $"tick|{context.Name}|{exception.Message}",
                $"A tick hook of {context.Name} failed",
                exception
            );
        }
    }

    private void RunSystems(FramePhase phase)
    {
        foreach (var system in _systems)
        {
            try
            {
                system.Step(phase);
            }
            catch (Exception exception)
            {
                Log.ErrorOnce(
                    $"system|{system.GetType().Name}|{phase}|{exception.Message}",
                    $"{system.GetType().Name} failed at {phase}",
                    exception
                );
            }
        }
    }

    /// <summary>
    /// Cancels <paramref name="done"/> with the token. The wait lets the registration go when it ends, or the token
    /// would hold every wait it ever saw until it is cancelled: a script waiting a frame at a time would leave one
    /// behind each frame. Letting go does not wait for a cancellation running on another thread meanwhile: that
    /// one and the frame race to end the wait, and whichever comes first ends it.
    /// </summary>
    private static CancellationTokenRegistration Bind(
        TaskCompletionSource done,
        CancellationToken cancel
    ) =>
        cancel.CanBeCanceled
            ? cancel.Register(
                static (state, token) => ((TaskCompletionSource)state!).TrySetCanceled(token),
                done
            )
            : default;

    /// <summary>A wait on the main loop: its task, the token's hold on it, and the condition it waits for, if any.</summary>
    private readonly record struct FrameWait(
        TaskCompletionSource Done,
        CancellationTokenRegistration Stop,
        Func<bool>? Condition
    );
}
