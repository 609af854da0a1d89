using System.Globalization;
using Engine;
using Engine.Input;

/// <summary>
/// The built-in player: before each frame it looks at the scene and writes the pointer, as a
/// player's hand would. It accepts the policy, presses play, drags real blocks to the drops the
/// move choice prefers, moves on from the summary, claims every reward, says not now to the rate
/// prompt, spends its coins on random unlocks between levels, revives once per level and declines after.
/// A level that makes no progress for <see cref="StallSeconds"/> is abandoned through the HUD's
/// restart (or the back key) and counted as failed, so a run always ends.
/// </summary>
public sealed class AutoPlayer
{
    public const float StallSeconds = 180f;
    /// <summary>Frames the board must stay free before the next drag, so blocks that just landed take presses again.</summary>
    const int SettleFrames = 3;
    /// <summary>Frames after a button press before another is looked for: screens hide with an animation.</summary>
    const int ButtonPause = 20;
    /// <summary>Screens are looked over this often, not every frame: a finger needs a moment too, and the look walks the scene.</summary>
    const int LookEvery = 6;
    /// <summary>Frames run after the last level, so its screens finish and the save is written.</summary>
    const int TailFrames = 60;

    readonly Scene scene;
    readonly int levels;
    readonly TextWriter output;
    readonly PlayerHand hand = new();
    readonly ScreenButtons buttons;
    readonly BoardReader board;

    LevelStarted? seenStart;
    LevelFinished? seenFinish;
    ReviveUsed? seenRevive;
    CollectibleUnlocked? seenUnlock;
    int freeFrames;
    int pauseFrames;
    int tailFrames;
    double lastProgress;
    bool escapeHeld;

    BlockDrag? inFlight;
    int linesBeforeDrag;

    // The level being played.
    bool inLevel;
    int levelDisplay;
    int levelTurns;
    double levelStart;
    bool levelCompleted;
    bool reviveTried;

    /// <param name="choice">How it picks its drops; the full player unless said otherwise.</param>
    public AutoPlayer(Scene scene, int levels, TextWriter output, IMoveChoice? choice = null)
    {
        this.scene = scene;
        this.levels = levels;
        this.output = output;
        buttons = new ScreenButtons(scene);
        board = new BoardReader(scene, choice);
        seenStart = LevelStarted.Last;
        seenFinish = LevelFinished.Last;
        seenRevive = ReviveUsed.Last;
        seenUnlock = CollectibleUnlocked.Last;
    }

    public AutoplayTally Tally { get; } = new();

    public bool IsDone => Tally.Levels >= levels && tailFrames >= TailFrames;

    /// <summary>Decides this frame's input and writes it into the scene.</summary>
    public void BeforeFrame()
    {
        if (escapeHeld)
        {
            scene.Input.SetKey(Key.Escape, false);
            escapeHeld = false;
        }
        if (!hand.IsBusy && !IsDone) Decide();
        hand.Apply(scene.Input);
    }

    /// <summary>Counts the frame that just ran.</summary>
    public void AfterFrame()
    {
        Tally.Frames++;
        Tally.SimSeconds += scene.Time.UnscaledDeltaTime;
        if (Tally.Levels >= levels) tailFrames++;
    }

    void Decide()
    {
        Watch();
        if (Tally.Levels >= levels) return;
        if (pauseFrames > 0)
        {
            pauseFrames--;
            return;
        }
        if (Tally.Frames % LookEvery == 0 && PressScreenButton()) return;
        PlayBoard();
        if (Tally.SimSeconds - lastProgress > StallSeconds) Abandon();
    }

