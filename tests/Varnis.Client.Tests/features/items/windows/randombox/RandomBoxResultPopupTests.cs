/*
 * Checks the popup that lists what a reward gave, for rewards made here with a quantity before and
 * after. The constructor imports one row each for a stackable, a point, a lord gear and a gem, so
 * that results can be matched to names. Most tests go through the Open helper, which stores a
 * reward, hands it over in the static parameter container and opens the window by hand. The last
 * test instead publishes the reward as a server update and expects the window to open by itself.
 * Rows and Text then read back the name and gain shown in each visible row.
 */
using Engine.UI;
using Varnis.Client.Tests.Support;
using Varnis.Client.Tests.UI.Blocks;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.UI.RandomBox;

public sealed class RandomBoxResultPopupTests : IDisposable
{
    private const long Banner = 100;
    private const long Gold = 10001;
    private const long Helm = 20001;
    private const long Ruby = 30001;

    private readonly CultureScope _culture = new("en-US");
    private readonly BlocksHost _host = new(("$str_banner", "Banner"), ("$str_gold", "Gold"), ("$str_helm", "Helm"), ("$str_ruby", "Ruby"));

    public RandomBoxResultPopupTests()
    {
        Import(_host.Tables.Stackable, Row<StackableData>(("Key", Banner), ("DisplayName", "$str_banner"), ("IconPath", "icons/banner"), ("Rarity", "Rare")));
        Import(_host.Tables.Point, Row<PointData>(("Key", Gold), ("DisplayName", "$str_gold"), ("IconPath", "icons/gold")));
        Import(_host.Tables.LordGear, Row<LordGearData>(("Key", Helm), ("DisplayName", "$str_helm"), ("IconPath", "icons/helm"), ("Rarity", "Unique")));
        Import(_host.Tables.Gem, Row<GemData>(("Key", Ruby), ("Str_name", "$str_ruby"), ("IconPath", "icons/ruby"), ("Rarity", "Unique")));
        _host.Items.Managers.StackableManager.BuildDummies();
        _host.Items.SignIn();
    }

    public void Dispose()
    {
        _host.Dispose();
        _culture.Dispose();
    }

    /// <summary>
    /// The gain is the quantity after minus the one before, so 2 to 5 shows "x 3" and 100 to 1100
    /// shows "x 1000" with no thousands separator. The second gold result, 7 to 7, gained nothing
    /// and gets no row. The last three results did grow but get no row either: stackable 999 has no
    /// imported data, and no hero or troop data is imported.
    /// </summary>
    [Fact]
    public void Each_result_that_grew_shows_its_gain_and_the_rest_show_nothing()
    {
        var window = Open(
            (RewardResultType.Stackable, Banner, 2, 5),
            (RewardResultType.Point, Gold, 100, 1100),
            (RewardResultType.LordGear, Helm, 0, 1),
            (RewardResultType.Gem, Ruby, 3, 4),
            (RewardResultType.Point, Gold, 7, 7),
            (RewardResultType.Stackable, 999, 0, 1),
            (RewardResultType.Hero, 1, 0, 1),
            (RewardResultType.Troop, 1, 0, 50));

        Assert.Equal(
            [
                ("Banner", "x 3"),
                ("Gold", "x 1000"),
                ("Helm", "x 1"),
                ("Ruby", "x 1"),
            ],
            Rows(window).Select(static r => (Text(r, RandomBoxResult.NameText), Text(r, RandomBoxResult.CountText))));
    }

    [Fact]
    public void Opening_again_for_another_reward_shows_only_that_rewards_results()
    {
        var window = Open((RewardResultType.Point, Gold, 0, 10), (RewardResultType.Stackable, Banner, 0, 1));
        // Closing and stepping before the next Open makes this a real reopening, so rows left from
        // the first reward would show up in the final list.
        window.Close();
        _host.Step(2);

        var again = Open((RewardResultType.Gem, Ruby, 0, 2));

        Assert.Equal([("Ruby", "x 2")], Rows(again).Select(static r => (Text(r, RandomBoxResult.NameText), Text(r, RandomBoxResult.CountText))));
    }

    [Fact]
    public void A_box_reward_from_the_server_opens_the_result_list()
    {
        _host.Items.Managers.RewardManager.Upsert([Reward(RewardReasonType.UsingStackable, (RewardResultType.Point, Gold, 0, 10))]);
        // Publishing the records is what brings the window up here; the test does not call Open or
        // set UiParameterContainer.Reward.
        _host.Items.Model.Game.UpdateDataRecords();
        _host.Step();

        var window = Assert.Single(_host.Registry.All.OfType<RandomBoxResultPopup>(), static w => w.IsOpen);
        Assert.Equal(["Gold"], Rows(window).Select(static r => Text(r, RandomBoxResult.NameText)));
    }

    private RandomBoxResultPopup Open(params (RewardResultType Type, long Key, long Before, long After)[] results)
    {
        _host.Items.Managers.RewardManager.Upsert([Reward(RewardReasonType.Coupon, results)]);
        // Must be set before Open, which takes no argument. Last picks the reward just stored, as
        // the tests here keep a single reward, with the same InstanceId.
        UiParameterContainer.Reward = _host.Items.Managers.RewardManager.All.Last();
        var window = _host.Registry.Open<RandomBoxResultPopup>()!;
        _host.Step();
        return window;
    }

    private static RewardDataRecord Reward(RewardReasonType reason, params (RewardResultType Type, long Key, long Before, long After)[] results) => new()
    {
        InstanceId = 7001,
        Reason = reason,
        UserInstanceId = Me,
        Results = [.. results.Select(r => new RewardResult { Type = r.Type, DataKey = r.Key, PreviousQuantity = r.Before, Quantity = r.After })],
    };

    /// <summary>
    /// Inactive entries are left out, so a row object that the list keeps but does not show is not
    /// counted as a result.
    /// </summary>
    private static List<RandomBoxResult> Rows(RandomBoxResultPopup window) =>
        [.. window.List.GetAllEntries<RandomBoxResult>(RandomBoxResultPopup.ResultList).Where(static r => r.IsActiveAndEnabled)];

    private static string Text(RandomBoxResult row, string name) => row.Find<TextLabel>(name)!.Text;
}
