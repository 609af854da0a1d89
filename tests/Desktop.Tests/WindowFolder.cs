namespace Desktop.Tests;

/// <summary>A scratch folder for one test's screenshots and saves, removed afterwards.</summary>
public abstract class WindowFolder : IDisposable
{
    protected WindowFolder() => Directory.CreateDirectory(Folder);

    protected string Folder { get; } = Path.Combine(Path.GetTempPath(), "brimful-window-" + Guid.NewGuid().ToString("N"));

    protected string PathOf(string name) => Path.Combine(Folder, name);

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