    /// <summary>Follows the level's events: starts, results and revives.</summary>
    void Watch()
    {
        if (!ReferenceEquals(LevelStarted.Last, seenStart))
        {
            seenStart = LevelStarted.Last;
            if (seenStart is not null && !inLevel) OpenLevel(seenStart.DisplayIndex);
            Progress();
        }
        if (!ReferenceEquals(LevelFinished.Last, seenFinish))
        {
            seenFinish = LevelFinished.Last;
            if (seenFinish is { LevelResult: LevelResult.Completed } && inLevel && !levelCompleted)
            {
                levelCompleted = true;
                Tally.Completed++;
            }
            Progress();
        }
        if (!ReferenceEquals(CollectibleUnlocked.Last, seenUnlock))
        {
            seenUnlock = CollectibleUnlocked.Last;
            if (seenUnlock is not null) Tally.Unlocked++;
            Progress();
        }
        if (!ReferenceEquals(ReviveUsed.Last, seenRevive))
        {
            seenRevive = ReviveUsed.Last;
            if (seenRevive is not null) Tally.Revived++;
            Progress();
        }
    }

    bool PressScreenButton()
    {
        if (buttons.PolicyAccept is { } accept) return Press(accept);
        if (buttons.NextLevel is { } next)
        {
            CloseLevel(levelCompleted ? "completed" : "left");
            return Press(next);
        }
        if (buttons.ClaimReward is { } claim)
        {
            Tally.Rewards++;
            return Press(claim);
        }
        if (buttons.RateLater is { } later) return Press(later);
        if (!inLevel && Shop() is { } shop) return Press(shop);
        if (!reviveTried && buttons.Revive is { } revive)
        {
            reviveTried = true;
            return Press(revive);
        }
        if (buttons.DeclineRevive is { } decline)
        {
            Tally.Failed++;
            CloseLevel("failed");
            return Press(decline);
        }
        if (!inLevel && buttons.Play is { } play) return Press(play);
        return false;
    }

    /// <summary>Between levels: into the collection while a random unlock is affordable, buy one, and back out once it is done.</summary>
    System.Numerics.Vector2? Shop()
    {
        if (UnlockRandomCollectibleButton.isBlock) return null;
        var affordable = scene.FindFirst<UnlockRandomCollectibleButton>(includeInactive: true) is { IsUsable: true };
        if (buttons.UnlockRandom is { } unlock && affordable) return unlock;
        if (buttons.LeaveCollection is { } leave) return leave;
        return affordable ? buttons.Collection : null;
    }

    bool Press(System.Numerics.Vector2 point)
    {
        hand.Tap(point);
        pauseFrames = ButtonPause;
        Progress();
        return true;
    }

    void PlayBoard()
    {
        if (board.Grid is not { } grid || !BoardReader.AwaitsMove(grid))
        {
            freeFrames = 0;
            return;
        }
        if (++freeFrames < SettleFrames) return;
        if (inFlight is { } last)
        {
            inFlight = null;
            if (BoardReader.LinesCreated(grid) != linesBeforeDrag)
            {
                Tally.Turns++;
                levelTurns++;
                board.BoardChanged();
                Progress();
            }
            else board.Refuse(last);
        }
        if (board.Choose(grid) is not { } drag) return;
        inFlight = drag;
        linesBeforeDrag = BoardReader.LinesCreated(grid);
        freeFrames = 0;
        hand.Drag(drag.From, drag.To, drag.Cells);
    }

    void Abandon()
    {
        // Stuck outside a level counts too, or a run could wait for ever.
        var between = !inLevel;
        if (between) OpenLevel(LevelStarted.Last?.DisplayIndex ?? 0);
        if (!levelCompleted) Tally.Failed++;
        CloseLevel(between ? "stuck between levels" : levelCompleted ? "completed" : "abandoned");
        inFlight = null;
        board.BoardChanged();
        if (buttons.Restart is { } restart) Press(restart);
        else
        {
            scene.Input.SetKey(Key.Escape, true);
            escapeHeld = true;
            Progress();
        }
    }

    void OpenLevel(int display)
    {
        inLevel = true;
        levelDisplay = display;
        levelTurns = 0;
        levelStart = Tally.SimSeconds;
        levelCompleted = false;
        reviveTried = false;
    }

    void CloseLevel(string result)
    {
        if (!inLevel) return;
        inLevel = false;
        Tally.Levels++;
        var score = ScoreAdded.Last?.TotalScore ?? 0;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"level {levelDisplay}: {result} turns={levelTurns} score={score} sim_seconds={Tally.SimSeconds - levelStart:0.0}"));
    }

    void Progress() => lastProgress = Tally.SimSeconds;
}
