using System.Diagnostics;
using Skirmish.Engine.Graphics;

namespace Skirmish.Engine.Raylib;

/// <summary>The native window. It draws the current run, and while playing feeds it input and sounds its mix.</summary>
public sealed class GameWindow : IDisposable
{
    private const int FallbackRefreshRate = 60;

    /// <summary>More than the renderer fills at once in any frame of play, as the memory it lets go of shows.</summary>
    private const int DriverBatches = 8;

    private readonly TextureStore _textures = new();
    private readonly WorldRenderer _world;
    private readonly CanvasRenderer _canvas;
    private readonly NoticeRenderer _notices = new();
    private readonly HeapTrims _heapTrims = new();
    private bool _minimised;
    private bool _closed;
    private int _sceneSwitches;
    private bool _leftSceneLetGo;
    private Stage? _stage;

    private const string NeedsOpenGL =
        "The window could not be opened: the game needs OpenGL 3.3, and the display's graphics driver offers less. An up-to-date driver may offer it.";

    private GameWindow()
    {
        _world = new WorldRenderer(_textures);
        _canvas = new CanvasRenderer(_textures, _world);
    }

    /// <exception cref="PlatformNotSupportedException">There is no display to open a window on.</exception>
    public static GameWindow Open(WindowOptions options)
    {
        if (!Display.IsAvailable())
        {
            throw new PlatformNotSupportedException("There is no display to open a window on. The game needs a desktop.");
        }

        if (!Display.OffersOpenGL33())
        {
            throw new PlatformNotSupportedException(NeedsOpenGL);
        }

        NativeHeap.KeepLargeBlocksApart();
        SetTraceLogLevel(TraceLogLevel.Error);
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | (options.Interactive ? ConfigFlags.VSyncHint : 0));
        if (options.Interactive && Display.HasGraphicsCard)
        {
            SetConfigFlags(ConfigFlags.Msaa4xHint);
        }

        Display.ShareDriversWork();
        Display.StartDriver(() => InitWindow(options.Width, options.Height, options.Title));
        if (!IsWindowReady())
        {
            throw new PlatformNotSupportedException(NeedsOpenGL);
        }

        var least = LeastSize();
        SetWindowMinSize(least.Width, least.Height);
        if (options.Interactive)
        {
            FitScreen(options, least);
        }

        SetExitKey(KeyboardKey.Null);
        if (options.Icon is { } png)
        {
            var icon = LoadImageFromMemory(".png", png);
            SetWindowIcon(icon);
            UnloadImage(icon);
        }

