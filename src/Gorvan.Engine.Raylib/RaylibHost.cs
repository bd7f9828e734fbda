using Gorvan.Engine.Audio;
using Gorvan.Engine.Diagnostics;
using Gorvan.Engine.Hosting;
using Gorvan.Engine.Input;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Gorvan.Engine.Raylib;

public sealed record WindowOptions(int Width = 540, int Height = 960, string Title = "Gorvan", bool Resizable = true, int TargetFps = 60,
    bool VSync = true);

/// <summary>
/// Runs a runtime in a real window: reads the mouse and keys, steps a frame, draws it through the renderer,
/// and reports minimising, focus and closing to the components.
/// </summary>
public sealed class RaylibHost : IDisposable
{
    private readonly InputFrame _input = new();
    private readonly WindowStateWatcher _windowState;
    private bool _closed;

    public RaylibHost(WindowOptions? options = null, TimeProvider? clock = null, int? randomSeed = null)
    {
        Options = options ?? new WindowOptions();
        if (DisplayProbe.Problem() is { } problem) throw new InvalidOperationException(problem);
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.Msaa4xHint;
        if (Options.VSync) flags |= ConfigFlags.VSyncHint;
        if (Options.Resizable) flags |= ConfigFlags.ResizableWindow;
        RL.SetConfigFlags(flags);
        RL.InitWindow(Options.Width, Options.Height, Options.Title);
        if (!RL.IsWindowReady()) throw new InvalidOperationException("The window could not be opened (is there a display?).");
        // Escape is the game's back key, not a way out.
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetTargetFPS(Options.TargetFps);
        Runtime = new Runtime(clock, randomSeed);
        _windowState = new WindowStateWatcher(Runtime, RL.IsWindowFocused());
        Runtime.Display.Resize(RL.GetScreenWidth(), RL.GetScreenHeight());
        Renderer = new RaylibRenderer();
    }

    public WindowOptions Options { get; }
    public Runtime Runtime { get; }

    /// <summary>Draws each frame; a <see cref="RaylibRenderer"/> unless replaced.</summary>
    public IRenderer? Renderer { get; set; }

    /// <summary>When set, every frame lasts exactly this long (for repeatable screenshots); else the measured frame time.</summary>
    public float? FixedFrameSeconds { get; set; }

    /// <summary>Longest frame the game sees, so a stall or a drag of the window does not jump the game ahead.</summary>
    public float MaxFrameSeconds { get; set; } = 0.1f;

    public Graphics.Color Background { get; set; } = Graphics.Color.Black;

    public int FramesRun { get; private set; }

    /// <summary>Runs each frame after the devices are read, before the step: lets a driver (a benchmark) set the input.</summary>
    public Action<InputFrame>? InputHook { get; set; }

    /// <summary>
    /// Runs until the window is closed, or for <paramref name="frames"/> frames; the last frame is saved to
    /// <paramref name="screenshotPath"/> when given. Returns false when the screenshot could not be written.
    /// </summary>
    public bool Run(int? frames = null, string? screenshotPath = null)
    {
        var saved = screenshotPath == null;
        while (!_closed && (frames == null || FramesRun < frames))
        {
            if (RL.WindowShouldClose()) break;
            var last = frames != null && FramesRun == frames - 1;
            Frame(last && screenshotPath != null ? screenshotPath : null, ref saved);
        }
        Quit();
        return saved;
    }

    private void Frame(string? screenshotPath, ref bool saved)
    {
        _windowState.Update(RL.IsWindowMinimized(), RL.IsWindowFocused());
        Runtime.Display.Resize(RL.GetScreenWidth(), RL.GetScreenHeight());
        RaylibInput.Read(_input);
        InputHook?.Invoke(_input);
        Runtime.Input.Apply(_input);
        var seconds = FixedFrameSeconds ?? Math.Clamp(RL.GetFrameTime(), 0f, MaxFrameSeconds);
        if (FramesRun == 0 && FixedFrameSeconds == null) seconds = 1f / (Options.TargetFps > 0 ? Options.TargetFps : 60);
        Runtime.Step(seconds);
        AudioSystem.Shared.Update(seconds);

        RL.BeginDrawing();
        RL.ClearBackground(Background.ToRaylib());
        Renderer?.Render(Runtime);
        if (screenshotPath != null) saved = SaveScreen(screenshotPath);
        RL.EndDrawing();
        FramesRun++;
    }

    /// <summary>Writes what has been drawn so far this frame as a PNG (call between drawing and the end of the frame).</summary>
    public static bool SaveScreen(string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        // Pending shapes are still in the batch; they must reach the frame buffer before it is read.
        Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        try
        {
            var ok = RL.ExportImage(image, full);
            if (!ok) Log.Error($"Could not write the screenshot {full}");
            return ok;
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    /// <summary>Tells the components the game is ending; runs once.</summary>
    public void Quit()
    {
        if (_closed) return;
        _closed = true;
        Runtime.NotifyQuit();
    }

    public void Dispose()
    {
        Quit();
        (Renderer as IDisposable)?.Dispose();
        if (RL.IsWindowReady()) RL.CloseWindow();
    }
}
