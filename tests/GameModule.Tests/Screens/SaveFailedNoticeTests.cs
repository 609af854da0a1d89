/*
 * Proves that a failed save puts a notice on screen and that a working one leaves it hidden. The
 * test runs two game worlds in turn on one temporary folder, first with writing possible and then
 * with it blocked, and Dispose removes the folder.
 */
using Engine.Storage;

namespace GameModule.Tests.Screens;

public sealed class SaveFailedNoticeTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "brimful-notice-" + Guid.NewGuid().ToString("N"));

    static Engine.SceneObject Notice(GameWorld world) => world.Scene.FindFirst<SaveFailedNotice>()!.notice!;

    [Fact]
    public void A_save_that_cannot_be_written_is_told_on_screen_and_a_healthy_one_shows_nothing()
    {
        Directory.CreateDirectory(folder);
        using (var healthy = new GameWorld(folder))
        {
            healthy.AcceptPolicy();
            healthy.Frames(2);
            Assert.False(Notice(healthy).ActiveInHierarchy);
        }

        // The temporary file of every write cannot be made.
        Directory.CreateDirectory(Path.Combine(folder, FilePreferenceStore.FileName + ".tmp"));
        using var failing = new GameWorld(folder);
        failing.Frames(1);
        // The changed setting gives the second world something to write, so the failure has a
        // cause.
        GameSettings.Default.Get<MusicSettingSavable>().Value = false;
        failing.Frames(2);

        Assert.True(Notice(failing).ActiveInHierarchy);
        Assert.Equal("Progress is not being saved", Notice(failing).GetComponentInChildren<Engine.UI.TextLabel>()!.Text);
    }

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }
}
