/*
 * Exercises ObjectPool through its public surface: an allocator fills it a page at a time, the
 * lowest free entry goes out first, objects are released by identity, a trim drops the free ones
 * and a clear disposes them all. Many tests build the pool through Pool, whose allocator and
 * disposer record into _made and _disposed, so an expected object is named by its place in _made.
 * xUnit creates a new instance of the class for each test case, so both lists start empty. Serial
 * and pool position agree only until a trim or a clear shifts the entries.
 */
using System.Globalization;

namespace Core.Tests;

public sealed class ObjectPoolTests
{
    /// <summary>
    /// Has no value equality, so asserts on these objects and on lists of them compare references;
    /// the serial only tells them apart.
    /// </summary>
    private sealed class Pooled(int serial)
    {
        public int Serial { get; } = serial;
    }

    private readonly List<Pooled> _made = [];
    private readonly List<Pooled> _disposed = [];

    /// <summary>
    /// The delegates are bound to the lists of this test instance, so two pools made in one test
    /// would share one run of serials.
    /// </summary>
    private ObjectPool<Pooled> Pool(int chunkSize = ObjectPool<Pooled>.DefaultChunkSize, bool autoScaling = true) =>
        new(Make, _disposed.Add, chunkSize, autoScaling);

    private Pooled Make()
    {
        // The count is read before the add, so the first serial is 0 and _made[serial] is always
        // the object itself.
        var made = new Pooled(_made.Count);
        _made.Add(made);
        return made;
    }

    [Fact]
    public void TheFirstRequestMakesOneWholePage()
    {
        var pool = new ObjectPool<Pooled>(Make, null);
        Assert.Equal(0, pool.Count);

        var first = pool.GetObject();

        // Construction makes nothing; the first request fills a whole page of the default size.
        // Count covers all entries, AllocatedCount only those handed out.
        Assert.Equal(512, pool.Count);
        Assert.Equal(512, _made.Count);
        Assert.Same(_made[0], first);
        Assert.Equal(1, pool.AllocatedCount);
    }

    [Fact]
    public void TheLowestFreeObjectIsHandedOutAgain()
    {
        var pool = Pool(chunkSize: 4);
        var first = pool.GetObject();
        var second = pool.GetObject();

        pool.ReleaseObjects(first);

        // Entry 0 is free again and lies below the unused entries 2 and 3, so it goes first; entry
        // 1 is still held, so entry 2 follows.
        Assert.Same(first, pool.GetObject());
        Assert.Same(_made[2], pool.GetObject());
        Assert.NotSame(first, second);
        Assert.Equal(3, pool.AllocatedCount);
    }

    /// <summary>
    /// With 1 and 3 free, wanting 3 gives 3 although 1 is lower. Wanting 2 finds it still held and
    /// falls back to 1. In the last row nothing is free, so a new page starting at serial 4 is
    /// made.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 3 }, 3, 3)]
    [InlineData(new[] { 1, 3 }, 2, 1)]
    [InlineData(new int[0], 0, 4)]
    public void APreferredFreeObjectIsHandedOutBeforeTheLowestFreeOne(int[] released, int wanted, int expected)
    {
        var pool = Pool(chunkSize: 4);
        var taken = pool.GetObjects(4);
        foreach (var serial in released)
        {
            pool.ReleaseObject(taken[serial]);
        }

        var handed = pool.GetObject(static (pooled, serial) => pooled.Serial == serial, wanted);

        Assert.Same(_made[expected], handed);
        Assert.Equal(4 - released.Length + 1, pool.AllocatedCount);
    }

    /// <summary>
    /// Pages are whole: five objects from pages of two need three pages, so Count is 6 with 5
    /// allocated. A request that fills a page exactly, 4 of 4, adds no spare one.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 4, 3)]
    [InlineData(2, 5, 6, 5)]
    [InlineData(4, 4, 4, 4)]
    [InlineData(3, 1, 3, 1)]
    public void GettingManyAddsPagesUntilEnoughAreFree(int chunkSize, int request, int count, int allocated)
    {
        var pool = Pool(chunkSize);

        var objects = pool.GetObjects(request);

        Assert.Equal(_made.Take(request), objects);
        Assert.Equal(count, pool.Count);
        Assert.Equal(allocated, pool.AllocatedCount);
    }

    [Fact]
    public void GettingManyTakesTheLowestFreeObjectsInPoolOrder()
    {
        var pool = Pool(chunkSize: 4);
        var all = pool.GetObjects(4);
        pool.ReleaseObjects(all[3], all[1]);

        // Released as 3 then 1 but returned as 1 then 3: position decides, not the order of
        // release.
        Assert.Equal([all[1], all[3]], pool.GetObjects(2));
        Assert.Equal(4, pool.Count);
    }

