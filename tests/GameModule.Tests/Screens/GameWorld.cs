using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Input;
using Engine.UI;
using Ostrin;

namespace GameModule.Tests.Screens;

/// <summary>
/// The real game scene on the headless host, driven the way a player drives it: presses on the
/// buttons where they are drawn, the back key, frames stepped. Its frame loop rebuilds
/// the scene when the game asks for a restart.
/// </summary>
public sealed class GameWorld : IDisposable
{
    sealed class RecordingOpener : IUrlOpener
    {
        public readonly List<string> opened = new();

        public void Open(string url) => opened.Add(url);
    }

    readonly HeadlessHost host;
    readonly IUrlOpener previousOpener = UrlOpener.Platform;
    readonly RecordingOpener opener = new();

    /// <summary>
    /// A first start on an empty store; with <paramref name="dataDir"/>, a start on the saves kept there;
    /// with <paramref name="seed"/>, the same lines and colours every run.
    /// </summary>
    public GameWorld(string? dataDir = null, int? seed = null)
    {
        host = new HeadlessHost(new HeadlessHostOptions { DataDir = dataDir, Seed = seed });
        if (dataDir is null) Prefs.DeleteAll();
        else new PrefsChanged().Invoke(); // the program-wide sets read the store this start runs on
        EventBus.Reset();
        SceneRestart.Attach(host.Loop, scene =>
        {
            Restarts++;
            GameScene.Build(scene);
        });
        UrlOpener.Platform = opener;
        GameScene.Build(Scene);
    }

    /// <summary>The board content of the level in play.</summary>
    public SceneObject LevelContent => Find<LevelManager>()._currentLevelInstance ?? throw new InvalidOperationException("no level content is loaded");

    public GameManager Manager => GameManager.instance ?? throw new InvalidOperationException("no level controller is alive");

    public int LevelIndex
    {
        get => GameState.Default.Get<LevelIndexSavable>().Value;
        set => GameState.Default.Get<LevelIndexSavable>().Value = value;
    }

    public int Balance
    {
        get => GameState.Default.Get<CurrencySavable>().Value;
        set => GameState.Default.Get<CurrencySavable>().Value = value;
    }

    /// <summary>Accepts the policy gate as a player does and waits for the home screen.</summary>
    public void AcceptPolicy()
    {
        Frames(1);
        Tap("Accept Button");
        RunUntil(() => IsShown<HomePanel>() && IsHidden<PolicyPanel>());
    }

    /// <summary>Presses play and waits until the board has filled.</summary>
    public void Play()
    {
        Tap("Play Button");
        RunUntil(IsShown<LevelPanel>);
        Seconds(3f);
    }

    /// <summary>Fills every bottle of the level, as the cleared blocks' bubbles would.</summary>
    public void FillEveryBottle()
    {
        foreach (var bottle in Scene.FindAll<Bottle>()) bottle.AddLiquidSimple(bottle.maxBlocksPerBottle);
    }

    /// <summary>The stack overflowing, as the grid reports it.</summary>
    public void Overflow() => Manager.gameActions.m_OnLevelFail.Invoke();

    public Scene Scene => host.Scene;

    public int Restarts { get; private set; }

    /// <summary>Links the game asked to open, in order; none is really opened.</summary>
    public IReadOnlyList<string> OpenedLinks => opener.opened;

    public void Step() => host.Step();

    public void Frames(int n)
    {
        for (var i = 0; i < n; i++) Step();
    }

    public void Seconds(float seconds) => Frames(host.FramesFor(seconds));

