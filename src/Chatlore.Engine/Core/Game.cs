using System.Numerics;
using System.Reflection;

namespace Chatlore.Engine;

/// <summary>
/// Owns the scene, the clock and the services, and runs one frame at a time. <see cref="Frame"/> is the
/// one frame loop of the engine; hosts only feed it (the window with real time, the headless host with a fake clock).
/// </summary>
public sealed class Game
{
    private readonly Dictionary<string, Action<Scene>> _sceneBuilders = new();
    private readonly Dictionary<Type, int> _executionOrders = new();
    private readonly Dictionary<Type, FrameSteps> _frameSteps = new();
    private readonly List<IFixedStepSystem> _fixedSystems = new();
    private string? _pendingScene;
    private bool _inFrame;
    private double _fixedAccumulator;
    private long _sequence;

    public Game(GameServices services)
    {
        Services = services;
        Time = new Time();
        Input = new Input();
        Lifecycle = new Lifecycle(this);
        Coroutines = new CoroutineScheduler(this);
        Ui = new UiSystem(this);
        World = new WorldView();
        Tweens = new TweenManager(this);
        Animators = new AnimatorSystem();
        Audio = new AudioSystem(this);
        FrameCapture = new FrameCapture(this);
        Videos = new RewardedVideos(this);
        Templates = new Templates(this);
        Physics2D = new Physics2D(this);
        Physics3D = new Physics3D(this);
        _fixedSystems.Add(Physics2D);
        Scene = new Scene(this, "");
    }

    public GameServices Services { get; }
    public Time Time { get; }
    public Input Input { get; }
    public Scene Scene { get; }
    public UiSystem Ui { get; }
    /// <summary>The cameras and the world objects they draw.</summary>
    public WorldView World { get; }
    /// <summary>2D colliders, bodies, contacts and ray casts, stepped with the fixed step.</summary>
    public Physics2D Physics2D { get; }
    /// <summary>Ray casts against 3D box colliders, and presses that reach the 3D view.</summary>
    public Physics3D Physics3D { get; }
    public TweenManager Tweens { get; }
    public AnimatorSystem Animators { get; }
    public AudioSystem Audio { get; }
    public Templates Templates { get; }
    public CoroutineScheduler Coroutines { get; }
    /// <summary>The drawn frame as a sprite (taken after drawing, from an end-of-frame wait).</summary>
    public FrameCapture FrameCapture { get; }
    /// <summary>The rewarded video service, with its results handed over on a later frame.</summary>
    public RewardedVideos Videos { get; }
    internal Lifecycle Lifecycle { get; }

    public Log Log => Services.Log;
    public IKeyValueStore Store => Services.Store;
    public ResourceLoader Resources => Services.Resources;
    public IAnalytics Analytics => Services.Analytics;
    public IRandomSource Random => Services.Random;
    public string Version => Services.Version;

    /// <summary>Window size in pixels, set by the host.</summary>
    public Vector2 ScreenSize { get; set; } = new(540, 960);

    /// <summary>
    /// Draws the frames that show something new (see <see cref="FrameDrawn"/>); the headless host keeps the null renderer
    /// or a recording one.
    /// </summary>
    public IRenderer Renderer
    {
        get => Recorder.Target;
        set => Recorder.Target = value;
    }

    /// <summary>
    /// Whether the last frame was drawn to the <see cref="Renderer"/>. A frame whose draw calls are those of the frame
    /// drawn before it shows nothing new and is not: the host then presents nothing and only waits for the next.
    /// </summary>
    public bool FrameDrawn => Recorder.Drawn;

    /// <summary>Host: draw the next frame even if it shows nothing new (the window gained focus or came back, a screenshot is due).</summary>
    public void RedrawNextFrame() => Recorder.Redraw();

    /// <summary>Where the frame's drawing goes first; it draws to <see cref="Renderer"/> only what changed.</summary>
    internal FrameRecorder Recorder { get; } = new();

    /// <summary>Tests set this so a failing lifecycle step fails the test instead of only being logged.</summary>
    public bool RethrowExceptions { get; set; }

