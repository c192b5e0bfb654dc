/*
 * Hands the local player a boss reward and follows its window until it closes by itself. Receive
 * stores the reward, announces it and waits for the window; the test then checks the slots, moves
 * the clock on and counts the icons that fly.
 */
using Varnis.Data;
using Engine.Objects;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Operations.Windows;

public sealed class BossMonsterARewardTests : IDisposable
{
    private readonly GameHost _game = new();

    public BossMonsterARewardTests() => _game.EnterCity();

    public void Dispose() => _game.Dispose();

    private static UiSystem Ui => UiSystem.Instance!;

    /// <summary>
    /// Six items fill slots 0 to 3, so four icons fly; two items leave slots 2 and 3 hidden.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(6, 4)]
    public void A_boss_reward_shows_up_to_four_items_then_flies_each_shown_one_and_closes(int items, int shown)
    {
        var flights = 0;
        // Subscribed before the reward arrives, so that no flight is missed.
        Ui.OnUiOpen += window => flights += window is RewardParticleIcon ? 1 : 0;

        Receive(items);

        var window = Ui.Find<BossMonsterAReward>(null)!;
        Assert.Equal(
            Enumerable.Range(0, 4).Select(slot => slot < shown),
            BossMonsterAReward.AllControlNames.Select(slot => window.Find(slot.Root)!.ActiveSelf));
        Assert.Equal("3", window.Find<Engine.UI.TextLabel>("sys_quantity_text1")!.Text);

        // The clock is pushed 50 milliseconds at each check, so the timed steps pass without real
        // waiting.
        Assert.True(_game.RunUntil(() =>
        {
            _game.Host.DeviceTime.Advance(TimeSpan.FromMilliseconds(50));
            return !Ui.IsVisible<BossMonsterAReward>();
        }, 600));
        Assert.Equal(shown, flights);
    }

    private void Receive(int items)
    {
        var rewards = GameManager.Instance!.Managers.RewardManager;
        rewards.Upsert([new RewardDataRecord
        {
            // Quantity is 3 for all items, which is the number the first slot must show.
            InstanceId = 1,
            Reason = RewardReasonType.BossMonsterA,
            UserInstanceId = GameHost.LocalUser,
            SourceQuantity = 1,
            Results = [.. Enumerable.Range(0, items).Select(static i => new RewardResult { Type = RewardResultType.Point, DataKey = 1 + (i % 2), Quantity = 3, PreviousQuantity = 0 })],
        }]);
        rewards.Shout();
        Assert.True(_game.RunUntil(() => Ui.IsVisible<BossMonsterAReward>()));
    }
}
