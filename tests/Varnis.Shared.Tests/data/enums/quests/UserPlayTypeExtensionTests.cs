/*
 * Checks that the list of push alarm kinds holds a fixed run of enumeration values in ascending
 * order, and nothing else.
 */
using Varnis.Data;

namespace Varnis.Shared.Tests.Data.Enums;

public sealed class UserPlayTypeExtensionTests
{
    [Fact]
    public void PushAlarmsAreTheEighteenPushKindsInOrder()
    {
        var alarms = UserPlayTypeExtension.PushAlarms();

        // Range takes a start and a count, so this is 2 to 19.
        var expected = Enumerable.Range(2, 18).Select(v => (UserPlayType)v).ToArray();
        Assert.Equal(expected, alarms);
        // Compared twice so that a sequence which can be read only once would fail.
        Assert.Equal(expected, alarms);
        Assert.All(alarms, a => Assert.StartsWith("PushAlarm_", a.ToString()));
        Assert.DoesNotContain(UserPlayType.Charged, alarms);
        Assert.DoesNotContain(UserPlayType.Vip12LimitedBox, alarms);
    }
}