    /// <summary>
    /// Keep the records tests read of what was played: every clip started (<see cref="AudioSystem.PlayedClips"/>) and
    /// every trigger fired (<see cref="AnimatorSystem.FiredTriggers"/>, <see cref="Animator.FiredTriggers"/>). Off in
    /// the shipped game, where they would grow for as long as it is played; the headless host turns them on.
    /// </summary>
    public bool KeepsPlayRecords { get; set; }

    /// <summary>Set when the game asks to quit (the host closes the window).</summary>
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    internal long NextSequence() => ++_sequence;

    internal int ExecutionOrderOf(Type type)
    {
        if (!_executionOrders.TryGetValue(type, out var order))
        {
            order = type.GetCustomAttributes(typeof(ExecutionOrderAttribute), true) is [ExecutionOrderAttribute a, ..] ? a.Order : 0;
            _executionOrders[type] = order;
        }
        return order;
    }

    internal FrameSteps FrameStepsOf(Type type)
    {
        if (!_frameSteps.TryGetValue(type, out var steps))
        {
            steps = Overrides(type, nameof(Component.Update), FrameSteps.Update)
                | Overrides(type, nameof(Component.FixedUpdate), FrameSteps.FixedUpdate)
                | Overrides(type, nameof(Component.LateUpdate), FrameSteps.LateUpdate);
            _frameSteps[type] = steps;
        }
        return steps;
    }

    // A step the type does not override does nothing, so it is never called; when in doubt it is.
    private static FrameSteps Overrides(Type type, string name, FrameSteps step)
    {
        try
        {
            var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            return method is not null && method.DeclaringType == typeof(Component) ? FrameSteps.None : step;
        }
        catch (AmbiguousMatchException)
        {
            return step;
        }
    }

    public void AddFixedStepSystem(IFixedStepSystem system) => _fixedSystems.Add(system);

    public void RegisterScene(string name, Action<Scene> builder) => _sceneBuilders[name] = builder;

    /// <summary>Asks for a scene (re)load; it happens at the end of this frame.</summary>
    public void LoadScene(string name)
    {
        if (!_sceneBuilders.ContainsKey(name)) throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
        _pendingScene = name;
    }

    /// <summary>
    /// Destroys every object not marked to survive, runs the scene's builder, then the creation and enable
    /// steps of all its active components (start steps follow in the next frame). Asked for from inside a frame,
    /// it waits for the end of that frame like <see cref="LoadScene"/>, so no step runs on a half-torn scene.
    /// </summary>
    public void LoadSceneNow(string name)
    {
        if (!_sceneBuilders.TryGetValue(name, out var build)) throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
        if (_inFrame)
        {
            _pendingScene = name;
            return;
        }
        _pendingScene = null;
        var old = Scene;
        foreach (var root in old.RootList.ToArray())
            if (!root.SurvivesSceneLoad) Lifecycle.DestroyNow(root);
        Lifecycle.FlushDestroys();
        Tweens.KillOrphans();
        Scene.Name = name;
        Lifecycle.BeginBuild();
        build(Scene);
        Lifecycle.StartScene(Scene);
        Ui.MarkDirty();
    }

