using Engine.Tweening;

/// <summary>
/// A block's liquid level swinging between where it started and a top level, there and back, for
/// ever: the value at a time, from the time the block has been on the board. One per block, so a
/// board of blocks needs no tween stepped per block.
/// </summary>
public struct LiquidWave
{
    readonly float from, to, halfPeriod;
    double time;

    public LiquidWave(float from, float to, float halfPeriod)
    {
        this.from = from;
        this.to = to;
        this.halfPeriod = halfPeriod;
        time = 0;
    }

    public readonly float Level
    {
        get
        {
            // Out-quad each way, the way back the way there played backwards.
            var whole = Math.Floor(time / halfPeriod);
            var progress = (float)(Math.Clamp(time - whole * halfPeriod, 0, halfPeriod) / halfPeriod);
            if (((long)whole & 1) == 1) progress = 1f - progress;
            var eased = Easing.Evaluate(Ease.OutQuad, progress);
            return from * (1f - eased) + to * eased;
        }
    }

    public void Advance(float seconds) => time += seconds;
}