        return new GameWindow();
    }

    /// <summary>
    /// Shrinks a window that is larger than its screen to the screen, at its own proportions. Where no window manager
    /// fits it in, part of it, and the buttons there, would lie beyond the screen's edge.
    /// </summary>
    private static void FitScreen(WindowOptions options, (int Width, int Height) least)
    {
        var monitor = GetCurrentMonitor();
        var (width, height) = (GetMonitorWidth(monitor), GetMonitorHeight(monitor));
        if (width <= 0 || height <= 0 || (width >= options.Width && height >= options.Height))
        {
            return;
        }

        var scale = MathF.Min((float)width / options.Width, (float)height / options.Height);
        SetWindowSize(Math.Max((int)(options.Width * scale), least.Width), Math.Max((int)(options.Height * scale), least.Height));
        SetWindowPosition(0, 0);
    }

    /// <summary>
    /// The least the window may shrink to: the canvas's smallest screen, where its smallest text can still be read, but
    /// on a screen smaller than that the whole screen at the same proportions, so that the window still fits on it.
    /// </summary>
    private static (int Width, int Height) LeastSize()
    {
        var monitor = GetCurrentMonitor();
        var (width, height) = (GetMonitorWidth(monitor), GetMonitorHeight(monitor));
        var smallest = Canvas.SmallestScreen;
        var scale = width <= 0 || height <= 0 ? 1 : MathF.Min(1, MathF.Min(width / smallest.X, height / smallest.Y));
        return ((int)(smallest.X * scale), (int)(smallest.Y * scale));
    }

    /// <summary>Whether there is a display for <see cref="Open"/> to open a window on.</summary>
    public static bool CanOpen => Display.IsAvailable();

    public static Vector2 Size => new(GetScreenWidth(), GetScreenHeight());

    /// <summary>Runs frames at the display's rate until the window is closed or the run asks to quit.</summary>
    public void Play(CancellationToken quit)
    {
        using var sound = SoundDevice.TryOpen(Run.Audio);
        var input = new WindowInput(Run.Input);
        var last = Stopwatch.GetTimestamp();
        while (!input.CloseRequested && !Run.QuitRequested && !quit.IsCancellationRequested)
        {
            var now = Stopwatch.GetTimestamp();
            FollowMinimising();
            Run.Frame(Stopwatch.GetElapsedTime(last, now).TotalSeconds);
            last = now;
            if (!_minimised)
            {
                Draw();
                input.Collect();
            }

            WaitForNextFrame(now, input);
        }
    }

    /// <summary>
    /// Draws the run as it stands and shows it; with a path, also saves it as a PNG, and with <paramref name="pixels"/>
    /// reads it into them.
    /// </summary>
    public void Draw(string? savePath = null, WindowPixels? pixels = null)
    {
        MainThread.Expect();
        ObjectDisposedException.ThrowIf(_closed, this);
        var profile = Run.Profile;
        profile.Into(FramePart.Submission);
        BeginDrawing();
        ClearToBlack();
        Follow(Run.Scenes);
        var switched = Run.Scenes.Switches != _sceneSwitches;
        if (switched)
        {
            _sceneSwitches = Run.Scenes.Switches;
            _textures.LeaveScene();
            _world.LeaveScene();
            _canvas.LeaveScene();
            if (!_leftSceneLetGo)
            {
                RenewDriverBatches();
                ClearToBlack();
            }

            _leftSceneLetGo = false;
            // The left scene and what the new one's building threw away go before the new one's copies are made, or
            // for the length of the uploads the process holds both scenes and the new lightmap twice.
            Tidy();
            // The lightmaps, the largest copies, go to the card first, and their pixels go before the scenery's
            // buffers are copied beside them.
            if (UploadLightmaps())
            {
                Tidy();
            }
        }

        _textures.BeginFrame();
        _world.Draw();
        profile.Into(FramePart.Canvas);
        _canvas.Draw();
        DrawStall();
        _notices.Draw();
        if (savePath is not null)
        {
            Screenshot.Save(savePath);
        }

        if (pixels is not null)
        {
            Screenshot.Read(pixels);
        }

        profile.Into(FramePart.Swap);
        EndDrawing();
        profile.Into(FramePart.Other);
        _textures.EndFrame();
        _world.EndFrame();
        _canvas.EndFrame();
        // In the frame that switched scenes, which the loading screen's frames end with, rather than in one of play:
        // what was uploaded once and let go of, such as the new lightmap's pixels, goes now. In play, what the frames'
        // blocks wrote of the heap's free room goes every few seconds.
        if (switched)
        {
            Tidy();
            _heapTrims.Tidied(Run.Clock.PreciseRealTime);
        }
        else if (TrimsHeapInPlay)
        {
            _heapTrims.AfterFrame(Run.Clock.PreciseRealTime);
        }
    }

    /// <summary>What the last drawn frame sent of the world.</summary>
    public DrawTally LastDrawn => _world.Tally;

    /// <summary>Whether the C heap's free pages go back every few seconds of play, and not only between scenes.</summary>
    internal bool TrimsHeapInPlay { get; set; } = true;

    /// <inheritdoc cref="MeshRenderer.FillsOnlyWhereShowing"/>
    internal bool FillsOnlyWhereShowing { get => _world.FillsOnlyWhereShowing; set => _world.FillsOnlyWhereShowing = value; }

    /// <inheritdoc cref="MeshRenderer.LightsOneSpan"/>
    internal bool LightsOneSpan { get => _world.LightsOneSpan; set => _world.LightsOneSpan = value; }

    /// <inheritdoc cref="MeshRenderer.HidesByDepths"/>
    internal bool HidesByDepths { get => _world.HidesByDepths; set => _world.HidesByDepths = value; }

    /// <inheritdoc cref="MeshRenderer.SolidsAmongScenery"/>
    internal bool SolidsAmongScenery { get => _world.SolidsAmongScenery; set => _world.SolidsAmongScenery = value; }

    /// <summary>Has every draw of the world count the pixels it shades (<see cref="LastShaded"/>): for measuring only.</summary>
    public bool CountsShading { get => _world.CountsShading; set => _world.CountsShading = value; }

    /// <summary>What the world's draws shaded in the last frame shown, where <see cref="CountsShading"/> is set.</summary>
    public ShadedTally LastShaded => _world.Shaded;

    /// <summary>A frame that only clears the screen: what any drawn frame's cost is measured against.</summary>
    public void DrawCleared()
    {
        ObjectDisposedException.ThrowIf(_closed, this);
        BeginDrawing();
        ClearToBlack();
        EndDrawing();
    }

    private static void ClearToBlack()
    {
        Rlgl.ClearColor(0, 0, 0, 255);
        Gl.Clear(colour: true);
    }

    public void Dispose()
    {
        _closed = true;
        _canvas.Dispose();
        _notices.Dispose();
        _world.Dispose();
        _textures.Dispose();
        CloseWindow();
    }

    /// <summary>
    /// Once the stores have dropped what the left scene drew, the memory that scene filled goes back to the system: the
    /// collector gathers what it leaves into fewer regions, and the C heap hands back the pages it freed. Otherwise the
    /// holes that one map's lightmap and meshes leave are kept, and each match would begin with more of them. The shader
    /// compiler's code goes too, as a scene that has begun compiles little more.
    /// </summary>
    private static void Tidy()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
        CompilerCode.LetGo();
    }

    /// <summary>Copies the lightmaps that are not yet in the card there, and tells whether there was any.</summary>
    private bool UploadLightmaps()
    {
        var any = false;
        foreach (var visual in Run.Graphics.Visuals)
        {
            if (visual is Scenery { Lightmap: { HasPixels: true } lightmap })
            {
                _textures.Get(lightmap);
                any = true;
            }
        }

        return any;
    }

    /// <summary>Hears when the run's stage clears itself for a scene that is still to be built.</summary>
    private void Follow(Stage stage)
    {
        if (stage != _stage)
        {
            _stage?.Cleared -= LetGoOfLeftScene;
            (_stage = stage).Cleared += LetGoOfLeftScene;
        }
    }

    /// <summary>
    /// The left scene's copies go, and the memory that it filled, before the next scene's lightmap and meshes are made
    /// beside them; a run that waits for its loads draws no frame in between.
    /// </summary>
    private void LetGoOfLeftScene()
    {
        _textures.LeaveScene();
        _world.LeaveScene();
        _canvas.LeaveScene();
        RenewDriverBatches();
        _leftSceneLetGo = true;
        Tidy();
    }

    /// <summary>
    /// The software renderer keeps each batch of work it was handed, and a hold on every texture and buffer that the
    /// batch read, until it takes that batch's place for new work; it takes the first place whose work is done, so a
    /// place last filled in a busy frame can hold a left map's lightmap, some 30 MB, through the whole next match.
    /// Batches handed over one after the other while the ones before are still being filled take every place again,
    /// and the renderer lets go of what they held. They fill the picture being drawn with black, which the frame
    /// then clears.
    /// </summary>
    private static void RenewDriverBatches()
    {
        for (var batch = 0; batch < DriverBatches; batch++)
        {
            // A layer over the whole window keeps the renderer's threads busy for longer than the next batch takes.
            DrawRectangle(0, 0, GetScreenWidth(), GetScreenHeight(), Color.Black);
            Rlgl.DrawRenderBatchActive();
            Gl.Flush();
        }
    }

    /// <summary>No frame runs while a scene that was asked for at once is prepared, so the window shows the progress.</summary>
    private static void DrawStall()
    {
        if (Run.Scenes is { IsStalled: true, Loading: { } load })
        {
            const int barHeight = 6;
            var width = (int)(Size.X * load.Progress / SceneLoad.ReadyProgress);
            DrawRectangle(0, (int)Size.Y - barHeight, width, barHeight, Color.White);
        }
    }

    /// <summary>Where the driver does not wait for the display, this does. Input is gathered all the while.</summary>
    private static void WaitForNextFrame(long frameBegan, WindowInput input)
    {
        var rate = GetMonitorRefreshRate(GetCurrentMonitor());
        // A sleep overshoots by up to a millisecond, which must not cost a whole refresh.
        var length = TimeSpan.FromSeconds(1.0 / (rate > 0 ? rate : FallbackRefreshRate)) - TimeSpan.FromMilliseconds(1);
        while (Stopwatch.GetElapsedTime(frameBegan) < length)
        {
            Thread.Sleep(1);
            input.Poll();
        }

        input.Poll();
    }

    private void FollowMinimising()
    {
        if (_minimised == IsWindowMinimized())
        {
            return;
        }

        _minimised = !_minimised;
        if (_minimised)
        {
            Run.Log.Info("The window is minimised: the game pauses.");
            Run.Minimise();
        }
        else
        {
            Run.Log.Info("The window is restored: the game resumes.");
            Run.Restore();
        }
    }
}
