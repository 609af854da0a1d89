using Engine;

namespace Desktop.Tests;

/// <summary>
/// Plays the real game from a fresh start and pictures every screen on the way: the policy gate,
/// home, settings, the collection's two sections and a random unlock bought with coins the tour
/// hands over, home in that theme, the tutorial with its hand, a dragged block with its ghosts,
/// bubbles in flight (and the same level on a 400 x 300 window), the summary (mid-celebration and at rest), the reward screen of a full
/// meter, the rate prompt after level 4, the revive offer of a level played badly on purpose (and
/// its keyboard focus), a level at about half progress, the developer's fake ads and the message
/// of an ad that could not play, the board with the colour-blind symbols switched on and a block
/// slid by keys, and the notice that progress is not being saved. With "smoke" it stops after the
/// first drag. Pictures go to the folder given, named after what they show.
/// </summary>
sealed partial class GameTour(string folder, bool smoke) : WindowScript
{
    const float Patience = 60f;

    BoardReader? reader;
    (System.Numerics.Vector2 At, System.Numerics.Vector2 To) hold;

    protected override IEnumerable<int> Play()
    {
        reader = new BoardReader(Scene);
        // Game time on every line, to line the sound mix up with what happened.
        var scene = Scene;
        Log.Threshold = LogLevel.Info;
        Log.SetSink((_, text) => Console.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"t={scene.Time.UnscaledTime:0.000} {text}")));
        foreach (var f in Seconds(1f)) yield return f;
        foreach (var f in Picture("policy")) yield return f;
        foreach (var f in Tap("Accept Button")) yield return f;
        foreach (var f in Seconds(1.2f)) yield return f;
        foreach (var f in Picture("home")) yield return f;
        if (!smoke)
        {
            foreach (var f in Tap("Settings Button")) yield return f;
            foreach (var f in Seconds(1f)) yield return f;
            foreach (var f in Picture("settings")) yield return f;
            foreach (var f in Tap("Close Button")) yield return f;
            foreach (var f in Seconds(0.8f)) yield return f;
            new DeveloperPanelRequested().Invoke();
            foreach (var f in Seconds(1f)) yield return f;
            foreach (var f in Picture("developer")) yield return f;
            foreach (var f in VisualSettingsScreen()) yield return f;
            foreach (var f in Tap("Back Button")) yield return f;
            foreach (var f in Seconds(0.8f)) yield return f;
        }
        if (!smoke) foreach (var f in Collection()) yield return f;
        foreach (var f in Tap("Play Button")) yield return f;
        foreach (var f in UntilBoardWaits()) yield return f;
        foreach (var f in Until(HandShows, Patience, "the tutorial hand")) yield return f;
        foreach (var f in Seconds(0.5f)) yield return f;
        foreach (var f in Picture("tutorial")) yield return f;
        foreach (var f in DragAndHold()) yield return f;
        foreach (var f in Picture("drag-tutorial")) yield return f;
        foreach (var f in LandAndRelease()) yield return f;
        if (smoke) yield break;

        foreach (var f in PlayUntil(SummaryShows)) yield return f;
        foreach (var f in Seconds(0.3f)) yield return f;
        foreach (var f in Picture("summary-celebration")) yield return f;
        foreach (var f in Until(() => Shown("Next Level Button") is not null, Patience, "the summary's buttons")) yield return f;
        foreach (var f in Seconds(0.8f)) yield return f;
        foreach (var f in Picture("summary")) yield return f;
        foreach (var f in Tap("Next Level Button")) yield return f;
        foreach (var f in Reward()) yield return f;
        foreach (var f in RatePrompt()) yield return f;
        foreach (var f in Tap("Play Button", Patience)) yield return f;
        foreach (var f in UntilBoardWaits()) yield return f;
        foreach (var f in Seconds(0.5f)) yield return f;
        foreach (var f in DragAndHold()) yield return f;
        foreach (var f in Picture("drag")) yield return f;
        foreach (var f in Looks()) yield return f;
        foreach (var f in LandAndRelease()) yield return f;
        foreach (var f in PlayUntil(BubblesFly)) yield return f;
        foreach (var f in Frames(8)) yield return f;
        foreach (var f in Picture("bubbles")) yield return f;
        foreach (var f in PlayUntil(() => Scene.FindFirst<LevelProgressBar>() is { currentValue: >= 0.4f })) yield return f;
        foreach (var f in Seconds(1f)) yield return f;
        foreach (var f in Picture("half-progress")) yield return f;
        foreach (var f in SmallWindow()) yield return f;
        // Bad moves still clear a row now and then: bottles that never fill keep this level from ending well.
        foreach (var bottle in Scene.FindAll<Bottle>()) bottle.maxBlocksPerBottle = 10_000;
        foreach (var f in PlayBadlyUntil(ReviveShows)) yield return f;
        foreach (var f in Seconds(1.5f)) yield return f;
        foreach (var f in Picture("revive")) yield return f;
        foreach (var f in Stroke(Engine.Input.Key.Tab)) yield return f;
        foreach (var f in Seconds(0.3f)) yield return f;
        foreach (var f in Picture("revive-keyboard")) yield return f;
        foreach (var f in FakeAds()) yield return f;

        foreach (var f in Tap("Decline Button")) yield return f;
        foreach (var f in Tap("Settings Button", Patience)) yield return f;
        foreach (var f in Seconds(0.8f)) yield return f;
        foreach (var f in TapAt(ColorBlindSwitch())) yield return f;
        foreach (var f in Seconds(0.5f)) yield return f;
        foreach (var f in Picture("settings-colorblind")) yield return f;
        foreach (var f in Tap("Close Button")) yield return f;
        foreach (var f in Tap("Play Button", Patience)) yield return f;
        foreach (var f in UntilBoardWaits()) yield return f;
        foreach (var f in Seconds(0.5f)) yield return f;
        foreach (var f in Picture("colorblind")) yield return f;
        foreach (var f in Stroke(Engine.Input.Key.S)) yield return f;
        foreach (var f in Stroke(Engine.Input.Key.Shift, Engine.Input.Key.Right)) yield return f;
        foreach (var f in Seconds(0.3f)) yield return f;
        foreach (var f in Picture("keyboard-play")) yield return f;
        foreach (var f in Stroke(Engine.Input.Key.Enter)) yield return f;
        foreach (var f in SaveFails()) yield return f;
    }

    /// <summary>With fake ads on: the rewarded fake of the revive offer answered "no connection", then the interstitial fake.</summary>
    IEnumerable<int> FakeAds()
    {
        if (Shown("Revive Ad Button") is null) yield break;
        GameSettings.Default.Get<FakeAdsSavable>().Value = true;
        foreach (var f in Tap("Revive Ad Button")) yield return f;
        foreach (var f in Seconds(0.8f)) yield return f;
        foreach (var f in Picture("fake-ad-rewarded")) yield return f;
        foreach (var f in Tap("Fake Rewarded NoConnection Button")) yield return f;
        foreach (var f in Seconds(0.5f)) yield return f;
        foreach (var f in Picture("ad-no-connection")) yield return f;
        foreach (var f in Seconds(2.5f)) yield return f;
        new AdRequested(AdType.Interstitial, InterstitialAdPlacement.AdSourceId).Invoke();
        foreach (var f in Seconds(0.8f)) yield return f;
        foreach (var f in Picture("fake-ad-interstitial")) yield return f;
        foreach (var f in Tap("Fake Interstitial Watched Button")) yield return f;
        foreach (var f in Seconds(0.5f)) yield return f;
        GameSettings.Default.Get<FakeAdsSavable>().Value = false;
    }

    /// <summary>Blocks the store's next write, changes a setting and pictures the notice; then lets saving work again.</summary>
    IEnumerable<int> SaveFails()
    {
        if (Engine.Storage.Preferences.Store is not Engine.Storage.FilePreferenceStore store) yield break;
        var blocker = store.FilePath + ".tmp";
        Directory.CreateDirectory(blocker);
        var music = GameSettings.Default.Get<MusicSettingSavable>();
        music.Value = !music.Value;
        foreach (var f in Seconds(0.5f)) yield return f;
        foreach (var f in Picture("save-failed")) yield return f;
        Directory.Delete(blocker);
        music.Value = !music.Value;
    }

    /// <summary>Both sections of the collection, then a random unlock bought with coins the tour hands over, featured on the board.</summary>
    IEnumerable<int> Collection()
    {
        foreach (var f in Tap("Collection Button")) yield return f;
        foreach (var f in Seconds(1f)) yield return f;
        foreach (var f in Picture("collection-shop")) yield return f;
        foreach (var f in TapTab("RewardProgress Tab")) yield return f;
        foreach (var f in Seconds(0.8f)) yield return f;
        foreach (var f in Picture("collection-rewards")) yield return f;
        foreach (var f in TapTab("Currency Tab")) yield return f;
        GameState.Default.Get<CurrencySavable>().Value += SettingsAssets.Get<IntVariable>(ScreenTuning.UnlockCostAsset).Value;
        foreach (var f in Tap("Unlock Random Button")) yield return f;
        foreach (var f in Until(() => !UnlockRandomCollectibleButton.isBlock, Patience, "the random unlock")) yield return f;
        foreach (var f in Seconds(0.5f)) yield return f;
        foreach (var f in Picture("collection-unlocked")) yield return f;
        foreach (var f in Tap("Collection Home Button")) yield return f;
        foreach (var f in Seconds(1f)) yield return f;
        foreach (var f in Picture("home-themed")) yield return f;
        // The first summary fills the meter, so the reward screen follows it.
        GameState.Default.Get<RewardProgressSavable>().Value = RewardProgressSavable.Full - 1;
    }

    IEnumerable<int> TapTab(string name)
    {
        var tab = Scene.FindAll<Engine.UI.Toggle>().Find(t => t.Object.Name == name) ?? throw new InvalidOperationException($"no tab \"{name}\" on screen");
        foreach (var f in TapAt(tab.RectTransform.ScreenRect.Center)) yield return f;
    }

    IEnumerable<int> Reward()
    {
        foreach (var f in Until(() => Shown("Claim Button") is { IsInteractable: true }, Patience, "the reward's claim button")) yield return f;
        foreach (var f in Seconds(0.5f)) yield return f;
        foreach (var f in Picture("reward")) yield return f;
        foreach (var f in Tap("Claim Button")) yield return f;
        foreach (var f in Seconds(0.5f)) yield return f;
        foreach (var f in Picture("reward-claimed")) yield return f;
    }

    /// <summary>Level 4 played well asks for a rating at its summary's close; the tour says not now.</summary>
    IEnumerable<int> RatePrompt()
    {
        foreach (var f in Until(() => Shown("Play Button") is not null, Patience, "home after the reward")) yield return f;
        GameState.Default.Get<LevelIndexSavable>().Value = 3;
        foreach (var f in Tap("Play Button", Patience)) yield return f;
        foreach (var f in UntilBoardWaits()) yield return f;
        foreach (var f in PlayUntil(SummaryShows)) yield return f;
        foreach (var f in Tap("Next Level Button", Patience)) yield return f;
        foreach (var f in Until(() => Shows<RatePanel>(), Patience, "the rate prompt")) yield return f;
        foreach (var f in Tap("Star 4")) yield return f;
        foreach (var f in Seconds(0.3f)) yield return f;
        foreach (var f in Picture("rate")) yield return f;
        foreach (var f in Tap("Rate Decline Button")) yield return f;
    }

    /// <summary>The level on a 400 x 300 window, where text and buttons keep their least sizes; then back to the tour's size.</summary>
    IEnumerable<int> SmallWindow()
    {
        var (width, height) = (Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight());
        Raylib_cs.Raylib.SetWindowSize(400, 300);
        foreach (var f in Frames(3)) yield return f;
        foreach (var f in Picture("small-window")) yield return f;
        Raylib_cs.Raylib.SetWindowSize(width, height);
        foreach (var f in Frames(3)) yield return f;
    }

    System.Numerics.Vector2 ColorBlindSwitch() =>
        Scene.FindAll<Engine.UI.Toggle>().Find(t => t.Object.Parent?.Name == "ColorBlind Row")!.RectTransform.ScreenRect.Center;

    IEnumerable<int> Picture(string name) => Picture(folder, name);

    GridManager? Grid => Scene.FindFirst<GridManager>();

    bool BoardWaits() => Grid is { } g && BoardReader.AwaitsMove(g) && g.AllBlocks.Count > 0;

    IEnumerable<int> UntilBoardWaits() => Until(BoardWaits, Patience, "the board to wait for a move");

    bool HandShows() => Scene.FindFirst<TutorialHand>() is { handMesh.ActiveInHierarchy: true };

    bool BubblesFly() => Scene.FindFirst<WaterBubbleScript>() is not null;

    bool SummaryShows() => Shows<LevelSummaryPanel>();

    bool ReviveShows() => Shows<RevivePanel>();

    bool Shows<T>() where T : Panel => Scene.FindFirst<T>() is { content: { } c } && c.Object.ActiveInHierarchy && c.Alpha > 0.99f;

    /// <summary>Picks the move the built-in player would, and drags the block most of the way there, still held.</summary>
    IEnumerable<int> DragAndHold()
    {
        var drag = reader!.Choose(Grid!) ?? throw new InvalidOperationException("no block can be moved");
        // Held between cells, so the block stands clear of the ghosts that mark where it would land.
        hold = (drag.From + (drag.To - drag.From) * 0.6f, drag.To);
        foreach (var f in PressAndMove(drag.From, hold.At, 20)) yield return f;
        foreach (var f in Frames(12)) yield return f;
    }

    /// <summary>Takes the held block on to where the move lands, then lets go.</summary>
    IEnumerable<int> LandAndRelease()
    {
        foreach (var f in PressAndMove(hold.At, hold.To, 6)) yield return f;
        foreach (var f in Release()) yield return f;
    }

    /// <summary>Plays good moves until the condition holds, checked every frame.</summary>
    IEnumerable<int> PlayUntil(Func<bool> condition)
    {
        for (var waited = 0f; !condition(); waited += 1f / 60f)
        {
            if (waited > 4 * Patience) throw new TimeoutException("the level went on too long");
            if (BoardWaits() && reader!.Choose(Grid!) is { } drag)
            {
                foreach (var f in PressAndMove(drag.From, drag.To, 12))
                {
                    yield return f;
                    if (condition()) break;
                }
                foreach (var f in Release()) yield return f;
                reader.BoardChanged();
            }
            yield return 0;
        }
    }

    /// <summary>Moves the first block that can shift one cell, so rows rarely fill and the stack climbs.</summary>
    IEnumerable<int> PlayBadlyUntil(Func<bool> condition)
    {
        for (var waited = 0f; !condition(); waited += 1f / 60f)
        {
            if (waited > 4 * Patience) throw new TimeoutException("the stack never reached the top");
            if (BoardWaits() && BadMove() is var (from, to))
            {
                foreach (var f in PressAndMove(from, to, 8)) yield return f;
                foreach (var f in Release()) yield return f;
            }
            yield return 0;
        }
    }

    (System.Numerics.Vector2, System.Numerics.Vector2)? BadMove()
    {
        var grid = Grid!;
        foreach (var block in grid.AllBlocks)
        {
            if (block.isDestroyed || block.Ghosts.Count == 0 || block.Row < 0) continue;
            var first = block.Ghosts[0];
            var row = first.Row;
            var last = first.Column + block.Ghosts.Count - 1;
            var step = last + 1 < GridManager.width && grid.Grid[last + 1, row] is null ? 1
                : first.Column > 0 && grid.Grid[first.Column - 1, row] is null ? -1 : 0;
            if (step == 0) continue;
            var at = block.Object.Position;
            return (OnScreen(at), OnScreen(at + new System.Numerics.Vector3(step, 0, 0)));
        }
        return null;
    }
}
