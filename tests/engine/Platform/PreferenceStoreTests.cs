/*
 * Checks the preference store through its real file in a SceneHarness data folder, always with
 * boot: false. PreferenceStore is static, so a test sets values through it and then ends that
 * session in one of two ways: h.Restart, which must carry unsaved values over, or h.Host.Dispose
 * followed by a new harness on the same folder, which stands for a crash and must not. Further
 * tests damage the disk state, by blocking the temporary path or leaving partial or unreadable
 * text, and check what is read and logged. The harness has to exist before the store is touched,
 * because FilePath and the log belong to its session.
 */
using System.IO;
using System.Linq;
using Engine.Platform;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Engine.Platform;

public sealed class PreferenceStoreTests
{
    [Fact]
    public void Values_of_each_kind_survive_a_restart()
    {
        using var h = new SceneHarness(boot: false);
        // Zero is stored and later read with a fallback of 1, so a stored zero that was taken for
        // a missing value would show up as 1.
        PreferenceStore.SetInt("Music", 0);
        PreferenceStore.SetFloat("Volume", 0.25f);
        PreferenceStore.SetString("Name", "Pip \"the\" Brave\n✨");

        // Save is not called before this, so the values survive only if the restart itself carries
        // them to the next session.
        h.Restart(boot: false);

        Assert.Equal(0, PreferenceStore.GetInt("Music", 1));
        Assert.Equal(0.25f, PreferenceStore.GetFloat("Volume"));
        Assert.Equal("Pip \"the\" Brave\n✨", PreferenceStore.GetString("Name"));
        // The key exists, but as a string. Asking for it as an int gives the caller's fallback,
        // not a conversion or an exception.
        Assert.Equal(7, PreferenceStore.GetInt("Name", 7));
        Assert.False(PreferenceStore.HasKey("Missing"));
    }

    /// <summary>The file is written as it is made, in pieces; it stays one indented object of three sections.</summary>
    [Fact]
    public void A_store_many_times_the_writers_buffer_is_written_whole_in_its_layout()
    {
        using var h = new SceneHarness(boot: false);
        PreferenceStore.SetInt("Music", 1);
        PreferenceStore.SetFloat("Volume", 0.5f);
        PreferenceStore.SetString("Name", "Pip");
        PreferenceStore.Save();
        // The exact text pins the section order, the two-space indent, the \n line ends and the
        // absence of a final newline.
        Assert.Equal(
            "{\n  \"ints\": {\n    \"Music\": 1\n  },\n  \"floats\": {\n    \"Volume\": 0.5\n  },\n  \"strings\": {\n    \"Name\": \"Pip\"\n  }\n}",
            File.ReadAllText(PreferenceStore.FilePath));

        for (int i = 0; i < 3000; i++)
        {
            // The keys differ by prefix as well as by number, so each pass adds three entries and
            // overwrites none. The quotes and the non-ASCII character in the strings need escaping
            // or encoding at many positions in the output.
            PreferenceStore.SetInt("int " + i, i);
            PreferenceStore.SetFloat("float " + i, i + 0.25f);
            PreferenceStore.SetString("text " + i, "value \"" + i + "\" ✨");
        }
        PreferenceStore.Save();
        h.Restart(boot: false);

        // 3 kinds × 3000 passes = 9000, plus Music, Volume and Name from the first part, which the
        // second save must keep.
        Assert.Equal(9003, PreferenceStore.Keys.Count);
        for (int i = 0; i < 3000; i++)
        {
            Assert.Equal(i, PreferenceStore.GetInt("int " + i, -1));
            // Every i + 0.25f up to 2999.25 is exact in a float, so plain equality holds if the
            // text form loses nothing.
            Assert.Equal(i + 0.25f, PreferenceStore.GetFloat("float " + i, -1));
            Assert.Equal("value \"" + i + "\" ✨", PreferenceStore.GetString("text " + i));
        }
    }

