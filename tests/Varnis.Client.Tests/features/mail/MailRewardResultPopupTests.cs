/*
 * Checks how the reward popup condenses a list of results: results sharing both type and key
 * become one gain, from the first previous quantity to the final quantity, and unchanged ones
 * vanish. Merged is called directly on built records, so no game host is needed.
 */
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Mail;

public sealed class MailRewardResultPopupTests
{
    [Fact]
    public void ReceiptsOfOneItem_ShowAsOneGain_AndResultsThatChangedNothingAreLeftOut()
    {
        // Three mails gave 100 speed-ups each (20 held before), one gave wood that was already at its cap.
        RewardResultManipulator[] results =
        [
            Result(RewardResultType.Stackable, 210001, 20, 120),
            Result(RewardResultType.Point, 10002, 5000, 5000),
            Result(RewardResultType.Stackable, 210001, 120, 220),
            Result(RewardResultType.Stackable, 210001, 220, 320),
        ];

        // The chain 20 to 120, 120 to 220 and 220 to 320 becomes 20 to 320; the 5000 to 5000 row
        // between them does not split it.
        Assert.Equal([(RewardResultType.Stackable, 210001L, 20L, 320L)], MailRewardResultPopup.Merged(results).Select(static r => (r.Type, r.DataKey, r.PreviousQuantity, r.Quantity)));
        Assert.Empty(MailRewardResultPopup.Merged([results[1]]));
    }

    /// <summary>
    /// Both results use key 10002, so grouping by key alone would join them.
    /// </summary>
    [Fact]
    public void AResourceAndAnItemOfOneKey_ShowAsTwoGains() =>
        Assert.Equal(
            [(RewardResultType.Point, 10002L, 0L, 50L), (RewardResultType.Stackable, 10002L, 1L, 3L)],
            MailRewardResultPopup.Merged([Result(RewardResultType.Point, 10002, 0, 50), Result(RewardResultType.Stackable, 10002, 1, 3)]).Select(static r => (r.Type, r.DataKey, r.PreviousQuantity, r.Quantity)));

    private static RewardResultManipulator Result(RewardResultType type, long key, long previous, long quantity) =>
        new(new RewardResult { Type = type, DataKey = key, PreviousQuantity = previous, Quantity = quantity });
}
