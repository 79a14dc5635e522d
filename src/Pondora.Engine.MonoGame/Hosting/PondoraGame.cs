using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Pondora.Engine.MonoGame;

/// <summary>
/// The MonoGame game that hosts a world: each Update reads the window's input and steps the world;
/// each Draw builds the world's draw list, draws it at the fixed logical size into a render target and
/// scales that into the window with letterbox bars. Screenshots are taken from the logical target, so
/// they do not depend on the window's size. The first frame is the boot screen's fill, presented as soon
/// as the window is up; the world is made on the update after it (see <see cref="GameStart"/>).
/// </summary>
public sealed class PondoraGame : Game
{
    private GameWorld _world;
    private readonly GameStart _start;
    private readonly Func<GameWorld> _setUp;
    private bool _bootPresented;
    private int _frameWidth, _frameHeight;
    private ISettingsStore _windowSettings;
    private readonly BackendOptions _options;
    private readonly WindowInput _input;
    private readonly FrameHooks _hooks;
    private readonly GraphicsDeviceManager _graphics;
    private readonly DrawList _drawList = new();
    private readonly List<Texture> _fresh = new();
    private DrawListRenderer _renderer;
    private RenderTarget2D _target;
    private SpriteBatch _presentBatch;
    private bool _resizing;
    private int _steps, _drawn;
    private bool _screenshotTaken;
    private SdlNative.GlFinishFn _glFinish;
    private WindowMode _mode;
    private int _switchedAtStep = int.MinValue / 2;

    /// <summary>Set once Initialize has made the graphics device: failures before that mean no graphics at all.</summary>
    public bool GraphicsReady { get; private set; }
    public int FramesDrawn => _drawn;
    /// <summary>World frames stepped; MonoGame runs one update before its first draw, so this can exceed the frames drawn by one.</summary>
    public int FramesStepped => _steps;
    public byte[] LastFrame { get; private set; }

