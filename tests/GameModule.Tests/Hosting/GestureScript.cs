using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// Plays the real scene by pointer, deciding at each frame from the scene's own clock and what is
/// on screen: it presses play, then drags the lowest block one cell aside whenever the board has
/// been free a moment. Any pace of frames gets the same gestures from it.
/// </summary>
sealed class GestureScript(Scene scene, int drags)
{
    const double Settle = 0.3;
    const double Glide = 0.25;
    const double Hold = 0.35;

    enum Phase { Waiting, Tapping, Dragging }

    Phase phase;
    double phaseStart;
    double? freeSince;
    bool playPressed;
    Vector2 from, to;

    public int Drags { get; private set; }

    public bool Done => Drags >= drags && phase == Phase.Waiting && BoardFreeLongEnough;

    double Now => scene.Time.RealTime;

    bool BoardFreeLongEnough => freeSince is { } since && Now - since >= Settle;

    /// <summary>Writes this frame's pointer.</summary>
    public void Frame()
    {
        var input = scene.Input;
        var grid = scene.FindFirst<GridManager>();
        var free = playPressed && grid is { isBusy: false } && GameManager.instance is { boardLocked: false };
        freeSince = free ? freeSince ?? Now : null;
        switch (phase)
        {
            case Phase.Waiting when !playPressed && PlayButton() is { } play:
                Begin(Phase.Tapping, play, play);
                playPressed = true;
                break;
            case Phase.Waiting when Drags < drags && BoardFreeLongEnough && Choose(grid!) is { } drag:
                Begin(Phase.Dragging, drag.From, drag.To);
                break;
            case Phase.Tapping when Now - phaseStart >= 0.1:
            case Phase.Dragging when Now - phaseStart >= Hold:
                if (phase == Phase.Dragging) Drags++;
                input.SetPointer(to, held: false);
                phase = Phase.Waiting;
                freeSince = null;
                break;
            case Phase.Dragging:
                input.SetPointer(Vector2.Lerp(from, to, (float)Math.Min(1, (Now - phaseStart) / Glide)), held: true);
                break;
        }
    }

    void Begin(Phase next, Vector2 press, Vector2 end)
    {
        phase = next;
        phaseStart = Now;
        from = press;
        to = end;
        scene.Input.SetPointer(press, held: true);
    }

    Vector2? PlayButton()
    {
        var button = scene.FindFirst<HomePanel>()?.playButton;
        if (button is not { IsInteractable: true }) return null;
        var centre = button.RectTransform.ScreenRect.Center;
        return scene.Ui.Raycast(centre)?.Object.GetComponentInParent<Button>() == button ? centre : null;
    }

    /// <summary>The lowest, leftmost block with a free cell beside it, one cell that way: right on even drags, left on odd.</summary>
    (Vector2 From, Vector2 To)? Choose(GridManager grid)
    {
        var rightFirst = Drags % 2 == 0;
        for (var r = 0; r < GridManager.height; r++)
            for (var c = 0; c < GridManager.width; c++)
            {
                if (grid.Grid[c, r]?.ghostOwner is not { } block || block.Ghosts[0].Column != c) continue;
                var size = block.Ghosts.Count;
                bool Free(int column) => column >= 0 && column < GridManager.width && grid.Grid[column, r] is null;
                var right = Free(c + size);
                var left = Free(c - 1);
                if (!right && !left) continue;
                var step = right && (rightFirst || !left) ? 1 : -1;
                return (Screen(c, r), Screen(c + step, r));
            }
        return null;
    }

    Vector2 Screen(float x, float y)
    {
        var s = scene.Rendering.MainCamera!.WorldToScreenPoint(new Vector3(x, y, 0f));
        return new Vector2(s.X, s.Y);
    }
}
