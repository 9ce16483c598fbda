using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using JuiceTilt.Desktop.Bench;
using JuiceTilt.Desktop.Input;
using JuiceTilt.Desktop.Recording;
using JuiceTilt.Desktop.Rendering;
using JuiceTilt.Desktop.Sensors;
using JuiceTilt.Engine;
using JuiceTilt.Platform;

namespace JuiceTilt.Desktop.Window;

/// <summary>
/// The game's window. Each drawn frame reads the devices, runs one engine update with the real
/// time since the last frame, draws the walk, presents and then ends the engine frame (so scene
/// switches take effect after the picture). The frame rate and vsync follow the engine's clock.
/// Closing the window is a normal quit, and so is a quit the runtime was asked for from outside
/// (a signal), taken between two frames; <see cref="DeviceReady"/> tells a failure to open the
/// window apart from a failure of the game. With a recorder, each frame's pauses, input and
/// network toggles are handed to it before the update and the frame is closed after it. The
/// player's settings are followed every frame: full screen (F11 and the settings panel set the same
/// setting), reduced motion (no nudge of the picture) and the gamepad's rumble.
/// </summary>
public sealed class DesktopGame : Game
{
    private readonly Runtime _runtime;
    private readonly DesktopOptions _options;
    private readonly DrawBenchmark? _benchmark;
    private readonly InputRecorder? _recorder;
    private readonly FrameRateLog? _frameRates;
    private readonly GraphicsDeviceManager _graphics;
    private readonly MotionInput _motion;
    private readonly DesktopInput _input;
    private readonly HapticNudge _nudge = new();
    private readonly PadRumble _rumble = PadRumble.FirstPad();
    private readonly DesktopSettings _settings;
    private readonly CodeWarmer? _warmer;
    private readonly DebugGui _gui = new();
    private readonly Stopwatch _wallClock = Stopwatch.StartNew();
    private SceneRenderer? _renderer;
    private readonly WindowShape _shape;
    private readonly WindowMemory? _memory;
    private TimeSpan _lastFrame = TimeSpan.MinValue;
    private bool _showHelp;
    private bool _presented;

    public DesktopGame(Runtime runtime, DesktopOptions options, DrawBenchmark? benchmark, InputRecorder? recorder = null)
    {
        _runtime = runtime;
        _options = options;
        _benchmark = benchmark;
        _frameRates = options.FrameRates ? new FrameRateLog() : null;
        if (_frameRates != null) runtime.Scenes.SceneActivated += scene => _frameRates.SceneChanged(scene.Name);
        _motion = new MotionInput(runtime.Log);
        _settings = runtime.Services.TryGet(out DesktopSettings? settings) ? settings : new DesktopSettings();
        _input = new DesktopInput(runtime.Input, runtime.Log, _motion, _settings);
        // Everything is drawn flat, in order, clipped by scissors: no depth or stencil buffer is needed.
        _graphics = new GraphicsDeviceManager(this)
        {
            SynchronizeWithVerticalRetrace = benchmark == null && runtime.Clock.VSyncCount > 0,
            PreferredDepthStencilFormat = DepthFormat.None,
        };
        // The draw benchmark measures the window it is told to, so its runs neither read nor move the remembered one.
        if (benchmark == null) _memory = new WindowMemory(Path.Combine(runtime.DataDir, WindowMemory.FileName), runtime.Log, runtime.Options.WallClock);
        WindowPlacement placement = _memory?.Load() ?? WindowPlacement.Default;
        placement = placement with { FullScreen = placement.FullScreen || _settings.FullScreen };
        _shape = new WindowShape(_graphics, Window, placement.WithCommandLine(options.Windowed, options.Fullscreen));
        _recorder = recorder;
        if (recorder != null) runtime.Scenes.WaitsForPictures = false;
        // The draw benchmark measures steady drawing, which a warm-up beside it would only disturb.
        if (benchmark == null)
        {
            _warmer = new CodeWarmer(typeof(Runtime).Assembly, typeof(GameBoot).Assembly,
                typeof(FontStashSharp.FontSystem).Assembly, typeof(StbTrueTypeSharp.StbTrueType).Assembly)
            {
                FirstCallOptimised = [typeof(PlatformServices).Assembly, typeof(DesktopGame).Assembly],
                Rehearsals = [PhysicsRehearsal.Run],
            };
        }
        Window.Title = recorder == null ? "JuiceTilt" : "JuiceTilt (recording)";
        Window.AllowUserResizing = true;
        IsMouseVisible = true;
        Activated += (_, _) => SetPaused(false);
        Deactivated += (_, _) => SetPaused(true);
        Exiting += (_, _) => OnClosing();
        if (runtime.Services.TryGet(out IHaptics? haptics))
        {
            haptics.Felt += _ => StartNudge();
            haptics.Motor = _rumble;
        }
    }

