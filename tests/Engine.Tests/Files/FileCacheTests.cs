/*
 * Exercises a cache that keeps what a factory made from a file and hands it out again while the
 * file's size and write time stay the same. Each test writes a file with a chosen write time,
 * reads it through Get, alters it and reads again. The factory adds to _made on each run, so the
 * count tells a kept answer from a fresh one. The cache's clock stands still at Now, which makes a
 * file's age exact.
 */
using Engine.Files;
using Engine.Tests.Support;
using Engine.Timing;

namespace Engine.Tests.Files;

public sealed class FileCacheTests : IDisposable
{
    private static readonly DateTime LongAgo = new(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    private static readonly DateTime Now = new(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private readonly TempFolder _folder = new();
    private readonly FileCache<string> _cache = new(new ManualTimeProvider(Now));
    private readonly List<string> _made = [];

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_file_that_keeps_its_size_and_write_time_is_made_once()
    {
        var path = Write("abc", LongAgo);

        var first = Get(path);
        // Same length, and the write time is put back below, so only the content differs and the
        // cache does not notice.
        File.WriteAllText(path, "xyz");
        File.SetLastWriteTimeUtc(path, LongAgo);

        Assert.Equal("abc", first);
        Assert.Equal("abc", Get(path));
        Assert.Single(_made);
    }

    // Each change is made after a first read has been kept; the next read must see it.
    [Theory]
    [InlineData("longer text", 0)]
    [InlineData("xyz", 1)]
    [InlineData("longer text", 1)]
    public void A_file_changed_in_size_or_write_time_is_made_again(string text, int secondsLater)
    {
        var path = Write("abc", LongAgo);
        Get(path);

        // The rows change the size alone (3 characters to 11), then the time alone, then both.
        Write(text, LongAgo.AddSeconds(secondsLater), path);

        Assert.Equal(text, Get(path));
        Assert.Equal(2, _made.Count);
    }

    [Fact]
    public void A_removed_file_gives_nothing_and_one_put_back_is_made_again()
    {
        var path = Write("abc", LongAgo);
        Get(path);

        File.Delete(path);
        var removed = Get(path);
        Write("abc", LongAgo, path);

        Assert.Null(removed);
        Assert.Equal("abc", Get(path));
        Assert.Equal(2, _made.Count);
        // A folder also gives null; had the factory been run on it, ReadAllText would have thrown.
        Assert.Null(Get(_folder.Path));
    }

    // Two writes within the file system's time resolution can leave one stamp: a fresh file is not trusted to it.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void A_file_written_just_now_is_made_at_every_read(int secondsAgo)
    {
        var path = Write("abc", Now.AddSeconds(-secondsAgo));
        Get(path);

        // Size and time stay equal, so only the file's age can cause the second run.
        Write("xyz", Now.AddSeconds(-secondsAgo), path);

        Assert.Equal("xyz", Get(path));
        Assert.Equal(2, _made.Count);
    }

    [Fact]
    public void A_file_written_more_than_three_seconds_ago_is_kept()
    {
        var path = Write("abc", Now.AddSeconds(-4));
        Get(path);

        // At 4 seconds old the stamp is relied on, so the old "abc" comes back.
        Write("xyz", Now.AddSeconds(-4), path);

        Assert.Equal("abc", Get(path));
        Assert.Single(_made);
    }

    [Fact]
    public void What_fails_to_be_made_is_not_kept()
    {
        var path = Write("abc", LongAgo);

        // The exception reaches the caller, and the next Get runs its own factory.
        Assert.Throws<InvalidDataException>(() => _cache.Get(path, _ => throw new InvalidDataException()));

        Assert.Equal("abc", Get(path));
    }

    private string? Get(string path) => _cache.Get(path, file =>
    {
        var text = File.ReadAllText(file);
        _made.Add(text);
        return text;
    });

    private string Write(string text, DateTime writeTime, string? path = null)
    {
        path ??= Path.Combine(_folder.Path, "file.txt");
        File.WriteAllText(path, text);
        // Set after writing, because writing moves the write time.
        File.SetLastWriteTimeUtc(path, writeTime);
        return path;
    }
}
