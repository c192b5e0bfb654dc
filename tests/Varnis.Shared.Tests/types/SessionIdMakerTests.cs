/*
 * Pins the id counter: it hands out the number after its current one, starting from the given
 * value.
 */
namespace Varnis.Shared.Tests.Types;

public sealed class SessionIdMakerTests
{
    /// <summary>
    /// The start is the last id used, not the first to give. Past long.MaxValue the count wraps to
    /// long.MinValue instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(0L, 1L)]
    [InlineData(41L, 42L)]
    [InlineData(-1L, 0L)]
    [InlineData(long.MaxValue, long.MinValue)]
    public void The_first_id_follows_the_start(long start, long firstId)
    {
        Assert.Equal(firstId, new SessionIdMaker(start).GetId());
        Assert.Equal(firstId, SessionIdMaker.CreateNew(start).GetId());
    }

    [Fact]
    public void Ids_count_up_by_one()
    {
        var maker = new SessionIdMaker(0);

        Assert.Equal([1L, 2L, 3L], new[] { maker.GetId(), maker.GetId(), maker.GetId() });
        Assert.Equal(3, maker.CurrentId);
    }

    /// <summary>
    /// From 3 the branch begins at 5, because 4 is left for the parent's own next call.
    /// </summary>
    [Fact]
    public void A_branch_starts_one_past_its_parent_without_advancing_it()
    {
        var maker = new SessionIdMaker(3);

        var branch = maker.CreateBranch();

        Assert.Equal([5L, 6L], new[] { branch.GetId(), branch.GetId() });
        Assert.Equal(4, maker.GetId());
    }
}
