/*
 * Checks that a list view is a live window on its list, not a copy, and that an empty view can
 * stand in for a missing one.
 */
namespace Core.Tests;

public sealed class ListViewTests
{
    private static ListView<int>? Missing => null;

    [Fact]
    public void AnEmptyView_AsAMissingSourceFallsBackTo_IsEmpty_AndWalksNothing()
    {
        var fallback = Missing ?? [];
        var count = 0;
        foreach (var _ in fallback)
        {
            count++;
        }

        Assert.True(fallback.Count == 0, "the count of an empty view");
        Assert.Equal(0, count);
        Assert.Empty(fallback);
        // With no elements even index 0 is out of range, so reading it must throw.
        Assert.Throws<ArgumentOutOfRangeException>(() => fallback[0]);
    }

    [Fact]
    public void AView_FollowsItsListAsItChanges()
    {
        List<int> list = [1, 2];
        var view = new ListView<int>(list);
        list.Add(3);

        Assert.Equal(3, view.Count);
        Assert.Equal([1, 2, 3], view);
        Assert.Equal(3, view[2]);
    }
}
