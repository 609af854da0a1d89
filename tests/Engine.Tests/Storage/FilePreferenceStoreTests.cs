/*
 * Checks that preferences kept in a file survive restarts, interrupted writes and damaged content.
 * Constructing a second store on the same folder stands for a restart, since it can know only what
 * reached the disk. Setters change memory and mark the store dirty, and Flush writes through a
 * temporary file beside the real one. The failure tests put folders or broken text at those two
 * paths and capture the log to count warnings. Time comes from a field that the tests advance by
 * hand, so the pause between retries needs no waiting.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class FilePreferenceStoreTests : IDisposable
{
    readonly TempFolder folder = new();

    string PrefsPath => folder.File(FilePreferenceStore.FileName);
    /// <summary>
    /// Has to match the temporary name the store itself uses; otherwise the crash and failed-write
    /// tests would put their obstacles where the store does not look.
    /// </summary>
    string TempPath => PrefsPath + ".tmp";

    /// <summary>
    /// Starts at zero and is read through the lambda in Open, so advancing it moves the clock of
    /// stores that are already open.
    /// </summary>
    TimeSpan now;

    FilePreferenceStore Open() => new(folder.Path, () => now);

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Every_type_survives_a_restart_with_its_type_kept()
    {
        var store = Open();
        store.SetInt("Tutorial", 1);
        // The numbers here are the ones most easily lost in text: the lowest int, the smallest
        // positive float, and NaN and infinity, which JSON has no number form for.
        store.SetInt("Negative", int.MinValue);
        store.SetFloat("Volume", 0.1f);
        store.SetFloat("Tiny", float.Epsilon);
        store.SetFloat("Odd", float.NaN);
        store.SetFloat("Huge", float.NegativeInfinity);
        // Quotes, a line break, a tab and characters outside ASCII need correct escaping or
        // encoding to come back unchanged.
        store.SetString("DefaultSettings", "[{\"$type\": \"X, GameModule\"}]\n\ttab \u00e9\u4e2d");
        store.SetString("Empty", "");
        store.Flush();

        var reopened = Open();
        Assert.Equal(1, reopened.GetInt("Tutorial"));
        Assert.Equal(int.MinValue, reopened.GetInt("Negative"));
        Assert.Equal(0.1f, reopened.GetFloat("Volume"));
        Assert.Equal(float.Epsilon, reopened.GetFloat("Tiny"));
        Assert.True(float.IsNaN(reopened.GetFloat("Odd")));
        Assert.Equal(float.NegativeInfinity, reopened.GetFloat("Huge"));
        Assert.Equal("[{\"$type\": \"X, GameModule\"}]\n\ttab \u00e9\u4e2d", reopened.GetString("DefaultSettings"));
        Assert.True(reopened.HasKey("Empty"));
        // A value read as another type gives the default, as before the restart.
        Assert.Equal(7, reopened.GetInt("Volume", 7));
        Assert.Equal("none", reopened.GetString("Tutorial", "none"));
    }

    [Fact]
    public void Changes_reach_the_disk_only_when_flushed()
    {
        var store = Open();
        store.SetInt("Rated", 1);
        Assert.True(store.IsDirty);
        Assert.False(File.Exists(PrefsPath));

        store.Flush();
        Assert.False(store.IsDirty);
        // A fresh store reads the value, which shows that it is on the disk and not just in the
        // first store's memory.
        Assert.Equal(1, Open().GetInt("Rated"));

        store.SetInt("Rated", 1); // same value: nothing to write
        Assert.False(store.IsDirty);
    }

    [Fact]
    public void Held_flushes_write_nothing_and_the_first_flush_after_writes_every_change()
    {
        var store = Open();
        store.SetInt("Level", 1);
        store.Flush();
        store.FlushesHeld = true;
        store.SetInt("Level", 2);
        store.SetString("Wallet", "120");
        // A held flush does nothing but also loses nothing: the store stays dirty, so the flush
        // after the hold writes both changes.
        store.Flush();
        Assert.Equal(1, Open().GetInt("Level"));
        Assert.True(store.IsDirty);

        store.FlushesHeld = false;
        store.Flush();
        var reopened = Open();
        Assert.Equal((2, "120"), (reopened.GetInt("Level"), reopened.GetString("Wallet")));
    }

    [Fact]
    public void Delete_and_delete_all_are_kept_after_a_restart()
    {
        var store = Open();
        store.SetInt("Tutorial", 1);
        store.SetString("LastSession", "2024-01-01");
        store.SetInt("Rated", 1);
        store.Flush();

        store.DeleteKey("Rated");
        store.Flush();
        // Deleting has to be written like any other change; a delete kept only in memory would
        // bring the key back here.
        var afterDelete = Open();
        Assert.False(afterDelete.HasKey("Rated"));
        Assert.Equal(1, afterDelete.GetInt("Tutorial"));

        store.DeleteAll();
        store.Flush();
        var afterDeleteAll = Open();
        Assert.False(afterDeleteAll.HasKey("Tutorial"));
        Assert.False(afterDeleteAll.HasKey("LastSession"));
    }

    /// <summary>
    /// The last row is a complete, valid file holding 2. A store that trusted the leftover would
    /// return 2, but until the rename the old file with 1 is the one that counts.
    /// </summary>
    [Theory]
    [InlineData("")]                                    // crashed right after creating the temporary file
    [InlineData("{\"version\": 1, \"values\": {\"Tut")] // crashed while writing it
    [InlineData("{\"version\": 1, \"values\": {\"Tutorial\": {\"int\": 2}}}")] // crashed before the rename
    public void A_crash_before_the_rename_leaves_the_old_content(string temporaryContent)
    {
        var store = Open();
        store.SetInt("Tutorial", 1);
        store.Flush();
        File.WriteAllText(TempPath, temporaryContent);

        using var log = Log.Capture();
        var reopened = Open();

        Assert.Equal(1, reopened.GetInt("Tutorial"));
        // Opening the store removes the leftover, and does so without a warning because no saved
        // data was lost.
        Assert.False(File.Exists(TempPath));
        Assert.Empty(log.Texts(LogLevel.Warning));
    }

    [Fact]
    public void A_write_that_cannot_finish_keeps_the_old_file_and_is_retried_after_a_pause_or_at_the_next_change()
    {
        var store = Open();
        store.SetInt("Tutorial", 1);
        store.Flush();
        var before = File.ReadAllBytes(PrefsPath);
        Directory.CreateDirectory(TempPath); // the temporary file cannot be created

        using var log = Log.Capture();
        store.SetInt("Tutorial", 2);
        // Sixty flushes with the clock standing still imitate a second of frames. They may produce
        // one warning in all, not one per frame.
        for (var frame = 0; frame < 60; frame++) store.Flush();

        // The failed write must leave the real file untouched byte for byte, while the store stays
        // dirty so that the change is not forgotten.
        Assert.Equal(before, File.ReadAllBytes(PrefsPath));
        Assert.True(store.IsDirty);
        Assert.True(store.SaveFailing);
        Assert.Single(log.Texts(LogLevel.Warning), t => t.Contains(PrefsPath) && t.Contains("not being saved"));

        // Mended, but a frame later nothing is tried yet: the pause holds.
        Directory.Delete(TempPath);
        // One second is shorter than the retry delay counted from the failure, so this flush is
        // skipped although writing would now succeed.
        now += TimeSpan.FromSeconds(1);
        store.Flush();
        Assert.Equal(before, File.ReadAllBytes(PrefsPath));

        // Adding the whole delay to the second already passed puts the clock beyond the pause, and
        // the write goes through without a new change.
        now += FilePreferenceStore.RetryDelay;
        store.Flush();
        Assert.Equal(2, Open().GetInt("Tutorial"));
        Assert.False(store.SaveFailing);
    }

    [Fact]
    public void A_change_tries_the_write_again_at_once()
    {
        var store = Open();
        Directory.CreateDirectory(TempPath);
        store.SetInt("Tutorial", 1);
        store.Flush();
        // The clock is not advanced in this test, so only the next change can lift the pause.
        Directory.Delete(TempPath);

        store.SetInt("Tutorial", 2);
        store.Flush();

        Assert.Equal(2, Open().GetInt("Tutorial"));
    }

    [Fact]
    public void A_file_that_cannot_be_opened_is_left_alone_and_nothing_is_written_over_it()
    {
        // A folder where the file should be: opening it fails as a file without read permission does.
        Directory.CreateDirectory(PrefsPath);
        // Gives the folder content that would be lost if the store deleted or replaced whatever it
        // could not open.
        File.WriteAllText(Path.Combine(PrefsPath, "inside"), "kept");

        using var log = Log.Capture();
        var store = Open();
        store.SetInt("Tutorial", 1);
        store.Flush();

        Assert.Equal("kept", File.ReadAllText(Path.Combine(PrefsPath, "inside")));
        // Failing to open is not the same as unreadable content: nothing is moved aside, because
        // the data may still be good.
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path, FilePreferenceStore.FileName + ".corrupt-*"));
        Assert.True(store.SaveFailing);
        // The failed load and the flush that is then refused share one warning.
        var warning = Assert.Single(log.Texts(LogLevel.Warning));
        Assert.Contains(PrefsPath, warning);
        Assert.Contains("left as it is", warning);
    }

    /// <summary>
    /// Each row breaks the format at a different point: no JSON, a root that is not an object, no
    /// version, a value without its type wrapper, a fraction as int, an unknown type, two types at
    /// once, text for a float, a version that is not a number, and text for an int.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1, 2]")]
    [InlineData("{\"values\": {}}")]
    [InlineData("{\"version\": 1, \"values\": {\"Tutorial\": 1}}")]
    [InlineData("{\"version\": 1, \"values\": {\"Tutorial\": {\"int\": 1.5}}}")]
    [InlineData("{\"version\": 1, \"values\": {\"Tutorial\": {\"bool\": true}}}")]
    [InlineData("{\"version\": 1, \"values\": {\"Tutorial\": {\"int\": 1, \"float\": 1}}}")]
    [InlineData("{\"version\": 1, \"values\": {\"Volume\": {\"float\": \"loud\"}}}")]
    [InlineData("{\"version\": {}, \"values\": {}}")]
    [InlineData("{\"version\": 1, \"values\": {\"Tutorial\": {\"int\": \"1\"}}}")]
    public void An_unreadable_file_is_moved_aside_reported_once_and_the_store_starts_empty(string content)
    {
        File.WriteAllText(PrefsPath, content);

        using var log = Log.Capture();
        var store = Open();

        Assert.False(store.HasKey("Tutorial"));
        Assert.False(File.Exists(PrefsPath));
        // The bad file is renamed, not deleted, so its exact content can still be recovered by
        // hand from the path named in the warning.
        var aside = Assert.Single(Directory.GetFiles(folder.Path, FilePreferenceStore.FileName + ".corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        var warning = Assert.Single(log.Texts(LogLevel.Warning));
        Assert.Contains(PrefsPath, warning);
        Assert.Contains(aside, warning);

        store.SetInt("Tutorial", 1);
        store.Flush();
        Assert.Equal(1, Open().GetInt("Tutorial"));
        // Still the one warning from the first open: saving and reopening afterwards are quiet,
        // because the bad file is out of the way.
        Assert.Single(log.Texts(LogLevel.Warning));
    }

    [Fact]
    public void A_second_unreadable_file_does_not_replace_the_first_one_set_aside()
    {
        // The clock field does not move between the two opens, so the names of the files set aside
        // must stay distinct without its help.
        File.WriteAllText(PrefsPath, "first");
        Open();
        File.WriteAllText(PrefsPath, "second");
        Open();

        var asides = Directory.GetFiles(folder.Path, FilePreferenceStore.FileName + ".corrupt-*");
        // Sorted because a directory listing has no fixed order.
        Assert.Equal(new[] { "first", "second" }, asides.Select(File.ReadAllText).Order());
    }

    [Fact]
    public void A_missing_folder_is_created_on_the_first_write()
    {
        // Two levels are missing, so the store has to create the parent as well as the folder
        // itself.
        var nested = Path.Combine(folder.Path, "a", "brimful");
        using var log = Log.Capture();
        var store = new FilePreferenceStore(nested);
        // A missing folder is the normal state on a first run and must not be logged as a failure.
        Assert.Empty(log.Lines);
        store.SetString("LastSession", "x");
        store.Flush();

        Assert.Equal("x", new FilePreferenceStore(nested).GetString("LastSession"));
    }
}
