using Glades.Desktop.Rendering;
using Glades.Desktop.Ui;
using Glades.Desktop.Window;
using Glades.Platform;
using Glades.Platform.Input;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Glades.Desktop;

/// <summary>
/// The window and its fixed 60-frames-per-second loop. Each update samples the input, runs one
/// frame of the scene and handles the window's own keys; each draw paints the scene through the
/// camera. The screenshot and exit hooks of <see cref="LaunchOptions"/> count updates as frames.
/// </summary>
internal sealed class GladesGame : Game
{
    private readonly GraphicsDeviceManager graphics;
    private readonly LaunchOptions options;
    private readonly DesktopDisplay display;
    private readonly StartScene startScene;
    private readonly FrameRateMeter? frameRate;
    private readonly ScreenReadout? readout;
    private readonly FrameCounterFile? frameCounter;
    private SceneRenderer? renderer;
    private FontLibrary? fonts;
    private int windowedWidth;
    private int windowedHeight;
    private bool applyingSize;
    private bool screenshotTaken;
    private bool exiting;
    private volatile bool stopAsked;

    public GladesGame(LaunchOptions options, DesktopDisplay display, PlatformServices services, StartScene startScene)
    {
        this.options = options;
        this.display = display;
        this.startScene = startScene;
        frameRate = options.FpsFromFrame is int from ? new FrameRateMeter(from) : null;
        readout = options.ScreenReport ? new ScreenReadout() : null;
        frameCounter = options.FrameFilePath is { } frameFile ? FrameCounterFile.Open(frameFile) : null;
        Scene = new Scene(services);
        (windowedWidth, windowedHeight) = (options.WindowWidth, options.WindowHeight);
        if (!options.WindowSizeAsked)
        {
            var screen = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            (windowedWidth, windowedHeight) = WindowFit.OnScreen(windowedWidth, windowedHeight, screen.Width, screen.Height);
            if ((windowedWidth, windowedHeight) != (options.WindowWidth, options.WindowHeight))
            {
                Log.Info($"The screen is {screen.Width}x{screen.Height}: the window opens at {windowedWidth}x{windowedHeight}.");
            }
        }

        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = windowedWidth,
            PreferredBackBufferHeight = windowedHeight,
            HardwareModeSwitch = false,
            SynchronizeWithVerticalRetrace = frameRate == null,
        };
        IsFixedTimeStep = frameRate == null;
        TargetElapsedTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = "Glades";
        Window.ClientSizeChanged += OnClientSizeChanged;
    }

    public Scene Scene { get; }

    /// <summary>Asks the loop to end after the current frame, as the game's own quit does; callable from any thread.</summary>
    public void AskToStop() => stopAsked = true;

    /// <summary>Frames run so far.</summary>
    public int FrameCount { get; private set; }

    /// <summary>The process exit code: 0, or 1 when a requested screenshot could not be saved.</summary>
    public int ExitCode { get; private set; }

    protected override void Initialize()
    {
        base.Initialize();
        Log.Info($"Graphics: {GraphicsDevice.Adapter.Description}, back buffer {BackBufferWidth}x{BackBufferHeight}.");
    }

    /// <summary>Why the window stopped before its scene started (no usable font), or null.</summary>
    public string? StartUpStopped { get; private set; }

    protected override void LoadContent()
    {
        fonts = FontLibrary.Load(Scene.Services.Files, Scene.Services.Folders.StreamingAssetsPath);
        if (!fonts.IsAvailable)
        {
            // A game whose every label is blank cannot be played; each font's problem was logged with its file.
            StartUpStopped = "No font can be used (see the errors above); the game cannot start without one.";
            Log.Error(StartUpStopped);
            exiting = true;
            Exit();
            return;
        }

        Scene.Ui.TextMetrics = new FontTextMetrics(fonts);
        display.Input.ListenForText(Window);
        renderer = new SceneRenderer(GraphicsDevice, fonts, startScene.Pixels);
        display.Cursor.Attach(GraphicsDevice);
        var adapter = GraphicsAdapter.DefaultAdapter;
        display.Screen.Resolutions = Glades.Desktop.Window.UsableDisplayModes.Of(
            adapter.SupportedDisplayModes.Select(m => (m.Width, m.Height)),
            adapter.CurrentDisplayMode.Width,
            adapter.CurrentDisplayMode.Height);
        RefreshScreen();
        startScene.Build(Scene);
    }

    protected override void UnloadContent()
    {
        frameRate?.Report();
        readout?.Ended();
        frameCounter?.Dispose();
        renderer?.Dispose();
        fonts?.Dispose();
        display.Cursor.Dispose();
        base.UnloadContent();
    }

    protected override void Update(GameTime gameTime)
    {
        // A catch-up update may follow the one that asked to quit; the scene runs no frame after it.
        if (exiting)
        {
            return;
        }

        // A screenshot due at this frame waits for this frame's draw: a slow machine runs catch-up
        // updates before drawing, which would put later frames into the picture.
        if (options.ScreenshotPath != null && !screenshotTaken && FrameCount >= options.ScreenshotFrame)
        {
            base.Update(gameTime);
            return;
        }

        RefreshScreen();
        display.Input.Sample(IsActive, BackBufferHeight);
        HandleFullScreenKeys(display.Input.Polled);

        frameRate?.Begin();
        Scene.Frame();
        FrameCount++;
        frameCounter?.Publish(FrameCount);
        frameRate?.EndScene(FrameCount);

        ApplyScreenRequests();
        if (display.Screen.QuitRequested || stopAsked || IsExitFrameReached())
        {
            exiting = true;
            Exit();
        }

        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        var camera = Scene.Services.Camera;
        GraphicsDevice.Clear(ToColor(camera.BackgroundColor));
        frameRate?.Begin();
        renderer?.Draw(Scene, camera, FrameCount);
        frameRate?.EndDraw(FrameCount, renderer?.LastDrawCount ?? 0);
        frameRate?.FrameDrawn(FrameCount);
        readout?.FrameDrawn(Scene, BackBufferWidth, BackBufferHeight);
        if (options.ScreenshotPath != null && !screenshotTaken && (FrameCount >= options.ScreenshotFrame || TestScenes.CameraTour.ScreenshotWanted))
        {
            screenshotTaken = true;
            if (!Screenshot.Save(GraphicsDevice, Scene.Services.Files, options.ScreenshotPath))
            {
                ExitCode = 1;
            }

            TestScenes.CameraTour.ScreenshotSaved();
        }

        while (TestScenes.TestShots.Wanted.TryDequeue(out var path))
        {
            if (!Screenshot.Save(GraphicsDevice, Scene.Services.Files, path))
            {
                ExitCode = 1;
            }
        }

        base.Draw(gameTime);
    }

    private int BackBufferWidth => GraphicsDevice.PresentationParameters.BackBufferWidth;

    private int BackBufferHeight => GraphicsDevice.PresentationParameters.BackBufferHeight;

    private static Color ToColor(Glades.Platform.Graphics.ColorF c) =>
        new(Math.Clamp(c.R, 0f, 1f), Math.Clamp(c.G, 0f, 1f), Math.Clamp(c.B, 0f, 1f), 1f);

    /// <summary>
    /// True once the exit frame has run; with a screenshot due by then, only after it has been drawn,
    /// because a slow machine may skip draws to keep up.
    /// </summary>
    private bool IsExitFrameReached()
    {
        if (options.ExitAfterFrames is not int exit || FrameCount < exit)
        {
            return false;
        }

        var waitingForShot = options.ScreenshotPath != null && !screenshotTaken && options.ScreenshotFrame <= exit;
        return !waitingForShot || FrameCount > exit + 60;
    }

    private void RefreshScreen()
    {
        var w = BackBufferWidth;
        var h = BackBufferHeight;
        display.Screen.Refresh(w, h, IsActive, graphics.IsFullScreen);
        var camera = Scene.Services.Camera;
        camera.ViewportWidth = w;
        camera.ViewportHeight = h;
    }

    private void HandleFullScreenKeys(IInput input)
    {
        if (!display.Screen.FullScreenKeysEnabled)
        {
            return;
        }

        var alt = input.GetKey(KeyCode.LeftAlt) || input.GetKey(KeyCode.RightAlt);
        var enter = input.GetKeyDown(KeyCode.Return) || input.GetKeyDown(KeyCode.KeypadEnter);
        if (input.GetKeyDown(KeyCode.F11) || (alt && enter))
        {
            display.Screen.IsFullScreen = !display.Screen.IsFullScreen;
        }
    }

    /// <summary>Carries out a full-screen switch or a new window size asked for during the frame.</summary>
    private void ApplyScreenRequests()
    {
        var screen = display.Screen;
        if (screen.RequestedFullScreen is not bool wanted && screen.RequestedSize is null)
        {
            return;
        }

        wanted = screen.RequestedFullScreen ?? graphics.IsFullScreen;
        if (screen.RequestedSize is var (w, h))
        {
            (windowedWidth, windowedHeight) = (w, h);
        }
        else if (wanted && !graphics.IsFullScreen)
        {
            (windowedWidth, windowedHeight) = (BackBufferWidth, BackBufferHeight);
        }

        applyingSize = true;
        try
        {
            var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            graphics.PreferredBackBufferWidth = wanted ? mode.Width : windowedWidth;
            graphics.PreferredBackBufferHeight = wanted ? mode.Height : windowedHeight;
            graphics.IsFullScreen = wanted;
            graphics.ApplyChanges();
        }
        finally
        {
            applyingSize = false;
        }

        screen.ChangesApplied(graphics.IsFullScreen);
        Log.Info($"Full screen {(graphics.IsFullScreen ? "on" : "off")}, {BackBufferWidth}x{BackBufferHeight}.");
    }

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        var bounds = Window.ClientBounds;
        if (applyingSize || graphics.IsFullScreen || bounds.Width <= 0 || bounds.Height <= 0)
        {
            return;
        }

        if (bounds.Width == BackBufferWidth && bounds.Height == BackBufferHeight)
        {
            return;
        }

        applyingSize = true;
        try
        {
            graphics.PreferredBackBufferWidth = bounds.Width;
            graphics.PreferredBackBufferHeight = bounds.Height;
            graphics.ApplyChanges();
        }
        finally
        {
            applyingSize = false;
        }
    }
}