    /// <summary>The detail level the first frame's pictures go up at (<see cref="TextureDetail"/>).</summary>
    public int PictureLevel => SceneRenderer.PictureLevel(_shape.AskedSize.Width, _shape.AskedSize.Height);

    /// <summary>True once the graphics device exists: from then on, errors are the game's own.</summary>
    public bool DeviceReady { get; private set; }

    protected override void Initialize()
    {
        base.Initialize();
        _shape.Open();
        _settings.SetFullScreen(_shape.Placement.FullScreen);
    }

    /// <summary>A haptic nudges the picture, unless the player asked for reduced motion.</summary>
    private void StartNudge()
    {
        if (!_settings.ReducedMotion) _nudge.Start();
    }

    protected override void LoadContent()
    {
        DeviceReady = true;
        _renderer = new SceneRenderer(GraphicsDevice, _runtime.AssetsDir, _runtime.Log);
        _renderer.FitPictures(_shape.BackBufferSize.Width, _shape.BackBufferSize.Height);
        _runtime.Assets.Uploader = _renderer.Textures;
        SizeBackBuffer();
    }

    /// <summary>
    /// Makes the graphics driver take the window's real size before the first frame. The window is
    /// made at a stock size and only then given ours, and a software GL (Mesa's, as under Xvfb)
    /// keeps the size it first saw until the next swap: the first frame would be drawn into a
    /// buffer of the stock height, showing the loading screen's lower half at the top of the
    /// window and black below until the second frame. One swap of the still hidden window, cleared
    /// to the letterbox colour, lets the first frame the player sees be the whole loading screen.
    /// </summary>
    private void SizeBackBuffer()
    {
        GraphicsDevice.Clear(Premultiplied.Letterbox);
        GraphicsDevice.Present();
    }

    /// <summary>The window's update comes between two drawn frames: the place to take a requested quit.</summary>
    protected override void Update(GameTime gameTime)
    {
        if (_runtime.QuitRequested) Exit();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        TimeSpan now = _wallClock.Elapsed;
        float delta = _lastFrame == TimeSpan.MinValue ? 1f / 60f : (float)(now - _lastFrame).TotalSeconds;
        _lastFrame = now;
        FollowClock();

        (int width, int height) = _shape.BackBufferSize;
        PolledInput polled = _input.Poll(delta, now.TotalSeconds, ViewFit.For(width, height), IsActive);
        _recorder?.Input(polled);
        HandleHotKeys();
        _runtime.Update(delta);
        _rumble.Advance(delta);
        if (_settings.FullScreen != _shape.IsFullScreen) _shape.ToggleFullScreen();
        _recorder?.EndFrame();
        _gui.Clear();
        _gui.ScreenSize = (width, height);
        _runtime.RunDebugGui(_gui);
        System.Numerics.Vector2 nudge = _nudge.Advance(delta);

        long drawStart = Stopwatch.GetTimestamp();
        _renderer!.Draw(_runtime, width, height, nudge, _gui, Help());
        double drawMs = Stopwatch.GetElapsedTime(drawStart).TotalMilliseconds;
        base.Draw(gameTime);
        _runtime.EndFrame();
        if (_warmer?.TakeReport() is string warmed) _runtime.Log.Debug(warmed);
        _frameRates?.Record(_wallClock.Elapsed.TotalSeconds, delta * 1000.0);

        if (_input.WasPressed(Keys.F12)) SaveScreenshot(Screenshot.NextPath(_runtime.DataDir, DateTimeOffset.Now), _runtime.DataDir);
        bool benchDone = _benchmark?.Record(_runtime, drawMs, delta * 1000.0, _renderer.DrawCalls, (width, height)) ?? false;
        bool timeUp = _options.ExitAfter is double seconds && _runtime.Clock.Time + 1e-9 >= seconds;
        if (benchDone || timeUp || _runtime.IsQuitting) Exit();
    }