    // Steps: "g" gets one, "G2" two at once, "r1" releases the object made second, "p3" gets one preferring the
    // object made fourth, "trim" and "clear" as named. Written out: the serials handed out, in order.
    [Theory]
    [InlineData("g g g r0 g g", "0 1 2 0 3")]
    [InlineData("g g g g g", "0 1 2 3 4")]
    [InlineData("g g r1 r0 g g g", "0 1 0 1 2")]
    [InlineData("G3 r1 r0 g g g", "0 1 2 0 1 3")]
    [InlineData("G4 r2 r0 g r0 g g", "0 1 2 3 0 0 2")]
    [InlineData("G4 r2 G2", "0 1 2 3 2 4")]
    [InlineData("G2 r1 G2", "0 1 1 2")]
    [InlineData("G4 r3 r1 p3 g", "0 1 2 3 3 1")]
    [InlineData("G4 r3 r1 p0 g", "0 1 2 3 1 3")]
    [InlineData("G4 r0 r0 g g", "0 1 2 3 0 4")]
    [InlineData("G4 trim g", "0 1 2 3 4")]
    [InlineData("G4 r1 trim g r4 g", "0 1 2 3 4 4")]
    [InlineData("g g clear g g", "0 1 4 5")]
    public void TheLowestFreeObjectIsHandedOut_HoweverThePoolGotThere(string steps, string handed)
    {
        // For example, "G4 r1 trim g r4 g" makes 0 to 3, frees 1 and trims it away. The next get
        // finds nothing free and adds serials 4 to 7, giving 4; releasing 4 makes it the lowest
        // free entry, so it is given again.
        var pool = Pool(chunkSize: 4);
        var given = new List<Pooled>();
        foreach (var step in steps.Split(' '))
        {
            // The first letter alone selects the step, so a new kind of step needs a letter not
            // used yet.
            switch (step[0])
            {
                case 'g':
                    given.Add(pool.GetObject());
                    break;
                case 'G':
                    given.AddRange(pool.GetObjects(int.Parse(step[1..], CultureInfo.InvariantCulture)));
                    break;
                case 'r':
                    // The number indexes _made, not the pool, so it still names the same object
                    // after a trim has moved the entries.
                    pool.ReleaseObject(_made[int.Parse(step[1..], CultureInfo.InvariantCulture)]);
                    break;
                case 'p':
                    given.Add(pool.GetObject(static (pooled, serial) => pooled.Serial == serial, int.Parse(step[1..], CultureInfo.InvariantCulture)));
                    break;
                case 't':
                    pool.TrimExcess();
                    break;
                case 'c':
                    pool.Clear();
                    break;
            }
        }

        Assert.Equal(handed, string.Join(' ', given.Select(pooled => pooled.Serial)));
    }

