using Engine;
using Engine.Content;
using Ostrin;

namespace GameModule.Tests.Localization;

/// <summary>Each test gets its own content folder of sheets and a localisation service that has not started yet.</summary>
public abstract class SheetFixture : IDisposable
{
    readonly string originalRoot = Resources.ContentRoot;
    readonly string root = Directory.CreateTempSubdirectory("brimful-sheets-").FullName;

    protected SheetFixture()
    {
        Resources.ContentRoot = root;
        Directory.CreateDirectory(Path.Combine(root, LocalizationManager.ResourcesFolder));
        LocalizationManager.Reset();
        EventBus.Reset();
    }

    /// <summary>Writes a sheet; rows are given with "|" between cells for readability.</summary>
    protected void Sheet(string name, params string[] rows) =>
        File.WriteAllText(Path.Combine(root, LocalizationManager.ResourcesFolder, name + ".tsv"),
            string.Join("\n", rows.Select(r => r.Replace('|', '\t'))));

    protected static IEnumerable<string> Warnings(LogCapture log) => log.Texts(LogLevel.Warning);

    public virtual void Dispose()
    {
        LocalizationManager.Reset();
        Resources.ContentRoot = originalRoot;
        Directory.Delete(root, recursive: true);
        GC.SuppressFinalize(this);
    }
}
