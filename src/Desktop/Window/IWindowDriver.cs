using Engine;

namespace Desktop.Window;

/// <summary>A scripted player of the window: works the pointer and the keys, and asks for pictures on the way.</summary>
public interface IWindowDriver
{
    /// <summary>Runs at the start of each frame, before its steps, in place of the mouse and the keyboard: it sets the pointer and the keys.</summary>
    void BeforeStep(Scene scene);

    /// <summary>A file to save this frame to, once it is painted; null for none.</summary>
    string? ShotToTake();

    /// <summary>True once the script is over; the window then closes.</summary>
    bool Finished { get; }
}
