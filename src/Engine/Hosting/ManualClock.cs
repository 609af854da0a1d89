namespace Engine.Hosting;

/// <summary>A clock that moves only when told to: tests and scripted runs decide each frame's length.</summary>
public sealed class ManualClock : IClock
{
    public double Now { get; set; }

    public void Advance(double seconds) => Now += seconds;
}