    /// <param name="setUp">Makes the world (null when it cannot); called once, on the update after the boot frame.</param>
    public PondoraGame(GameStart start, Func<GameWorld> setUp, BackendOptions options, WindowInput input, FrameHooks hooks)
    {
        _start = start;
        _setUp = setUp;
        _frameWidth = start.FrameWidth;
        _frameHeight = start.FrameHeight;
        _options = options;
        _input = input;
        _hooks = hooks;
        // An offscreen run draws at the size it was asked for; a real window is then sized as the player left it (OpenAsLeft).
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.WindowWidth,
            PreferredBackBufferHeight = options.WindowHeight,
            SynchronizeWithVerticalRetrace = options.VSync && !options.Uncapped,
            GraphicsProfile = GraphicsProfile.HiDef,
            // Full screen covers the desktop at its own resolution: switching is instant and leaves other windows alone.
            HardwareModeSwitch = false,
        };
        // The boot frame goes out on the loop's first pass, without waiting for a 60 Hz step to come due; the
        // world's frames keep to the pace asked for (StartWorld).
        IsFixedTimeStep = false;
        TargetElapsedTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);
        IsMouseVisible = true;
        Window.Title = options.Title;
        Window.AllowUserResizing = !options.Headless;
        Window.ClientSizeChanged += OnResize;
        Window.TextInput += (_, e) => _input?.AddTypedCharacter(e.Character);
    }

    /// <summary>Sizes the window, before it opens, as the player left it: the stored size, or full screen.</summary>
    public void OpenAsLeft(ISettingsStore settings)
    {
        LoadWindowMode(settings);
        _graphics.PreferredBackBufferWidth = _mode.Width;
        _graphics.PreferredBackBufferHeight = _mode.Height;
        if (_mode.Fullscreen) SetFullscreen(true, apply: false);
        Log.Info(_mode.Fullscreen ? "window: full screen" : $"window: {_mode.Width}x{_mode.Height}");
    }

    private void LoadWindowMode(ISettingsStore settings)
    {
        var screen = ScreenSize();
        _windowSettings = settings;
        _mode = WindowMode.Load(settings, _options.WindowWidth, _options.WindowHeight, screen.width, screen.height);
    }

    protected override void Initialize()
    {
        base.Initialize();
        GraphicsReady = true;
    }

    /// <summary>Makes the world and what drawing it needs; false when the game could not be set up.</summary>
    private bool StartWorld()
    {
        var world = _setUp();
        if (world == null) return false;
        _world = world;
        // An offscreen run keeps the full-screen choice for the next windowed start, in the world's store.
        if (_mode == null) LoadWindowMode(world.Settings);
        _frameWidth = world.ScreenWidth;
        _frameHeight = world.ScreenHeight;
        MakeTarget();
        _renderer = new DrawListRenderer(GraphicsDevice, Path.Combine(world.Resources.Root ?? "", "fonts"));
        world.Resources.ListFreshTextures = true;
        IsFixedTimeStep = !_options.Uncapped;
        // The set-up's time is not a frame of play: the loop neither catches up on it nor hands it to the first step.
        ResetElapsedTime();
        return true;
    }

    private void OnResize(object sender, EventArgs e)
    {
        if (_resizing) return;
        var b = Window.ClientBounds;
        if (b.Width <= 0 || b.Height <= 0) return;
        _resizing = true;
        try
        {
            _graphics.PreferredBackBufferWidth = b.Width;
            _graphics.PreferredBackBufferHeight = b.Height;
            _graphics.ApplyChanges();
            // Window managers report sizes on their own time around a switch to or from full screen (often the
            // screen's size first); only a size the player chose later is worth remembering.
            if (_mode != null && !_graphics.IsFullScreen && _steps - _switchedAtStep > SwitchSettleSteps) _mode.Resized(_windowSettings, b.Width, b.Height);
        }
        finally { _resizing = false; }
    }

    /// <summary>About half a second at 60 frames a second.</summary>
    private const int SwitchSettleSteps = 30;

    private static (int width, int height) ScreenSize()
    {
        try
        {
            var m = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            return (m.Width, m.Height);
        }
        catch (Exception) { return (0, 0); }
    }

    /// <summary>F11 or Alt+Enter: full screen at the screen's size, or back to the window at its remembered size.</summary>
    private void ToggleFullscreen()
    {
        _mode.Toggle(_windowSettings);
        _switchedAtStep = _steps;
        Log.Info(_mode.Fullscreen ? "window: full screen" : $"window: {_mode.Width}x{_mode.Height}");
        // An offscreen run has no screen to fill; the choice is still kept for the next windowed start.
        if (!_options.Headless) SetFullscreen(_mode.Fullscreen, apply: true);
    }

    private void SetFullscreen(bool full, bool apply)
    {
        var screen = ScreenSize();
        _resizing = true;
        try
        {
            _graphics.IsFullScreen = full;
            _graphics.PreferredBackBufferWidth = full && screen.width > 0 ? screen.width : _mode.Width;
            _graphics.PreferredBackBufferHeight = full && screen.height > 0 ? screen.height : _mode.Height;
            if (apply) _graphics.ApplyChanges();
        }
        catch (Exception ex)
        {
            Log.Warn($"the window could not switch to {(full ? "full screen" : "a window")}: {ex.Message}");
        }
        finally { _resizing = false; }
    }

    private Letterbox CurrentLetterbox()
    {
        var pp = GraphicsDevice.PresentationParameters;
        return Letterbox.Fit(pp.BackBufferWidth, pp.BackBufferHeight, _frameWidth, _frameHeight);
    }

    protected override void Update(GameTime gameTime)
    {
        if (_world == null)
        {
            // Nothing steps until the boot frame is on screen; then the world is made, and steps from here on.
            if (!_bootPresented) return;
            if (!StartWorld())
            {
                Exit();
                return;
            }
        }
        if (_options.Frames > 0 && _steps >= _options.Frames) return;
        if (!_options.Headless) _input?.Capture(CurrentLetterbox(), IsActive);
        float dt = _options.FixedDeltaTime ?? (float)gameTime.ElapsedGameTime.TotalSeconds;
        _hooks.Stats?.BeginStep();
        _world.Step(dt);
        _hooks.Stats?.EndStep(dt);
        _steps++;
        if (WindowMode.ToggleAsked(_world.Input)) ToggleFullscreen();
        // A loop that has fallen behind runs several steps before it draws again, so a frame that is due for
        // a picture is drawn for it here, straight after its step, and never skipped.
        if (_options.ScreenshotEvery > 0 && _options.ScreenshotDirectory != null && _steps % _options.ScreenshotEvery == 0)
        {
            RenderWorld();
            SaveScreenshot(Path.Combine(_options.ScreenshotDirectory, $"frame_{_steps:D5}.png"));
        }
        _hooks.AfterStep?.Invoke();
        if (_world.QuitRequested) Exit();
        base.Update(gameTime);
    }

    /// <summary>Draws the world's current frame into the logical target.</summary>
    private void RenderWorld()
    {
        _world.GetSystem<RenderSystem>().Build(_drawList);
        int loadedBefore = _renderer.Textures.LoadedCount;
        // Pictures read behind a loading screen are decoded on the frame they are read, a few at a time, shown or
        // not, so the scene it leads to starts with what it draws ready. Everywhere else a picture is decoded on
        // the first frame that shows it: scenes read far more than they show (whole folders of icons).
        _world.Resources.TakeFreshTextures(_fresh);
        if (_world.Scenes.IsLoadingInBackground)
            foreach (var t in _fresh) _renderer.Textures.Get(t);
        _fresh.Clear();
        _renderer.Render(_drawList, _target);
        _hooks.Stats?.RecordFill(_renderer.PixelsLastFrame, _world.ScreenWidth * _world.ScreenHeight);
        int loaded = _renderer.Textures.LoadedCount - loadedBefore;
        if (loaded > 0 && _hooks.Stats is { } stats)
        {
            stats.TexturesLoaded += loaded;
            if (!_world.Scenes.IsSettling) stats.TexturesLoadedInPlay += loaded;
        }
    }

    /// <summary>
    /// The boot screen as the world will draw it: its fill, and black bars around it when the window is not of the
    /// frame's shape. A window of the frame's shape takes one clear and no shader, so the first frame costs
    /// nothing beyond what any window's first frame costs; with bars it goes the way every frame goes.
    /// </summary>
    private void DrawBootFrame()
    {
        var c = _start.BootFill;
        var fill = new XnaColor(Math.Clamp(c.r, 0f, 1f), Math.Clamp(c.g, 0f, 1f), Math.Clamp(c.b, 0f, 1f), 1f);
        var box = CurrentLetterbox();
        var pp = GraphicsDevice.PresentationParameters;
        if (box.Destination == new Microsoft.Xna.Framework.Rectangle(0, 0, pp.BackBufferWidth, pp.BackBufferHeight))
        {
            GraphicsDevice.Clear(fill);
            return;
        }
        MakeTarget();
        GraphicsDevice.SetRenderTarget(_target);
        GraphicsDevice.Clear(fill);
        Present();
    }

    /// <summary>The logical frame's target and the batch that scales it into the window, made once for the frame's size.</summary>
    private void MakeTarget()
    {
        if (_target != null && _target.Width == _frameWidth && _target.Height == _frameHeight) return;
        _target?.Dispose();
        _target = new RenderTarget2D(GraphicsDevice, _frameWidth, _frameHeight, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        _presentBatch ??= new SpriteBatch(GraphicsDevice);
    }

    /// <summary>Scales the logical target into the window, with black bars where the shapes differ.</summary>
    private void Present()
    {
        GraphicsDevice.SetRenderTarget(null);
        var box = CurrentLetterbox();
        // The bars are cleared only when there are bars: a window of the frame's own shape is covered by the frame.
        var pp = GraphicsDevice.PresentationParameters;
        if (box.Destination != new Microsoft.Xna.Framework.Rectangle(0, 0, pp.BackBufferWidth, pp.BackBufferHeight))
            GraphicsDevice.Clear(XnaColor.Black);
        _presentBatch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.LinearClamp);
        _presentBatch.Draw(_target, box.Destination, XnaColor.White);
        _presentBatch.End();
    }

    protected override void Draw(GameTime gameTime)
    {
        if (_world == null)
        {
            DrawBootFrame();
            base.Draw(gameTime);
            return;
        }
        RenderWorld();
        _drawn++;

        // Pictures are read from the logical target straight after its drawing, once the GPU has finished
        // it: a threaded software renderer may still be filling tiles when a read-back is asked for, and
        // the picture then holds parts of the frame before.
        if (_options.Frames > 0 && _steps >= _options.Frames) FinishRun();

        Present();
        base.Draw(gameTime);
    }

    /// <summary>Blocks until every GL command given so far has been carried out.</summary>
    private void WaitForGpu()
    {
        if (_glFinish == null)
        {
            _glFinish = SdlNative.GlFinish();
            if (_glFinish == null)
            {
                Log.Warn("glFinish was not found; screenshots are read as soon as the driver allows");
                _glFinish = () => { };
            }
        }
        _glFinish();
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (_options.SlowDrawMs > 0) Thread.Sleep(_options.SlowDrawMs);
        if (_world == null)
        {
            // The boot frame is the game's first frame; the frame statistics start with the world's first.
            if (!_bootPresented) _hooks.FirstFramePresented?.Invoke();
            _bootPresented = true;
            return;
        }
        if (_drawn == 1) _hooks.WorldFramePresented?.Invoke();
        _hooks.Stats?.FramePresented(_world.Scenes.IsSettling);
        if (_options.Frames > 0 && _steps >= _options.Frames) Exit();
    }

    /// <summary>Takes the end-of-run screenshot and pixels; called on the last frame or when the window closes.</summary>
    private void FinishRun()
    {
        if (_screenshotTaken || _target == null || _drawn == 0) return;
        _screenshotTaken = true;
        WaitForGpu();
        if (_options.ScreenshotPath != null) SaveScreenshot(_options.ScreenshotPath);
        if (_options.CaptureLastFrame)
        {
            _hooks.Stats?.BeginCapture();
            var data = new byte[_target.Width * _target.Height * 4];
            _target.GetData(data);
            LastFrame = data;
            _hooks.Stats?.EndCapture();
        }
    }

    private void SaveScreenshot(string path)
    {
        _hooks.Stats?.BeginCapture();
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            WaitForGpu();
            var tmp = path + ".tmp";
            using (var fs = File.Create(tmp)) _target.SaveAsPng(fs, _target.Width, _target.Height);
            File.Move(tmp, path, overwrite: true);
            Trace.Write("screenshot " + path);
        }
        catch (Exception ex)
        {
            Log.Error($"screenshot {path} could not be saved: {ex.Message}");
        }
        finally { _hooks.Stats?.EndCapture(); }
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        FinishRun();
        base.OnExiting(sender, args);
    }

    protected override void UnloadContent()
    {
        _renderer?.Dispose();
        _target?.Dispose();
        _presentBatch?.Dispose();
        base.UnloadContent();
    }
}
