using System.Numerics;

/// <summary>
/// Floats the points just won ("+20") where they came from. The pop-ups of one clear stack up
/// instead of covering each other, and all stay on the board between its walls, and on the screen.
/// </summary>
public sealed class ScoreFeedbackMessage : FeedbackMessage
{
    public const string FormatString = "+{0}";

    /// <summary>Pop-ups shown closer together in time than this belong to one clear.</summary>
    const float BurstSeconds = 0.3f;

    readonly Vector2[] burst = new Vector2[PoolSize];
    int burstCount;
    float burstStart = float.NegativeInfinity;

    protected override void Awake()
    {
        base.Awake();
        ScoreAdded.AddListener(OnScoreAdded);
        for (var size = 1; size <= 4; size++) LocalizationManager.Format(FormatString, BoardModel.ScoreFor(size));
    }

    protected override void OnDestroy() => ScoreAdded.RemoveListener(OnScoreAdded);

    void OnScoreAdded(ScoreAdded e)
    {
        // A clear shows the same few amounts again and again: their texts are kept once made.
        if (e.Score > 0) ShowRaw(LocalizationManager.Format(FormatString, e.Score), e.SourcePosition);
    }

    protected override Vector2 Place(Vector2 anchored)
    {
        var size = message.RectTransform.SizeDelta;
        var half = canvasRectTransform.Rect.Size * 0.5f - size * 0.5f;
        // Room above for the drift, so a pop-up near the top still rises in view.
        var top = half.Y - hideOffset;
        var (left, right) = Across(size.X, -half.X, half.X);
        var at = new Vector2(Math.Clamp(anchored.X, left, right), Math.Clamp(anchored.Y, -half.Y, top));

        var now = Time.Time;
        if (now - burstStart > BurstSeconds || burstCount == PoolSize) burstCount = 0;
        if (burstCount == 0) burstStart = now;
        while (OverlapsBurst(at, size)) at.Y += size.Y;
        burst[burstCount++] = at;
        return at;
    }

    /// <summary>Where a pop-up's middle may go across: between the board's walls where the screen shows them.</summary>
    (float Left, float Right) Across(float width, float screenLeft, float screenRight)
    {
        if (Scene.Rendering.MainCamera is not { } camera) return (screenLeft, screenRight);
        var (min, max) = BoardArea.Viewport(camera, 0, 0, GridManager.width - 1, 0);
        var canvasWidth = canvasRectTransform.Rect.Width;
        var left = MathF.Max(screenLeft, (min.X - 0.5f) * canvasWidth + width * 0.5f);
        var right = MathF.Min(screenRight, (max.X - 0.5f) * canvasWidth - width * 0.5f);
        return left <= right ? (left, right) : (screenLeft, screenRight);
    }

    bool OverlapsBurst(Vector2 at, Vector2 size)
    {
        for (var i = 0; i < burstCount; i++)
        {
            var d = Vector2.Abs(burst[i] - at);
            if (d.X < size.X && d.Y < size.Y) return true;
        }
        return false;
    }
}