    /// <summary>
    /// One frame, in this order (the host sends focus, pause and close notifications just before it, through
    /// <see cref="SendApplicationFocus"/> and <see cref="SendApplicationPause"/>):
    /// 1. clocks advance (the real delta clamped to the longest frame time, then scaled);
    /// 2. input: the next change of the pointer's button and the waiting key presses apply, pointer and keyboard events go to the UI, then a press the UI did not take to the 3D colliders;
    /// 3. start steps of components enabled since the last frame;
    /// 4. fixed steps while the accumulator holds one: physics systems (the 2D physics first), physics steps of components, then the contacts that began;
    /// 5. frame steps; 6. timed sequences and repeating calls, then rewarded videos' results; 7. tweens, animators and audio;
    /// 8. late steps; 9. UI layout of what changed since the last one; 10. draw: every camera by depth, then the canvases over them,
    /// recorded and handed to the renderer only when they differ from the frame drawn last (<see cref="FrameDrawn"/>; pictures are decoded as they are first drawn);
    /// 11. end-of-frame waits (a capture of a frame not drawn draws it first), then pending destroys and scene loads.
    /// </summary>
    public void Frame(double realDelta)
    {
        var t = Time;
        var unscaled = Math.Clamp(realDelta, 0, t.MaximumDeltaTime);
        t.FrameCount++;
        t.UnscaledDeltaTimeD = unscaled;
        t.UnscaledTime += unscaled;
        var delta = unscaled * t.TimeScale;
        t.DeltaTimeD = delta;
        t.TimeSinceStart += delta;

        _inFrame = true;
        try
        {
            RunSteps(t, delta);
        }
        finally
        {
            _inFrame = false;
        }
        if (_pendingScene is { } next) LoadSceneNow(next);
    }

    private void RunSteps(Time t, double delta)
    {
        Input.ScreenHeight = ScreenSize.Y;
        Input.BeginFrame();
        Ui.ProcessInput(Input);
        Physics3D.ProcessTouch(Input, Ui.PressTakenByUi);
        Lifecycle.RunStarts();

        _fixedAccumulator += delta;
        var fixedStep = t.FixedDeltaTime;
        var maxSteps = (int)Math.Ceiling(t.MaximumDeltaTime / fixedStep);
        var steps = 0;
        while (_fixedAccumulator >= fixedStep - 1e-9 && steps < maxSteps)
        {
            _fixedAccumulator -= fixedStep;
            steps++;
            t.InFixedStep = true;
            t.DeltaTimeD = fixedStep;
            t.FixedTime += fixedStep;
            foreach (var s in _fixedSystems) s.Step(fixedStep);
            Lifecycle.RunFixedUpdate();
            Physics2D.DispatchContacts();
            t.InFixedStep = false;
        }
        if (steps == maxSteps) _fixedAccumulator = Math.Min(_fixedAccumulator, fixedStep);
        t.DeltaTimeD = delta;

        Lifecycle.RunUpdate();
        Coroutines.Step();
        Videos.Deliver();
        Tweens.Step(t);
        Animators.Step(t);
        Audio.Step(t);
        Lifecycle.RunLateUpdate();
        Ui.Layout();

        Recorder.BeginFrame(ScreenSize);
        World.Draw(this, Recorder);
        Ui.Draw(Recorder);
        Recorder.EndFrame();

        Coroutines.StepEndOfFrame();
        Lifecycle.FlushDestroys();
        Input.EndFrame();
    }

    /// <summary>Host: the application was paused (true, also sent before the window closes) or resumed.</summary>
    public void SendApplicationPause(bool paused) => Lifecycle.Broadcast(c => c.OnApplicationPause(paused), "pause notification");

    /// <summary>Host: the window gained or lost focus.</summary>
    public void SendApplicationFocus(bool focused) => Lifecycle.Broadcast(c => c.OnApplicationFocus(focused), "focus notification");

    /// <summary>
    /// Host: the game is closing. Every host closes through here: the pause notification (the game saves what it
    /// needs), then one save of the store, so whatever the game set is kept, as a phone keeps its preferences.
    /// Returns false when that save failed (the store has logged it).
    /// </summary>
    public bool Close()
    {
        SendApplicationPause(true);
        return Store.Save();
    }

    internal void Guard(Component c, string what, Action<Component> step)
    {
        try
        {
            step(c);
        }
        catch (Exception e)
        {
            ReportException(c, what, e);
        }
    }

    internal void ReportException(Component c, string what, Exception e)
    {
        Log.Error($"The {what} of {c} failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
        if (RethrowExceptions) throw new EngineStepException($"The {what} of {c} failed.", e);
    }
}

public sealed class EngineStepException(string message, Exception inner) : Exception(message, inner);

/// <summary>Something stepped once per fixed step before the components' physics steps (the 2D physics world).</summary>
public interface IFixedStepSystem
{
    void Step(double fixedDelta);
}
