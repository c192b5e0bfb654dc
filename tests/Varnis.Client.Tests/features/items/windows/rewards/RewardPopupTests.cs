/*
 * Checks the popup that lists activity rewards and the single reward rows, along with the flights
 * both of them start. The constructor places a marked target in the HUD for achievement rewards,
 * and flights from the popup must end up aimed at it. The row tests skip the popup: they create a
 * row from its template, fill it, and open it themselves. Flights are counted in the registry, and
 * their target is read from UiParameterContainer.RewardParticleInfo.
 */
using Engine.Objects;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.UI.Resources;
using Varnis.Client.UI;
using Varnis.Client.UI.Components;
using Varnis.Data;
using static Varnis.Client.Tests.UI.Resources.ResourceBarHost;

namespace Varnis.Client.Tests.UI.Rewards;

public sealed class RewardPopupTests : IDisposable
{
    private readonly ResourceBarHost _host = new();
    private readonly SceneObject _achievements;

    public RewardPopupTests()
    {
        _achievements = new SceneObject("achievement_target", _host.Registry.GetLayerCanvas(UiLayers.Hud)!.SceneObject);
        // A marker registers under its type name when it is enabled.
        var marker = _achievements.AddComponent<ParticleMarker>();
        // The name can only be set after AddComponent, so the marker is switched off and on around
        // the change; otherwise it would not be registered as the achievement target.
        marker.Enabled = false;
        marker.ReceivingEffectTypeName = nameof(ReceivingEffectType.AchievementReward);
        marker.Enabled = true;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheActivityRewards_AreListedInTheirOrder_AndAReopeningShowsOnlyTheNewOnes()
    {
        UiParameterContainer.ActivityReward = [Point(Food, 100), Point(Wood, 200), Point(Gold, 300)];
        var popup = _host.Registry.Open<RewardCommonPopup>()!;
        Assert.Equal(["100", "200", "300"], Quantities(popup));
        popup.Shutdown();
        _host.Step();

        // Fewer rewards than the first time and in another order, so a row left over from the
        // first opening would show up in the result.
        UiParameterContainer.ActivityReward = [Point(Wood, 20), Point(Food, 10)];
        popup = _host.Registry.Open<RewardCommonPopup>()!;
        _host.Step();

        Assert.Equal(["20", "10"], Quantities(popup));
    }

    [Fact]
    public void ClosingTheList_FliesEachRewardOnce_ToTheAchievementTarget()
    {
        UiParameterContainer.ActivityReward = [Point(Food, 100), Point(Wood, 200)];
        var popup = _host.Registry.Open<RewardCommonPopup>()!;
        _host.Step();

        popup.Close();

        var flights = _host.Registry.All.OfType<RewardParticleStackable>().ToList();
        Assert.Equal(2, flights.Count);
        // The container holds one info, so this checks the target found there after both flights
        // have started.
        Assert.Equal(_achievements, UiParameterContainer.RewardParticleInfo!.Value.Target);
    }

    [Fact]
    public void APointRewardRow_HasNoFrameOrTooltip_AndFliesAsAnIcon()
    {
        var row = Entity(Point(Food, 1_500), 1_500);
        // The bar has to be open before PlayParticle, since its food row is where the flight is to
        // go.
        var target = FoodRowMarker();

        Assert.True(row.Open());
        Assert.Equal("x 1,500", row.Find<TextLabel>(RewardEntity.QuantityText)!.Text);
        Assert.Equal((false, false), (row.Find<Image>(RewardEntity.IconBorder)!.Enabled, row.Find<Button>(RewardEntity.Button)!.Enabled));

        row.PlayParticle();

        // The two flight kinds are told apart by type: a point row sends an icon, while the list
        // popup sends stackables.
        Assert.Single(_host.Registry.All.OfType<RewardParticleIcon>());
        Assert.Empty(_host.Registry.All.OfType<RewardParticleStackable>());
        Assert.Equal(target, UiParameterContainer.RewardParticleInfo!.Value.Target);
    }

    [Fact]
    public void ARewardRowOfAKindWithoutALook_DoesNotOpen()
    {
        // LordExp is a kind the row cannot draw: Open returns false and logs one line, and no
        // exception is thrown.
        var row = Entity(new RewardManipulator(new RewardRandomData { Type = RewardRandomType.LordExp, Quantity = 10 }, 1), 10);

        Assert.False(row.Open());
        Assert.Single(_host.Log.Containing("NOT IMPLEMENTED : LordExp"));
    }

    private static RewardManipulator Point(long key, int quantity) => new(new RewardRandomData { Type = RewardRandomType.Point, RewardId = key, Quantity = quantity }, 1);

    /// <summary>
    /// Destruction is deferred, so rows of an earlier opening can still be in the list; those
    /// already asked to go are skipped.
    /// </summary>
    private static List<string> Quantities(RewardCommonPopup popup) =>
        popup.List.GetAllEntries<RewardSlotItem>(RewardCommonPopup.RewardList)
            .Where(static row => !row.SceneObject.IsDestroyRequested)
            .Select(static row => row.Find<TextLabel>(RewardSlotItem.QuantityText)!.Text)
            .ToList();

    /// <summary>
    /// Reward and Quantity are set before the row is returned because Open draws from them; the
    /// caller opens it. The row hangs directly under the popup layer's canvas, without a window
    /// around it.
    /// </summary>
    private RewardEntity Entity(RewardManipulator reward, long quantity)
    {
        var row = TemplateRegistry.Instantiate(RewardTemplates.EntityPath, _host.Registry.GetLayerCanvas(UiLayers.Popup)!.SceneObject)!.GetComponent<RewardEntity>()!;
        row.Reward = reward;
        row.Quantity = quantity;
        return row;
    }

    /// <summary>
    /// Returns the row's animation child, not the row itself, as that is the object a flight takes
    /// as its target.
    /// </summary>
    private SceneObject FoodRowMarker()
    {
        var bar = _host.Registry.Open<ResourceStatusPanel>()!;
        _host.Step();
        return bar.List.GetAllEntries<ResourceStatusPanelItem>(ResourceStatusRows.List).Single(r => r.Point!.Record.Key == Food).Find(ResourceStatusItem.Animation)!;
    }
}
