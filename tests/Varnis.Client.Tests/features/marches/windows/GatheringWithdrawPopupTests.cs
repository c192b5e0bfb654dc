/*
 * Opens the popup for a harvesting march, presses a button and judges the outcome by the requests
 * the server has recorded. The constructor first brings the game to the field, and Gathering must
 * supply the march before the popup can open. Recalls then picks the withdraw packets out of the
 * server's requests.
 */
using Engine.UI;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Marches.Windows;

/// <summary>The question before a gathering march is called home, against a loopback server.</summary>
public sealed class GatheringWithdrawPopupTests : IDisposable
{
    private readonly GameHost _game = new();

    public GatheringWithdrawPopupTests()
    {
        _game.EnterCity();
        SceneSystem.Instance!.Current!.Active<FieldSubScene>();
        Assert.True(_game.RunUntil(() => SceneSystem.Instance.Current.ActiveSubScene is FieldSubScene));
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Confirming_sends_the_recall_of_the_gathering_march_and_closes()
    {
        var popup = GatheringWithdrawPopup.Open(Gathering())!;
        Assert.Equal(LocaleStringSystem.Text(GatheringWithdrawPopup.BodyKey), popup.Find<TextLabel>(GatheringWithdrawPopup.BodyText)!.Text);
        Assert.Equal(LocaleStringSystem.Text("$str_embed_confirm"), popup.Find<TextLabel>(GatheringWithdrawPopup.ButtonText)!.Text);

        popup.Click(GatheringWithdrawPopup.OkButton);
        // The request reaches the server some time after the click, so the game runs until it has
        // been recorded.
        Assert.True(_game.RunUntil(() => Recalls().Count > 0, 30));

        // Comparing the whole list also fails if the recall is sent twice.
        Assert.Equal([31L], Recalls().Select(static r => r.SquadInstanceId));
        Assert.False(UiSystem.Instance!.IsVisible<GatheringWithdrawPopup>());
    }

    [Fact]
    public void Closing_it_sends_nothing()
    {
        var popup = GatheringWithdrawPopup.Open(Gathering())!;

        popup.Click("close_button");
        // The condition is never true, so the full limit is used up. This gives an unwanted
        // request time to arrive before the list is checked.
        _game.RunUntil(() => false, 5);

        Assert.Empty(Recalls());
        Assert.False(UiSystem.Instance!.IsVisible<GatheringWithdrawPopup>());
    }

    /// <summary>
    /// A request counts when its path ends in the packet's class name and its body is that packet
    /// type.
    /// </summary>
    private List<HeroSquadInGatheringWithdraw> Recalls() =>
        [.. _game.Server.Requests.Where(static request => request.Path.EndsWith("/" + nameof(HeroSquadInGatheringWithdraw), StringComparison.Ordinal)).Select(static request => request.Packet).OfType<HeroSquadInGatheringWithdraw>()];

    /// <summary>
    /// Stores march 31 for the local player, harvesting at its target. The state ends an hour from
    /// now, so it does not run out while the popup is in use.
    /// </summary>
    private HeroSquad Gathering()
    {
        var managers = _game.Game.Managers;
        var now = TimeHelper.UtcNow;
        managers.HeroSquadManager.Upsert([new HeroSquadDataRecord
        {
            InstanceId = 31,
            UserInstanceId = GameHost.LocalUser,
            HeroSquadPurpose = SchedulePlayPurposeType.Harvest,
            HeroSquadState = HeroSquadStateType.Deploying,
            LastHex = new Hex(100, 100),
            TargetEventHex = new Hex(104, 100),
            StateChangeStartTime = now,
            StateChangeEndTime = now.AddHours(1),
            MovingEvents = [(1f, now, MovingEventType.Deploy)],
        }]);
        return managers.HeroSquadManager.FindByInstanceId(31)!;
    }
}