    /// <summary>"Window ready" is logged once the first whole frame is on screen: from then on the window takes input.</summary>
    protected override void EndDraw()
    {
        base.EndDraw();
        if (_presented) return;
        _presented = true;
        _runtime.Log.Info("Window ready");
        _warmer?.Start();
    }

    private IReadOnlyList<HelpLine>? Help() =>
        _showHelp ? HelpText.Lines(_motion.SensorName, _settings.Keys, _runtime.Input.PadInUse) : null;

    private void HandleHotKeys()
    {
        if (_input.WasPressed(Keys.F1)) _showHelp = !_showHelp;
        // F3 shows or hides the frame time read-out, which stays across scenes.
        if (_input.WasPressed(Keys.F3)) FPSDisplay.Toggle(_runtime);
        // F10 opens or closes the settings panel on any screen; F11 flips the full screen setting, which the window follows.
        if (_input.WasPressed(Keys.F10)) SettingsPanel.Toggle(_runtime);
        if (_input.WasPressed(Keys.F11)) _settings.SetFullScreen(!_settings.FullScreen);
        // F8 asks for a rewarded test ad, to try the rewarded flow before any screen offers one.
        if (_input.WasPressed(Keys.F8)) AdsManager.Instance?.ShowRewarded(null, "try_rewarded");
        if (_input.WasPressed(Keys.F9) && _runtime.Services.TryGet(out INetworkSimulation? network))
        {
            network.SimulatedOffline = !network.SimulatedOffline;
            _recorder?.Offline(network.SimulatedOffline);
        }
    }

    /// <summary>Focus lost or regained: the application goes to or comes back from the background.</summary>
    private void SetPaused(bool paused)
    {
        if (_runtime.IsPaused != paused) _recorder?.Pause(paused);
        _runtime.SetApplicationPaused(paused);
    }

    /// <summary>Paces frames at the engine's target frame rate (as fast as possible when it has none) and applies its vsync.</summary>
    private void FollowClock()
    {
        int fps = _benchmark == null ? _runtime.Clock.TargetFrameRate : -1;
        IsFixedTimeStep = fps > 0;
        if (fps > 0) TargetElapsedTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / fps);
        bool vsync = _benchmark == null && _runtime.Clock.VSyncCount > 0;
        if (_graphics.SynchronizeWithVerticalRetrace == vsync) return;
        _graphics.SynchronizeWithVerticalRetrace = vsync;
        _graphics.ApplyChanges();
    }

    private void SaveScreenshot(string path, string? dataDir = null)
    {
        if (_renderer == null) return;
        (int width, int height) = _shape.BackBufferSize;
        try
        {
            Screenshot.Save(GraphicsDevice, width, height, (w, h) => _renderer.Draw(_runtime, w, h, default, _gui, Help()), path, dataDir);
            _runtime.Log.Info("Screenshot saved to {0}", Path.GetFullPath(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _runtime.Log.Error("Cannot save the screenshot {0} ({1})", path, e.Message);
        }
    }

    private void OnClosing()
    {
        _warmer?.Stop();
        if (_frameRates != null) Console.WriteLine(_frameRates.Summary());
        if (_options.Screenshot != null) SaveScreenshot(_options.Screenshot);
        _memory?.Save(_shape.Placement);
        _runtime.Quit();
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _runtime.Assets.Uploader = null;
            _renderer?.Dispose();
            _motion.Dispose();
        }
        base.Dispose(disposing);
    }
}
