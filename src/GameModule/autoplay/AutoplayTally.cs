using System.Globalization;

/// <summary>What a run of the built-in player counted, and its closing line.</summary>
public sealed class AutoplayTally
{
    public int Levels;
    public int Completed;
    public int Failed;
    public int Revived;
    public int Turns;
    public int Rewards;
    public int Unlocked;
    public int Frames;
    public double SimSeconds;
    /// <summary>Exceptions thrown out of a frame (each is logged as an error) plus errors written to the log.</summary>
    public int Exceptions;

    public string Summary(double wallSeconds) => string.Create(CultureInfo.InvariantCulture,
        $"autoplay: levels={Levels} completed={Completed} failed={Failed} revived={Revived} turns={Turns} frames={Frames} sim_seconds={SimSeconds:0.0} wall_seconds={wallSeconds:0.00} exceptions={Exceptions} rewards={Rewards} unlocked={Unlocked}");
}
