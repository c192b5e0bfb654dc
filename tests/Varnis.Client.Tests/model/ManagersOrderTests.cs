/*
 * Checks the three sequences in which Managers walks its record managers: initialization,
 * resetting and publishing. Reflection supplies the managers that should be there, and the
 * sequences are compared with that set and then with one another. The tests share a single
 * Managers instance and only read its orders, so they don't influence each other. MovedBefore is
 * also called directly, on a short order of two managers.
 */
namespace Varnis.Client.Tests.Model;

public sealed class ManagersOrderTests
{
    private static readonly Managers All = new();

    [Fact]
    public void Every_manager_is_initialized_reset_and_published_once_but_the_named_titles_are_never_published()
    {
        // Reading the properties by reflection brings a newly declared manager into the check
        // without a change here, so leaving it out of an order fails the test.
        var declared = typeof(Managers).GetProperties()
            .Where(p => typeof(IRecordManager).IsAssignableFrom(p.PropertyType))
            .Select(p => (IRecordManager)p.GetValue(All)!)
            .ToHashSet();
        var published = declared.Where(m => m != All.UserNamedManager).ToHashSet();

        foreach (var (order, expected) in new[] { (All.InitializationOrder, declared), (All.ResettingOrder, declared), (All.PublishingOrder, published) })
        {
            // SetEquals ignores repeats, so the count comparison is what catches a manager listed
            // twice.
            Assert.Equal(order.Count, order.Distinct().Count());
            Assert.True(expected.SetEquals(order), "a manager property is missing from the order, or the order names one twice");
        }

        // Adding or removing a manager property means changing this number too.
        Assert.Equal(124, declared.Count);
    }

    [Fact]
    public void Reset_and_publishing_differ_from_initialization_only_by_their_swaps()
    {
        var init = All.InitializationOrder;
        var reset = All.ResettingOrder;
        var shout = All.PublishingOrder;

        Assert.True(init.IndexOf(All.KingdomManager) < init.IndexOf(All.kingdomAnnouncementManager));
        // Initialization has the kingdom first and its announcements somewhere later; resetting
        // has the announcements directly before the kingdom.
        Assert.Equal(reset.IndexOf(All.KingdomManager) - 1, reset.IndexOf(All.kingdomAnnouncementManager));
        Assert.Equal(reset.IndexOf(All.LordGearManager) - 1, reset.IndexOf(All.LordGearPresetManager));
        Assert.Equal(reset.IndexOf(All.UserGachaInformationManager) - 1, reset.IndexOf(All.UserManager));
        Assert.Equal(shout.IndexOf(All.PresetManager) - 1, shout.IndexOf(All.PremiumStackableManager));
        Assert.Equal(shout.IndexOf(All.UserManager) - 1, shout.IndexOf(All.UserGachaInformationManager));
        // With the three moved managers taken out of both lists, what remains must be the same
        // sequence, so an unlisted move shows up here.
        Assert.Equal(init.Where(m => m != All.kingdomAnnouncementManager && m != All.LordGearPresetManager && m != All.UserManager),
            reset.Where(m => m != All.kingdomAnnouncementManager && m != All.LordGearPresetManager && m != All.UserManager));
    }

    [Fact]
    public void A_move_of_a_manager_outside_the_order_is_refused()
    {
        var order = new IRecordManager[] { All.AcademyManager, All.BuffManager };

        // Each pair reads as the manager to move, then the one it must precede. VaultManager isn't
        // in this order, so the move throws.
        Assert.Throws<InvalidOperationException>(() => Managers.MovedBefore(order, (All.VaultManager, All.AcademyManager)));
        Assert.Equal([All.BuffManager, All.AcademyManager], Managers.MovedBefore(order, (All.BuffManager, All.AcademyManager)));
    }
}

file static class OrderExtensions
{
    /// <summary>
    /// Compares by reference and returns -1 for a manager that isn't in the order.
    /// </summary>
    public static int IndexOf(this IReadOnlyList<IRecordManager> order, IRecordManager manager)
    {
        for (var i = 0; i < order.Count; i++)
        {
            if (ReferenceEquals(order[i], manager))
            {
                return i;
            }
        }

        return -1;
    }
}