    public void RunUntil(Func<bool> condition, float maxSeconds = 10f, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string description = "")
    {
        var frames = host.FramesFor(maxSeconds);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return;
            Step();
        }
        if (!condition()) throw new TimeoutException($"{description} was still false after {maxSeconds} s");
    }

    public T Find<T>() where T : class =>
        Scene.FindFirst<T>(includeInactive: true) ?? throw new InvalidOperationException($"the scene has no {typeof(T).Name}");

    /// <summary>The button of that name on screen now, else the first of that name anywhere in the scene.</summary>
    public Button Button(string name)
    {
        var named = Scene.FindAll<Button>(includeInactive: true).FindAll(b => b.Object.Name == name);
        if (named.Count == 0) throw new InvalidOperationException($"the scene has no button \"{name}\"");
        var shown = named.FindAll(b => b.Object.ActiveInHierarchy);
        if (shown.Count > 1) throw new InvalidOperationException($"{shown.Count} buttons \"{name}\" are on screen at once");
        return shown.Count == 1 ? shown[0] : named[0];
    }

    /// <summary>The switch in the settings row of that name (e.g. "Music Row").</summary>
    public Toggle Switch(string rowName) =>
        Scene.FindAll<Toggle>(includeInactive: true).Find(t => t.Object.Parent?.Name == rowName)
        ?? throw new InvalidOperationException($"the scene has no switch in \"{rowName}\"");

    public void Tap(string buttonName) => Tap(Button(buttonName), buttonName);

    /// <summary>Presses and releases on the middle of the control as it is drawn now; it must be there and take the press.</summary>
    public void Tap(Selectable control, string? name = null)
    {
        name ??= control.Object.Name;
        if (!control.IsInteractable) throw new InvalidOperationException($"\"{name}\" does not take presses now");
        var at = control.RectTransform.ScreenRect.Center;
        var hit = Scene.Ui.Raycast(at)?.Object;
        if (hit?.GetComponentInParent<Selectable>() != control)
            throw new InvalidOperationException($"\"{name}\" is covered at {at} by {hit?.Name ?? "nothing"}");
        TapAt(at);
    }

    public void TapAt(Vector2 at)
    {
        Scene.Input.SetPointer(at, held: true);
        Step();
        Scene.Input.SetPointer(at, held: false);
        Step();
    }

    public void BackKey() => Press(Key.Escape);

    /// <summary>Presses and lets go of a key, with <paramref name="held"/> kept down meanwhile (Shift+Tab).</summary>
    public void Press(Key key, Key? held = null)
    {
        if (held is { } h) Scene.Input.SetKey(h, true);
        Scene.Input.SetKey(key, true);
        Step();
        Scene.Input.SetKey(key, false);
        if (held is { } h2) Scene.Input.SetKey(h2, false);
        Step();
    }

    /// <summary>Where the main camera shows a world point, in pointer pixels.</summary>
    public Vector2 OnScreen(Vector3 world)
    {
        var p = (Scene.Rendering.MainCamera ?? throw new InvalidOperationException("no main camera")).WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// Drags the first block that can shift one cell, turn after turn, so rows rarely fill and the
    /// stack climbs; stops as soon as <paramref name="condition"/> holds.
    /// </summary>
    public void PlayBadlyUntil(Func<bool> condition, float maxSeconds = 120f)
    {
        var grid = Find<GridManager>();
        var moves = 0;
        for (var frames = host.FramesFor(maxSeconds); !condition(); frames--)
        {
            if (frames <= 0) throw new TimeoutException($"the condition was still false after {maxSeconds} s and {moves} bad moves; {Describe(grid)}");
            if (BoardReader.AwaitsMove(grid) && OneCellShift(grid) is var (from, to))
            {
                moves++;
                Scene.Input.SetPointer(from, held: true);
                Step();
                for (var i = 1; i <= 8; i++)
                {
                    Scene.Input.SetPointer(Vector2.Lerp(from, to, i / 8f), held: true);
                    Step();
                }
                Scene.Input.SetPointer(to, held: false);
            }
            Step();
        }
    }

    /// <summary>What a stuck test needs to say: the turn, the open screens, the last result and the board, top row first.</summary>
    string Describe(GridManager grid)
    {
        var shown = Scene.FindAll<Panel>(includeInactive: true).Where(p => p.content?.Object.ActiveInHierarchy == true).Select(p => p.GetType().Name);
        var rows = Enumerable.Range(0, GridManager.height).Reverse()
            .Select(r => new string(Enumerable.Range(0, GridManager.width).Select(c => grid.Grid[c, r] is null ? '.' : '#').ToArray()));
        return $"turn {grid.Turn.Phase}, blocks {grid.AllBlocks.Count}, lines {BoardReader.LinesCreated(grid)}, shown [{string.Join(", ", shown)}], " +
            $"last result {LevelFinished.Last?.LevelResult.ToString() ?? "none"}, board {string.Join("/", rows)}";
    }

    (Vector2 From, Vector2 To)? OneCellShift(GridManager grid)
    {
        foreach (var block in grid.AllBlocks)
        {
            if (block.isDestroyed || block.Ghosts.Count == 0 || block.Row < 0) continue;
            var first = block.Ghosts[0];
            var last = first.Column + block.Ghosts.Count - 1;
            var step = last + 1 < GridManager.width && grid.Grid[last + 1, first.Row] is null ? 1
                : first.Column > 0 && grid.Grid[first.Column - 1, first.Row] is null ? -1 : 0;
            if (step == 0) continue;
            var at = block.Object.Position;
            return (OnScreen(at), OnScreen(at + new Vector3(step, 0f, 0f)));
        }
        return null;
    }

    /// <summary>On screen and taking input: its content is active, opaque and full size.</summary>
    public bool IsShown<T>() where T : Panel
    {
        var content = Find<T>().content!;
        return content.Object.ActiveInHierarchy && content.Alpha == 1f && content.Interactable;
    }

    public bool IsHidden<T>() where T : Panel => !Find<T>().content!.Object.ActiveInHierarchy;

    /// <summary>Quits: the scene is torn down and the store flushed; the saves stay where they are.</summary>
    public void Quit()
    {
        SceneRestart.Uninstall();
        UrlOpener.Platform = previousOpener;
        host.Dispose();
        EventBus.Reset();
    }

    /// <summary>Quits and leaves the program-wide sets empty for whatever runs next.</summary>
    public void Dispose()
    {
        Quit();
        Prefs.DeleteAll();
    }
}
