namespace JuiceTilt.Engine;

/// <summary>
/// One run of the game: scenes and objects, the clock, input, routines, tweens, log, random
/// numbers, stores and the registry of device services. A frame runs in this order: clock and input, starts, fixed physics steps
/// (physics-step callbacks, the physics world, routines waiting for a step), per-frame callbacks,
/// routines and resumed tasks, tweens, after-frame callbacks, end-of-frame routines; the host then
/// draws, and <see cref="EndFrame"/> applies destructions and scene switches requested during it
/// (after putting warmed pictures on the GPU, so a background load sees them).
/// Only one runtime is current at a time; disposing it clears the game's static state.
/// </summary>
public sealed class Runtime : IDisposable
{
    private static Runtime? _current;
    private static readonly List<Action> StaticResets = [];
    private readonly FixedStepper _stepper = new();
    private readonly Scene _prefabs = new("Prefabs");
    private readonly FileLogSink? _fileSink;
    private readonly Action _endFrame;
    private ScriptPlayer? _script;
    private bool _quit;
    private string? _quitRequest;

    public Runtime(RuntimeOptions options)
    {
        if (_current != null) throw new InvalidOperationException("another runtime is still running; dispose it first");
        _current = this;
        _endFrame = EndFrameCore;
        Options = options;
        Directory.CreateDirectory(options.DataDir);
        if (options.ConsoleLevel is LogLevel console) Log.AddSink(new ConsoleLogSink(), console);
        if (options.KeepLogInMemory) Log.AddSink(Memory, LogLevel.Debug);
        if (options.FileLevel is LogLevel file)
        {
            _fileSink = FileLogSink.Open(options.DataDir, Path.Combine(options.DataDir, "logs", "juicetilt.log"), options.WallClock, () => Clock.UnscaledTime, Log);
            if (_fileSink != null) Log.AddSink(_fileSink, file);
        }
        Random = new GameRandom(options.Seed);
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        Tweens = new TweenEngine(Clock);
        Cloner = new Cloner(this);
        Scenes = new SceneManager(this);
        Prefs = new PreferenceStore(Path.Combine(options.DataDir, "prefs.json"), Log, options.WallClock, SaveTrouble);
        Saves = new SaveStore(Path.Combine(options.DataDir, "saves.json"), Log, options.WallClock, SaveTrouble);
        Assets = new AssetStore(options.AssetsDir, Log);
        Physics = new PhysicsWorld2D(this);
        PhysicsStepping += Physics.Step;
        Pointer = new PointerDispatcher(this);
        DebugLines = new DebugLines(Clock);
        Audio = new SilentAudioOutput(Clock);
    }

    /// <summary>
    /// The runtime of this run; only valid between construction and disposal. Only the game's
    /// singleton lookup reads it (it must search the running scenes); everything else is handed its run.
    /// </summary>
    public static Runtime Current => _current ?? throw new InvalidOperationException("no runtime is running");

    public RuntimeOptions Options { get; }
    public string DataDir => Options.DataDir;
    public string AssetsDir => Options.AssetsDir;
    public GameClock Clock { get; } = new();
    public InputState Input { get; } = new();
    public Log Log { get; } = new();
    public MemoryLogSink Memory { get; } = new();
    public GameRandom Random { get; }
    public SceneManager Scenes { get; }
    public TweenEngine Tweens { get; }
    public RoutineScheduler Routines { get; }
    public PreferenceStore Prefs { get; }

    /// <summary>Whether the player's progress is being kept this run.</summary>
    public SaveTrouble SaveTrouble { get; } = new();
    public SaveStore Saves { get; }
    public AssetStore Assets { get; }
    public PhysicsWorld2D Physics { get; }
    public PointerDispatcher Pointer { get; }
    /// <summary>What may have changed under the pointer; transforms and UI components report here.</summary>
    internal UiChanges UiChanges { get; } = new();
    public DebugLines DebugLines { get; }

    /// <summary>The device and vendor services of this run (haptics, reachability, ...), registered by the host at boot.</summary>
    public ServiceRegistry Services { get; } = new();

    /// <summary>Where sounds go; silent until the host sets its sound device.</summary>
    public IAudioOutput Audio { get; set; }
    /// <summary>Scripted input; its taps by handler name are found through the pointer's UI walk.</summary>
    public ScriptPlayer? Script
    {
        get => _script;
        set
        {
            _script = value;
            if (value != null) value.ButtonLocator ??= Pointer.FindControl;
        }
    }
    public bool IsPaused { get; private set; }
    public bool IsQuitting => _quit;

    /// <summary>True once <see cref="RequestQuit"/> has been called; the host then quits at its next frame boundary.</summary>
    public bool QuitRequested => Volatile.Read(ref _quitRequest) != null;
    internal Lifecycle Lifecycle { get; }
    internal Cloner Cloner { get; }

    /// <summary>Raised once per fixed step, after the physics-step callbacks; the physics world steps here.</summary>
    public event Action<float>? PhysicsStepping;

    /// <summary>Registers how to clear a piece of static game state when a runtime is torn down.</summary>
    public static void RegisterStaticReset(Action reset)
    {
        lock (StaticResets)
        {
            if (!StaticResets.Contains(reset)) StaticResets.Add(reset);
        }
    }

    /// <summary>Builds the first scene (the loading scene) at once.</summary>
    public void Start(string firstScene) => WithMainThread(() => Scenes.ActivateNow(firstScene));

    /// <summary>One whole frame: <see cref="Update"/> then <see cref="EndFrame"/> (headless hosts).</summary>
    public void Frame(float deltaSeconds)
    {
        Update(deltaSeconds);
        EndFrame();
    }

