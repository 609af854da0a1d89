using System.Numerics;
using Desktop.Rendering;
using Desktop.Sound;
using Desktop.UI;
using Engine;
using Engine.Hosting;
using Engine.Storage;
using Raylib_cs;

namespace Desktop.Window;

/// <summary>
/// Runs a scene in a native window on the engine's frame loop: input in, the fixed steps real time
/// asks for, the 3D view and the UI out as often as the display takes them, the preferences flushed
/// every frame and on the way out (window closed, Ctrl+C or SIGTERM).
/// </summary>
public static class WindowRun
{
    const int Width = 540;
    const int Height = 960;

    /// <summary>Opens the window at the size asked (shrunk to fit the screen), false when there is no display.</summary>
    static bool OpenWindow(int width, int height, bool unpaced)
    {
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow;
        if (!unpaced) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, "Brimful");
        if (!Raylib.IsWindowReady()) return false;
        FitToMonitor(width, height);
        Raylib.SetWindowMinSize(Width / 3, Height / 3);
        Raylib.SetExitKey(KeyboardKey.Null); // Escape is the game's back key
        return true;
    }

    /// <summary>On a screen too short for the window, shrinks it to fit, keeping its shape.</summary>
    static void FitToMonitor(int width, int height)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var room = Raylib.GetMonitorHeight(monitor) - 48; // leave the title bar and a panel in view
        if (room <= 0 || height <= room) return;
        Raylib.SetWindowSize(room * width / height, room);
    }

    /// <summary>Lets go of the flushes held since start-up, and flushes.</summary>
    static void Flush(IPreferenceStore store)
    {
        if (store is FilePreferenceStore file) file.FlushesHeld = false;
        store.Flush();
    }

    /// <summary>Runs the scene <paramref name="build"/> makes; <paramref name="openSaves"/> opens the preferences (on the worker that builds, before the build).</summary>
    public static int Run(CommandLine options, Func<IPreferenceStore> openSaves, Action<Scene> build, IWindowDriver? driver = null)
    {
        using var stop = new StopRequest();
        var scripted = options.Frames is not null || driver is not null;
        var (width, height) = options.Size ?? (Width, Height);
        var scene = new Scene();
        scene.Input.ScreenSize = new Vector2(width, height); // as the window will open; read from it each frame
        var autoplay = options.Autoplay is { } levels ? AutoplayRun.Start(scene, levels) : null;
        // The scene needs no window: it builds on a worker while the window and its GL open here.
        var firstFrameShown = new TaskCompletionSource();
        // A recording holds every sound from its first frame, however slow the machine.
        var recording = options.AudioOut is not null;
        // The clips are put in the library beside the saves' opening; the build looks them up.
        var clips = Task.Factory.StartNew(() => SoundBank.RegisterAll(recording ? null : firstFrameShown.Task), CancellationToken.None, TaskCreationOptions.None, TaskScheduler.Default);
        IPreferenceStore? store = null;
        var building = Task.Run(() =>
        {
            store = openSaves();
            StartupTrace.Mark("saves opened");
            // The first frame is shown before the saves made until then (a fresh game's defaults, the
            // first frame's writes) reach the disk: each write syncs the disk.
            if (store is FilePreferenceStore held) held.FlushesHeld = true;
            var sounds = clips.GetAwaiter().GetResult();
            build(scene);
            if (recording) sounds.GetAwaiter().GetResult();
            // What reading the files and building left behind goes before play touches more memory,
            // and the freed memory goes back to the system: 3 MB less resident at the peak, for a
            // pause of 10-20 ms that mostly falls while the window is still opening.
            GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            StartupTrace.Mark("scene built");
        });
        // The sound device opens beside the window: neither needs the other.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var mixing = Task.Run(() => new MixerOutput(options.AudioOut));
        var font = new FontSet(SystemFont.Find()); // its glyphs are drawn while the window opens
        if (!OpenWindow(width, height, scripted || options.Stats))
        {
            Console.Error.WriteLine("brimful: no window could be opened (is there a display? try --headless)");
            mixing.GetAwaiter().GetResult().Dispose();
            return 1;
        }
        StartupTrace.Mark("window open");

        var wall = System.Diagnostics.Stopwatch.StartNew();
        var shotSaved = true;
        try
        {
            using var renderer = new SceneRenderer();
            using var painter = new UiPainter(font, Path.Combine(AppContext.BaseDirectory, "content", "images"));
            using var mixer = mixing.GetAwaiter().GetResult();
            painter.Prepare(); // while the scene still builds
            renderer.CompileWhile(() => !building.IsCompleted); // only while waiting: a first screen under a panel needs none
            building.GetAwaiter().GetResult(); // a build that threw throws here, as it would have on this thread
            var saves = store!;
            scene.ObjectDestroyed += painter.Forget; // nothing the build destroyed was ever painted
            using var stats = new FrameStats(scene.Time); // after the build: both join the game's events, whose lists take one thread at a time
            scene.Audio.Backend = mixer;
            // Made after the build, so the first frame does not count the loading as time to catch up.
            var pace = WindowPace.For(scripted, autoplay is not null);
            var loop = new FrameLoop(scene, saves, pace.Clock);
            SceneRestart.Attach(loop, build);
            // A script or the built-in player has the pointer and the keys; the mouse would fight it.
            loop.ReadInput = driver is null && autoplay is null
                ? () => WindowInput.Read(scene.Input)
                : () =>
                {
                    WindowInput.ReadScreenSize(scene.Input);
                    driver?.BeforeStep(scene);
                };
            var frame = stats.Steps(() => loop.Frame());

            while (!Raylib.WindowShouldClose() && !stop.IsRequested && (options.Frames is not { } frames || stats.Count < frames) && autoplay?.IsDone != true)
            {
                stats.Begin();
                pace.NextFrame();
                if (autoplay is null) frame();
                else stats.Autoplay(autoplay, frame);
                stats.Lap(FramePart.Logic);
                if (stats.Count == 0) StartupTrace.Mark("first frame's logic done");
                stats.CountSlow(pace.FollowsWallClock && loop.Steps.IsRunningSlowly);

                Raylib.BeginDrawing();
                renderer.Render(scene);
                stats.Lap(FramePart.Scene3D);
                painter.Paint(scene);
                stats.Lap(FramePart.Ui);
                if (stats.Count == 0) StartupTrace.Mark("first frame painted");
                if (driver?.ShotToTake() is { } shot) Screenshot.Save(shot);
                Raylib.EndDrawing();
                stats.Lap(FramePart.Present);
                if (stats.Count == 0)
                {
                    StartupTrace.Mark("first frame shown");
                    firstFrameShown.TrySetResult();
                    Flush(saves);
                }
                stats.End();
                if (driver is { Finished: true }) break;
            }
            // The last frame once more, unshown, for the picture: after --frames or when the window closes.
            if (options.Screenshot is { } file)
            {
                Raylib.BeginDrawing();
                renderer.Render(scene);
                painter.Paint(scene);
                shotSaved = Screenshot.Save(file);
                Raylib.EndDrawing();
            }
            if (options.Stats) Console.WriteLine(stats.Summary());
        }
        finally
        {
            firstFrameShown.TrySetResult(); // a window closed before its first frame still lets its sounds finish
            // However it ended: the scene is not cleared under a build still running.
            building.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
            scene.Clear();
            if (store is not null) Flush(store);
            Raylib.CloseWindow();
        }
        if (!shotSaved) return 1;
        if (autoplay is null) return 0;
        Console.WriteLine(autoplay.Tally.Summary(wall.Elapsed.TotalSeconds));
        return AutoplayRun.ExitCode(autoplay.Tally);
    }
}
