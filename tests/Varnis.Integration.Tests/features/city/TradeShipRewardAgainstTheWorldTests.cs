/*
 * Checks a trade ship's regular reward from its hover icon to the closed popup, in a game booted
 * for each test. InitializeAsync leaves the game in the city with the opening cover gone and the
 * reward icon visible, and both tests start from that state through TakeFromTheIcon. One plays the
 * box through to its take button and checks food, record and requests; the other closes the popup
 * early and follows the flying icon to its target.
 */
using Engine.Objects;
using Engine.UI;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Client.UI.Components;
using Varnis.Client.UI.HoverIcons;
using Varnis.Data;
using Varnis.Integration.Tests.Support;

namespace Varnis.Integration.Tests.Features.City;

/// <summary>
/// The sample trade ship has taken no regular reward, so the first (3,000 food) is due from the start. Its hover icon
/// takes it, and the popup shows the cargo with the time to the next, opens the box and is taken.
/// </summary>
public sealed class TradeShipRewardAgainstTheWorldTests : IAsyncLifetime
{
    private BootedGame _game = null!;

    private static UiSystem Ui => UiSystem.Instance!;

    public async Task InitializeAsync()
    {
        _game = await BootedGame.CreateAsync();
        _game.Start();
        Assert.True(_game.RunUntil(() => _game.InCity));
        Assert.True(_game.RunUntil(() => !Ui.IsVisible<OpeningEndCover>() && Ui.IsVisible<TradeShipRewardAvailable>()), "no trade ship reward icon");
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Fact]
    public void TheDueReward_IsTakenFromTheShipsIcon_AndThePopupShowsTheCargo_UntilItIsTaken()
    {
        _game.Enter();
        // Read before the icon is clicked, since the reward is checked as a difference: the food
        // afterwards must be exactly 3,000 more.
        var food = My.Resources.Food!.Quantity;
        var popup = TakeFromTheIcon();

        _game.Enter();
        Assert.Equal(food + 3000, My.Resources.Food!.Quantity);
        Assert.Equal("3K", popup.Find<TextLabel>(RegularRewardPopup.QuantityText)!.Text);
        Assert.Equal(1, My.BuildingsAs.TradeShip!.Record.LastRegularRewardDataKey);
        Assert.NotEqual(string.Empty, popup.Find<TextLabel>(RegularRewardPopup.TimeText)!.Text);
        // Exactly one gain request may be on record, so a reward asked for twice fails here even
        // when the food looks right.
        Assert.Single(_game.Server.Requests.Snapshot(), static request => request.Packet is Packets.TradeShipRegularRewardGain);

        // The take button is clicked only once the popup has reached PopupEnd, after the box's
        // opening animation states.
        Assert.True(_game.RunUntil(() => popup.Current == RegularRewardPopup.State.PopupEnd), "the box has popped up");
        popup.Click(RegularRewardPopup.TakeButton);

        Assert.True(_game.RunUntil(() => !Ui.IsVisible<TradeShipRewardPopup>()), "the box opens, is taken and the popup closes");
        Assert.Equal(RegularRewardPopup.State.Close, popup.Current);
        Assert.False(Ui.IsVisible<RewardParticleStackable>());
    }

    [Fact]
    public void ClosingBeforeTheTap_StillTakes_AndTheIconFliesToTheHudsBox()
    {
        _game.Enter();
        var box = new SceneObject("box_target", Ui.GetLayerCanvas(UiLayers.Hud)!.SceneObject);
        var marker = box.AddComponent<ParticleMarker>();
        // Disabled while its effect type is named, so the marker is switched on with the name
        // already in place.
        marker.Enabled = false;
        marker.ReceivingEffectTypeName = nameof(ReceivingEffectType.Box);
        marker.Enabled = true;
        var popup = TakeFromTheIcon();

        _game.Enter();
        popup.Close();

        Assert.Equal(RegularRewardPopup.State.Close, popup.Current);
        Assert.True(_game.RunUntil(() => Ui.All.OfType<RewardParticleStackable>().Any(static w => w.IsOpen)), "no icon flying to the box");
        Assert.Same(box, UiParameterContainer.RewardParticleInfo?.Target);
    }

    /// <summary>
    /// Clicks the icon and returns the popup it opens. Single throws when there is no icon or
    /// popup, or more than one, so a caller gets an unambiguous window.
    /// </summary>
    private TradeShipRewardPopup TakeFromTheIcon()
    {
        _game.Enter();
        Ui.All.OfType<TradeShipRewardAvailable>().Single().Click(HoverIcon.OkButton);
        Assert.True(_game.RunUntil(() => Ui.IsVisible<TradeShipRewardPopup>()), "no reward popup");
        _game.Enter();
        return Ui.All.OfType<TradeShipRewardPopup>().Single();
    }
}