    /// <summary>
    /// Time moves only when a test sets Now. The local zone is fixed to UTC so that local stamps
    /// come out the same on any machine.
    /// </summary>
    private sealed class SteppedClock(DateTimeOffset start) : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = start;

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        public override DateTimeOffset GetUtcNow() => Now;
    }

    [Fact]
    public void EachHandingOutStampsItsEntriesWithTheLocalTime()
    {
        var clock = new SteppedClock(new DateTimeOffset(2024, 5, 1, 8, 0, 0, TimeSpan.Zero));
        var pool = new ObjectPool<Pooled>(Make, null, 4) { Clock = clock };

        pool.GetObject();
        clock.Now = clock.Now.AddMinutes(5);
        pool.GetObjects(2);

        // One call stamps all its objects alike, so the two from GetObjects share 8:05. The fourth
        // entry was made with the page but never handed out and keeps the default DateTime.
        Assert.Equal(
            [new DateTime(2024, 5, 1, 8, 0, 0), new DateTime(2024, 5, 1, 8, 5, 0), new DateTime(2024, 5, 1, 8, 5, 0), default],
            pool.Objects.Select(entry => entry.LatestTime));
    }

    [Fact]
    public void WithoutScalingAnEmptyPoolFailsAtOnce()
    {
        var pool = Pool(chunkSize: 2, autoScaling: false);

        // With scaling off, pages come only from AllocatePage. A refused request must leave the
        // pool as it was, which the counts check here and after the page runs out.
        Assert.Throws<OutOfMemoryException>(() => pool.GetObject());
        Assert.Throws<OutOfMemoryException>(() => pool.GetObjects(1));
        Assert.Equal(0, pool.Count);

        pool.AllocatePage();
        pool.GetObjects(2);
        Assert.Throws<OutOfMemoryException>(() => pool.GetObject());
        Assert.Equal(2, pool.AllocatedCount);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void ARequestForNoObjectsFails(int request)
    {
        Assert.Throws<IndexOutOfRangeException>(() => Pool().GetObjects(request));
    }

    [Fact]
    public void ReleasingAStrangerFailsAfterTheObjectsBeforeIt()
    {
        var pool = Pool(chunkSize: 4);
        var held = pool.GetObjects(2);

        // Objects are released in argument order up to the stranger, with no rollback: held[0] is
        // free and held[1] is never reached, which leaves one allocated.
        Assert.Throws<ArgumentOutOfRangeException>(() => pool.ReleaseObjects(held[0], new Pooled(-1), held[1]));
        Assert.Equal(1, pool.AllocatedCount);
        Assert.Throws<ArgumentNullException>(() => pool.ReleaseObjects(null!));
    }

    /// <summary>
    /// Two instances with the same value are equal but not the same reference, so a release that
    /// searched with Equals would wrongly accept the copy.
    /// </summary>
    private sealed record EqualByValue(int Value);

    [Fact]
    public void ObjectsAreFoundByIdentityOnRelease()
    {
        var pool = new ObjectPool<EqualByValue>(() => new EqualByValue(1), null, 2);
        var first = pool.GetObject();

        Assert.Throws<ArgumentOutOfRangeException>(() => pool.ReleaseObjects(new EqualByValue(1)));
        pool.ReleaseObjects(first);
        Assert.Equal(0, pool.AllocatedCount);
    }

    [Fact]
    public void ASecondReleaseKeepsTheCountTrue()
    {
        var pool = Pool(chunkSize: 2);
        var held = pool.GetObjects(2);

        pool.ReleaseObjects(held[0]);
        pool.ReleaseObjects(held[0]);

        // The second release changes nothing. Were the free place recorded twice, held[0] would go
        // to two holders; instead the next request finds no free entry and a new page starts with
        // _made[2].
        Assert.Equal(1, pool.AllocatedCount);
        Assert.Same(held[0], pool.GetObject());
        var grown = pool.GetObject();
        Assert.Same(_made[2], grown);
    }

    // Released objects are found by their place in the pool, which a trim moves: each is then released at its new
    // place, and the free place found again is the lowest, twice over.
    [Fact]
    public void ObjectsMovedByATrimAreReleasedWhereTheyNowStand()
    {
        var pool = Pool(chunkSize: 4);
        var all = pool.GetObjects(4);
        pool.ReleaseObjects(all[0], all[2]);
        pool.TrimExcess();

        pool.ReleaseObjects(all[3]);

        // The trim left all[1] and all[3] at positions 0 and 1, so releasing all[3] must free
        // position 1, not its former position 3.
        Assert.Equal([true, false], pool.Objects.Select(entry => entry.Allocated));
        Assert.Same(all[3], pool.GetObject());
        pool.ReleaseObjects(all[1], all[3]);
        Assert.Equal(0, pool.AllocatedCount);
        var again = pool.GetObjects(3);
        // Only two entries remain and both are free, so the third object comes from a new page,
        // whose first serial is 4.
        Assert.Equal([all[1], all[3], _made[4]], again);
        Assert.Throws<ArgumentOutOfRangeException>(() => pool.ReleaseObjects(all[0]));
    }

    // An allocator that gives one object twice: the object is released at its first entry, and once that entry is
    // trimmed away, at the other.
    [Fact]
    public void AnObjectMadeTwiceIsReleasedAtItsFirstEntry()
    {
        var shared = new Pooled(7);
        var pool = new ObjectPool<Pooled>(() => shared, null, 2);
        pool.GetObjects(2);

        pool.ReleaseObjects(shared);
        Assert.Equal([false, true], pool.Objects.Select(entry => entry.Allocated));
        pool.TrimExcess();
        pool.ReleaseObjects(shared);

        // The trim dropped the freed first entry and the second release freed the other, so one
        // entry is left and none is allocated.
        Assert.Equal((1, 0), (pool.Count, pool.AllocatedCount));
    }

    [Fact]
    public void TrimmingDropsTheFreeObjectsWithoutDisposingThem()
    {
        var pool = Pool();
        var held = pool.GetObject();

        pool.TrimExcess();

        // The 511 free entries of the default page are gone, yet the disposer was not called: a
        // trim only lets go of its references.
        Assert.Equal(1, pool.Count);
        Assert.Empty(_disposed);
        pool.ReleaseObjects(held);
        Assert.Same(held, pool.GetObject());
    }

    [Fact]
    public void ClearingDisposesEveryObjectHandedOutOrNot()
    {
        var pool = Pool(chunkSize: 3);
        var held = pool.GetObject();

        pool.Clear();

        // Objects are disposed in the order they were made, the held one included. Afterwards that
        // one is a stranger to the pool, which itself stays usable and fills a new page on demand.
        Assert.Equal(_made, _disposed);
        Assert.Equal(0, pool.Count);
        Assert.Equal(0, pool.AllocatedCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => pool.ReleaseObjects(held));
        var fresh = pool.GetObject();
        Assert.Same(_made[3], fresh);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(0, false)]
    [InlineData(-5, true)]
    public void APoolNeedsAPositivePageSize(int chunkSize, bool autoScaling)
    {
        // The size is checked on construction, whether or not the pool may scale.
        Assert.Throws<ArgumentOutOfRangeException>(() => Pool(chunkSize, autoScaling));
    }
}
