/*
 * Checks that preferences survive on disk: after disposal, after the flush delay, after an
 * explicit save, on quit, and when a write fails or the file cannot be read. Each test has its own
 * temporary folder and usually opens a second instance on the same path, so the values it reads
 * come from the file and not from memory. The fake clock drives the delayed flush, which makes its
 * moment exact.
 */
using Gorvan.Engine.Diagnostics;
using Gorvan.Engine.Storage;
using Microsoft.Extensions.Time.Testing;

namespace Gorvan.Engine.Tests.Storage;

public sealed class PreferencesTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("gorvan-prefs-").FullName;
    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 12, 29, 10, 0, 0, TimeSpan.Zero));

    private string FilePath => Path.Combine(_folder, "game.json");

    /// <summary>
    /// Sets the flush delay to one second of the fake clock, so no timed write happens unless a
    /// test advances it.
    /// </summary>
    private Preferences Open() => new(FilePath, _clock, TimeSpan.FromSeconds(1));

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Values_keep_their_type_and_digits_across_a_reopen()
    {
        // Save is not called here and the clock stands still, so it is disposal at the end of this
        // block that has to write the values.
        using (var prefs = Open())
        {
            prefs.SetInt("PP_STAGE", 42);
            prefs.SetFloat("volume", 2f);
            prefs.SetFloat("ratio", 0.1f);
            prefs.SetString("CURRENCY_GOLD", "1.23456789012345E+20");
            prefs.SetString("PLAYER_NAME", "Ünïcødé 名前");
        }

        using var reopened = Open();
        Assert.Equal(42, reopened.GetInt("PP_STAGE"));
        Assert.Equal(2f, reopened.GetFloat("volume"));
        Assert.Equal(0.1f, reopened.GetFloat("ratio"));
        Assert.Equal("1.23456789012345E+20", reopened.GetString("CURRENCY_GOLD"));
        Assert.Equal("Ünïcødé 名前", reopened.GetString("PLAYER_NAME"));
        Assert.Equal(0, reopened.GetInt("volume")); // a float read as an int is the default
        Assert.Equal(7, reopened.GetInt("missing", 7));
    }

    [Fact]
    public void Changes_reach_the_file_after_the_flush_delay_without_an_explicit_save()
    {
        using var prefs = Open();
        prefs.SetInt("PP_WAVE", 3);
        Assert.False(File.Exists(FilePath));

        // 1.1 seconds is just past the one second delay, so the pending change gets written with
        // no call to Save.
        _clock.Advance(TimeSpan.FromSeconds(1.1));

        using var reader = new Preferences(FilePath, _clock);
        Assert.Equal(3, reader.GetInt("PP_WAVE"));
    }

    [Fact]
    public void Delete_key_and_delete_all_are_persisted()
    {
        using (var prefs = Open())
        {
            prefs.SetInt("a", 1);
            prefs.SetInt("b", 2);
            // This save puts both keys on disk first, so the later one has to remove "a" from an
            // existing file.
            prefs.Save();
            prefs.DeleteKey("a");
            prefs.Save();
            Assert.False(prefs.HasKey("a"));
        }
        using (var prefs = Open())
        {
            Assert.False(prefs.HasKey("a"));
            Assert.Equal(2, prefs.GetInt("b"));
            // Relies on disposal to write the emptied store.
            prefs.DeleteAll();
        }
        using var empty = Open();
        Assert.False(empty.HasKey("b"));
    }

    [Fact]
    public void A_crash_between_writing_the_temporary_file_and_renaming_it_leaves_the_old_file_whole()
    {
        using (var prefs = Open())
        {
            prefs.SetInt("PP_STAGE", 10);
            prefs.Save();
        }
        var before = File.ReadAllBytes(FilePath);

        var crashing = Open();
        // The hook runs once the new content is ready but before it replaces the old file.
        // Throwing there stands in for a crash, and the exception comes out of Save.
        crashing.BeforeReplace = _ => throw new IOException("power cut");
        crashing.SetInt("PP_STAGE", 11);
        Assert.Throws<IOException>(crashing.Save);

        Assert.Equal(before, File.ReadAllBytes(FilePath));
        using var afterRestart = new Preferences(FilePath, _clock);
        Assert.Equal(10, afterRestart.GetInt("PP_STAGE"));
        // The hook is cleared first so that a write made by Dispose cannot run into the same
        // exception.
        crashing.BeforeReplace = null;
        crashing.Dispose();
    }

    /// <summary>
    /// The cases are text that is not JSON, a root that is not an object, a string where an integer
    /// belongs, and a number with a fraction.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"ints\": {\"PP_STAGE\": \"ten\"}}")]
    [InlineData("{\"ints\": {\"PP_STAGE\": 1.5}}")]
    public void An_unreadable_file_is_moved_aside_reported_and_never_overwritten(string content)
    {
        File.WriteAllText(FilePath, content);
        var lines = new List<string>();
        using (Log.AddThreadSink((level, message) => { if (level == LogLevel.Warning) lines.Add(message); }))
        {
            using var prefs = Open();
            Assert.False(prefs.HasKey("PP_STAGE"));
            prefs.SetInt("PP_STAGE", 1);
            prefs.Save();
        }

        // The name after the dash varies, so the file is found by pattern; Single also checks that
        // it was set aside once, despite the later save.
        var aside = Assert.Single(Directory.GetFiles(_folder, "game.json.unreadable-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Contains(lines, l => l.Contains(aside));
    }

    [Fact]
    public void Quit_flushes_every_open_store()
    {
        using var prefs = Open();
        prefs.SetString("last_active_time", "1798538400");

        // The runtime is given the clock but not the store, so NotifyQuit has to reach open stores
        // by itself. The reader below opens while prefs is undisposed, which rules out disposal as
        // the cause of the write.
        new Runtime(_clock).NotifyQuit();

        using var reader = new Preferences(FilePath, _clock);
        Assert.Equal("1798538400", reader.GetString("last_active_time"));
    }
}
