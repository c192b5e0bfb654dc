/*
 * Checks CoverStamps.TryStack, which turns a list of cover rectangles into stamps for a stencil.
 * The cover at index i is listed i + 1 times, so that adding one per stamp leaves its rank in
 * every pixel beneath it. That works only while no two covers share a pixel; if they do, or if
 * there are too many, it returns false and leaves the list empty.
 */
using Engine.Raylib.Rendering;

namespace Engine.Raylib.Tests.Rendering;

public sealed class CoverStampsTests
{
    /// <summary>
    /// Far edges are exclusive: a cover at 0 and 100 wide ends at pixel 99, so one starting at 100
    /// only touches it. An empty list succeeds with no stamps.
    /// </summary>
    public static TheoryData<(int X, int Y, int Width, int Height)[], bool> Covers => new()
    {
        { [], true },
        { [(0, 0, 100, 50)], true },
        // The city's bar, chat strip and quest scroll lie apart.
        { [(0, 620, 1280, 100), (340, 548, 600, 72), (1030, 200, 250, 200)], true },
        // Side by side or one over the other, touching: no pixel is shared.
        { [(0, 0, 100, 50), (100, 0, 100, 50)], true },
        { [(0, 0, 100, 50), (0, 50, 100, 50)], true },
        // One pixel shared, across or along.
        { [(0, 0, 101, 50), (100, 0, 100, 50)], false },
        { [(0, 0, 100, 51), (0, 50, 100, 50)], false },
        { [(0, 0, 100, 50), (200, 0, 100, 50), (50, 49, 200, 2)], false },
        // One inside another.
        { [(0, 0, 100, 100), (10, 10, 20, 20)], false },
    };

    [Theory]
    [MemberData(nameof(Covers))]
    public void Covers_that_share_no_pixel_are_stamped_rank_by_rank_others_not_at_all((int X, int Y, int Width, int Height)[] covers, bool stacked)
    {
        // Left over from an earlier frame: the stamps replace it.
        List<(int X, int Y, int Width, int Height)> stamps = [(7, 7, 7, 7)];

        Assert.Equal(stacked, CoverStamps.TryStack(covers, stamps));

        (int X, int Y, int Width, int Height)[] expected = stacked ? [.. covers.SelectMany(static (cover, i) => Enumerable.Repeat(cover, i + 1))] : [];
        // Two covers A and B give A, B, B; a refusal must also remove the stamp left in the list.
        Assert.Equal(expected, stamps);
    }

    [Fact]
    public void The_stamps_leave_each_pixel_the_rank_of_the_cover_over_it_as_clearing_each_covers_rectangle_to_its_rank_did()
    {
        (int X, int Y, int Width, int Height)[] covers = [(0, 0, 2, 3), (5, 1, 3, 1), (2, 2, 3, 1), (8, 0, 1, 1)];
        List<(int X, int Y, int Width, int Height)> stamps = [];

        Assert.True(CoverStamps.TryStack(covers, stamps));
        // The second call reuses the filled list; had it appended, each count below would be
        // doubled.
        Assert.True(CoverStamps.TryStack(covers, stamps));

        var stencil = new int[3, 10];
        foreach (var (x, y, width, height) in stamps)
        {
            for (var row = y; row < y + height; row++)
            {
                for (var column = x; column < x + width; column++)
                {
                    // Each stamp adds one, as an incrementing stencil would, so the fourth cover's
                    // pixel ends at 4.
                    stencil[row, column]++;
                }
            }
        }

        // One string per row, one digit per column; 0 is a pixel under no cover. In the last row
        // the first and third covers touch without mixing.
        string[] expected =
        [
            "1100000040",
            "1100022200",
            "1133300000",
        ];
        Assert.Equal(expected, Enumerable.Range(0, 3).Select(row => string.Concat(Enumerable.Range(0, 10).Select(column => stencil[row, column]))));
    }

    [Theory]
    [InlineData(CoverStamps.MostCovers, true)]
    [InlineData(CoverStamps.MostCovers + 1, false)]
    public void Up_to_so_many_covers_are_stamped(int count, bool stacked)
    {
        // The covers stand side by side, 10 wide and 10 apart, so only their number can cause a
        // refusal.
        var covers = Enumerable.Range(0, count).Select(static i => (X: i * 10, Y: 0, Width: 10, Height: 10)).ToArray();
        List<(int X, int Y, int Width, int Height)> stamps = [];

        Assert.Equal(stacked, CoverStamps.TryStack(covers, stamps));
        // The stamps add up as 1 + 2 + ... + count, so three covers would make 6.
        Assert.Equal(stacked ? count * (count + 1) / 2 : 0, stamps.Count);
    }
}
