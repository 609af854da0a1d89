namespace Desktop.Tests;

/// <summary>Saves the first frame as shown, then stops: the window's --screenshot paints the same state again.</summary>
sealed class FirstFrameShot(string file) : WindowScript
{
    protected override IEnumerable<int> Play()
    {
        Shoot(file);
        yield break; // done after this frame: the same state is what --screenshot paints
    }
}