    public void Update(float deltaSeconds)
    {
        SynchronizationContext? previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Routines.Context);
        try
        {
            Clock.BeginFrame(deltaSeconds);
            Script?.Apply(Clock.UnscaledTime);
            Input.BeginFrame(Clock.UnscaledDeltaTime);
            Pointer.Dispatch();
            Lifecycle.RunStarts();
            int steps = _stepper.StepsFor(Clock.UnscaledDeltaTime * Clock.TimeScale, Clock.FixedDeltaTime);
            for (int i = 0; i < steps; i++) PhysicsStep();
            Lifecycle.RunFrame();
            Routines.RunFramePhase();
            Tweens.Update();
            Lifecycle.RunAfterFrame();
            Routines.RunEndOfFramePhase();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    /// <summary>The one point of the frame where destructions and scene switches take effect.</summary>
    public void EndFrame() => WithMainThread(_endFrame);

    private void EndFrameCore()
    {
        Lifecycle.FlushDestroys();
        Assets.UploadWarmed();
        Scenes.ApplyPending();
        Lifecycle.FlushDestroys();
    }

    private void PhysicsStep()
    {
        Clock.EnterPhysicsStep(_stepper.NextFixedTime(Clock.FixedDeltaTime));
        try
        {
            Lifecycle.RunPhysicsStep();
            PhysicsStepping?.Invoke(Clock.FixedDeltaTime);
            Routines.RunPhysicsPhase();
        }
        finally
        {
            Clock.LeavePhysicsStep();
        }
    }

    /// <summary>The application goes to the background (true) or comes back (false).</summary>
    public void SetApplicationPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        WithMainThread(() => Lifecycle.Broadcast(c => c.OnApplicationPaused(paused), activeOnly: true));
    }

    /// <summary>
    /// Asks for a normal quit from any thread, as the system's quit signals do. Nothing happens
    /// here: the host's loop sees <see cref="QuitRequested"/> between two frames and quits on the
    /// game's thread there, so no frame is cut short and no store is written from another thread.
    /// The first reason given is the one logged.
    /// </summary>
    public void RequestQuit(string reason) => Interlocked.CompareExchange(ref _quitRequest, reason, null);

    /// <summary>A normal quit: every active component hears it once.</summary>
    public void Quit()
    {
        if (_quit) return;
        _quit = true;
        if (Volatile.Read(ref _quitRequest) is string reason) Log.Info("Quitting: {0}", reason);
        WithMainThread(() => Lifecycle.Broadcast(static c => c.OnQuitting(), activeOnly: true));
    }

    /// <summary>The debug GUI pass: every active component that draws debug read-outs adds them to <paramref name="gui"/>.</summary>
    public void RunDebugGui(DebugGui gui) => Lifecycle.RunDebugGui(gui);

    /// <summary>The first active component of type <typeparamref name="T"/> in the loaded scenes.</summary>
    public T? FindFirst<T>() where T : class
    {
        foreach (Scene scene in Scenes.Loaded)
        {
            foreach (SceneObject root in scene.Roots)
            {
                T? found = FindIn<T>(root);
                if (found != null) return found;
            }
        }
        return null;
    }

    private static T? FindIn<T>(SceneObject o) where T : class
    {
        if (!o.ActiveInHierarchy || o.IsDestroyed) return null;
        foreach (Component c in o.Components)
        {
            if (c is T t && !c.IsDestroyed) return t;
        }
        foreach (Transform child in o.Transform.Children)
        {
            T? found = FindIn<T>(child.Owner);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Creates an object at the root of the scene being built (or the active scene).</summary>
    /// <remarks>
    /// Create it inactive to add and configure components before any of their callbacks run,
    /// then activate it: that is how scene builders set editor values ahead of creation callbacks.
    /// </remarks>
    public SceneObject Create(string name, bool active = true) => CreateObject(name, null, rect: false, active);

    /// <summary>Creates an object whose transform is a <see cref="RectTransform"/> (UI) at the root of the scene being built.</summary>
    public SceneObject CreateUI(string name, bool active = true) => CreateObject(name, null, rect: true, active);

    internal SceneObject CreateObject(string name, Transform? parent, bool rect, bool startActive = true)
    {
        var o = new SceneObject(this, name, rect, startActive);
        if (parent != null)
        {
            o.Scene = parent.Owner.Scene;
            o.Transform.SetParent(parent, keepWorld: false);
        }
        else
        {
            Scenes.SceneForNewObjects.AddRoot(o);
        }
        o.RefreshActiveState(false);
        return o;
    }

    /// <summary>
    /// Creates a template object outside every scene: it never becomes active and gets no callbacks;
    /// copies made from it (<see cref="SceneObject.Instantiate"/>, spawn pools) live in the scene.
    /// </summary>
    public SceneObject CreateTemplate(string name, bool rect = false)
    {
        var o = new SceneObject(this, name, rect, startActive: true);
        _prefabs.AddRoot(o);
        return o;
    }

    private void WithMainThread(Action action)
    {
        SynchronizationContext? previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Routines.Context);
        try
        {
            action();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    public void Dispose()
    {
        if (_current != this) return;
        try
        {
            foreach (Scene scene in Scenes.Loaded)
            {
                scene.IsLoaded = false;
                for (int i = scene.Roots.Count - 1; i >= 0; i--) Lifecycle.DestroyNow(scene.Roots[i]);
            }
            Tweens.KillAll();
        }
        finally
        {
            Services.Dispose();
            lock (StaticResets)
            {
                foreach (Action reset in StaticResets) reset();
            }
            _fileSink?.Dispose();
            _current = null;
        }
    }
}
