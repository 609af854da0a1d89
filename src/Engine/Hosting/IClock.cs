namespace Engine.Hosting;

/// <summary>A source of time for a frame loop, in seconds from any fixed origin.</summary>
public interface IClock
{
    double Now { get; }
}