    [Fact]
    public void A_file_that_cannot_be_saved_logs_the_first_failure_in_full_then_a_count()
    {
        using var h = new SceneHarness(boot: false);
        string blocker = PreferenceStore.FilePath + ".tmp";
        // A folder at the temporary path makes each save fail, since no file can be written there.
        // Save must swallow the failure, or the loop below would stop at its first pass.
        Directory.CreateDirectory(blocker);

        // The count runs five past the second multiple of the interval. Three errors are expected:
        // one at the first failure and one at each multiple, with nothing for the last five.
        for (int i = 0; i < 2 * PreferenceSnapshot.FAILURE_LOG_INTERVAL + 5; i++)
        {
            // The value differs on each pass, so each Save has a change to write.
            PreferenceStore.SetInt("Music", i);
            PreferenceStore.Save();
        }
        Directory.Delete(blocker);
        // Nothing is set between the last failure and this call. The change that failed to save
        // must still be pending, or there would be no write and no "saved again" line.
        PreferenceStore.Save();

        string[] errors = h.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToArray();
        Assert.Equal(3, errors.Length);
        Assert.StartsWith("PreferenceStore: could not save " + PreferenceStore.FilePath, errors[0]);
        Assert.StartsWith($"PreferenceStore: {2 * PreferenceSnapshot.FAILURE_LOG_INTERVAL} saves in a row failed", errors[2]);
        Assert.True(h.Log.Contains($"saved again after {2 * PreferenceSnapshot.FAILURE_LOG_INTERVAL + 5} failed saves", LogLevel.Info));
    }

    [Fact]
    public void Unsaved_values_are_gone_after_a_crash_and_saved_ones_stay()
    {
        using var h = new SceneHarness(boot: false);
        PreferenceStore.SetInt("kept", 1);
        PreferenceStore.Save();
        PreferenceStore.SetInt("lost", 1);

        // Disposing the host ends the session without a save, unlike Restart; "lost" exists only
        // in memory at this point.
        h.Host.Dispose();
        using var again = new SceneHarness(h.DataFolderPath, boot: false);

        Assert.True(PreferenceStore.HasKey("kept"));
        Assert.False(PreferenceStore.HasKey("lost"));
    }

    /// <summary>
    /// The number is how many characters of the newer text reached the temporary file: none, one, a
    /// few, or with -1 all of them. Even a complete temporary file does not count until it has
    /// replaced the main one.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(17)]
    [InlineData(-1)]
    public void A_write_cut_off_at_any_point_leaves_the_last_saved_file_readable(int cutAt)
    {
        using var h = new SceneHarness(boot: false);
        PreferenceStore.SetString("state", "saved");
        PreferenceStore.Save();
        string saved = File.ReadAllText(PreferenceStore.FilePath);
        PreferenceStore.SetString("state", "newer");
        PreferenceStore.Save();
        string newer = File.ReadAllText(PreferenceStore.FilePath);
        // Puts the older text back, because the second Save has already replaced the main file.
        // That save was needed only to obtain the text a real write would produce.
        File.WriteAllText(PreferenceStore.FilePath, saved);

        // What a kill mid-write leaves: the temporary file holds part of the new text, the main file is untouched.
        int length = cutAt < 0 ? newer.Length : cutAt;
        File.WriteAllText(PreferenceStore.FilePath + ".tmp", newer[..length]);
        h.Host.Dispose();
        using var again = new SceneHarness(h.DataFolderPath, boot: false);

        Assert.Equal("saved", PreferenceStore.GetString("state"));
    }

    [Fact]
    public void An_unreadable_file_starts_empty_with_an_error_instead_of_crashing()
    {
        using var h = new SceneHarness(boot: false);
        // The bad text is in place before the first value is asked for, which is when the store
        // has to read it. A read before this line would find no file and miss the case.
        File.WriteAllText(PreferenceStore.FilePath, "{ not json");

        Assert.Equal(3, PreferenceStore.GetInt("anything", 3));
        Assert.True(h.Log.Contains("unreadable", LogLevel.Error));
    }
}
