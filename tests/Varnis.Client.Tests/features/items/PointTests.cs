/*
 * Checks point balances: the gain that publishing records, the castle level a resource needs, the
 * effects, materials and VIP levels derived from keys and rows, and the lookups of the player's
 * point center. The constructor imports four point rows and three VIP rows. The tests merge
 * balances with Upsert, call Shout where publishing matters, and read the point itself or the
 * signed-in player's center. A merged quantity can be read at once, but the last gain and the
 * previous quantity move only at Shout.
 */
using Varnis.Data;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Items;

public sealed class PointTests : IDisposable
{
    private readonly ItemsHost _host = new();
    private readonly List<string> _heard = [];

    public PointTests()
    {
        // Wood and Stone have no row here, so whatever the tests still expect of them must come
        // from the key alone. Iron's icon path climbs out of its folder, which the particle
        // material test relies on.
        Import(_host.Tables.Point,
            Row<PointData>(("Key", ItemKey.Point.Gold), ("Type", "Cash"), ("IconPath", "icon/point/gold")),
            Row<PointData>(("Key", ItemKey.Point.Food), ("Type", "Resource"), ("SubType", "Food"), ("IconPath", "icon/point/food")),
            Row<PointData>(("Key", ItemKey.Point.Iron), ("Type", "Resource"), ("SubType", "Iron"), ("IconPath", "../../secret/iron")),
            Row<PointData>(("Key", ItemKey.Point.VipPoint), ("Type", "Etc")));
        // NeedPoint is the cost of the step from the level before, not a running total: level 1
        // starts at 100 points and level 2 at 100 + 200 = 300.
        Import(_host.Tables.Vip,
            Row<VipData>(("Key", 1), ("Vip", 0), ("NeedPoint", 0)),
            Row<VipData>(("Key", 2), ("Vip", 1), ("NeedPoint", 100)),
            Row<VipData>(("Key", 3), ("Vip", 2), ("NeedPoint", 200)));
    }

    private PointManager Points => _host.Managers.PointManager;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TwoMergesBeforeOnePublishing_AddUpToOneChange_AndAnUnchangedPublishingKeepsIt()
    {
        // Published before the handlers are attached, so that 100 becomes the base of the later
        // gain and is not heard.
        Points.Upsert([Balance(1, ItemKey.Point.Food, 100)]);
        Points.Shout();
        Points.OnUpsert += points => _heard.Add("upsert " + points.Count);
        GameStateHelper.OnPointChanged += () => _heard.Add("point");

        Points.Upsert([Balance(1, ItemKey.Point.Food, 150)]);
        Points.Upsert([Balance(1, ItemKey.Point.Food, 170)]);
        var point = Points.FindByInstanceId(1)!;
        // After two more merges both values still date from the first publishing, which set 100 as
        // the base and counted no gain.
        Assert.Equal((0L, 100L), (point.LastAddedQuantity, point.PreviousQuantity));
        Points.Shout();
        // The gain spans both merges, 170 - 100 = 70, and not just the last step of 20. 170 is now
        // the base for the next publishing.
        Assert.Equal((70L, 170L), (point.LastAddedQuantity, point.PreviousQuantity));

        Points.Upsert([Balance(1, ItemKey.Point.Food, 170)]);
        Points.Shout();
        // An unchanged balance is still announced to both handlers, but the gain stays at 70
        // instead of being overwritten by 170 - 170 = 0.
        Assert.Equal((70L, 170L), (point.LastAddedQuantity, point.PreviousQuantity));
        Assert.Equal(["upsert 1", "point", "upsert 1", "point"], _heard);
    }

    /// <summary>
    /// Iron and Stone are tried one level below their limit and right on it: 14 and 15, 9 and 10.
    /// Gold is not among the resources tied to a castle level, so even level 30 does not allow it.
    /// </summary>
    [Theory]
    [InlineData(ItemKey.Point.Food, 1, true)]
    [InlineData(ItemKey.Point.Wood, 1, true)]
    [InlineData(ItemKey.Point.Iron, 14, false)]
    [InlineData(ItemKey.Point.Iron, 15, true)]
    [InlineData(ItemKey.Point.Stone, 9, false)]
    [InlineData(ItemKey.Point.Stone, 10, true)]
    [InlineData(ItemKey.Point.Gold, 30, false)]
    public void AResourceIsAllowed_FromItsCastleLevel(long key, int castleLevel, bool allowed)
    {
        _host.SignIn(castleLevel: castleLevel);
        Points.Upsert([Balance(1, key, 10)]);

        Assert.Equal(allowed, Points.FindByInstanceId(1)!.Allowed);
        // Gold ends in the branch that logs and refuses. The count of 0 for the other keys proves
        // that none of them lands there.
        Assert.Equal(key == ItemKey.Point.Gold ? 1 : 0, _host.Log.Containing("NOT IMPLEMENTATION.").Count);
    }

    [Fact]
    public void ARessourceOfAnOwnerNotHeld_IsNotAllowed()
    {
        // Owner 4444 has neither a user nor a castle record, so there is no level to compare. The
        // answer must then be false, not an exception.
        Points.Upsert([Balance(1, ItemKey.Point.Iron, 10, uid: 4444)]);

        Assert.False(Points.FindByInstanceId(1)!.Allowed);
    }

    /// <summary>
    /// Wood and Stone get their own effects although they have no row, so the key decides. Gold,
    /// which is none of the four resources, falls back to Box.
    /// </summary>
    [Theory]
    [InlineData(ItemKey.Point.Food, ReceivingEffectType.ResourceFood)]
    [InlineData(ItemKey.Point.Wood, ReceivingEffectType.ResourceWood)]
    [InlineData(ItemKey.Point.Iron, ReceivingEffectType.ResourceIron)]
    [InlineData(ItemKey.Point.Stone, ReceivingEffectType.ResourceStone)]
    [InlineData(ItemKey.Point.Gold, ReceivingEffectType.Box)]
    public void ThePointsReceivingEffect_IsItsResourceOrABox(long key, ReceivingEffectType effect)
    {
        Points.Upsert([Balance(1, key, 10)]);

        Assert.Equal(effect, Points.FindByInstanceId(1)!.ReceivingEffectType);
    }

    /// <summary>
    /// The last segment of the icon path names the material: icon/point/food gives food. Iron's
    /// path contains .. and Stone has no row, and both give an empty string.
    /// </summary>
    [Theory]
    [InlineData(ItemKey.Point.Food, "ui/material_prefab/food")]
    [InlineData(ItemKey.Point.Iron, "")]
    [InlineData(ItemKey.Point.Stone, "")]
    public void TheParticleMaterial_IsNamedAfterTheIcon_AndAnEscapingIconGivesNone(long key, string path)
    {
        Points.Upsert([Balance(1, key, 10)]);

        Assert.Equal(path, Points.FindByInstanceId(1)!.ParticleMaterialPath);
    }

    [Fact]
    public void ThePlayersCenter_FindsBalancesByKeyTypeAndSubType_AndGivesZeroForWhatIsLacking()
    {
        var me = _host.SignIn();
        // Both players hold Food, 100000 and 7, so a lookup that ignored the owner would show up
        // in the quantity or in All.
        Points.Upsert([Balance(1, ItemKey.Point.Gold, 500), Balance(2, ItemKey.Point.Food, 100_000), Balance(3, ItemKey.Point.Food, 7, uid: Other)]);
        var center = me.PointCenter;

        Assert.Equal((500L, 100_000L, 0L, 0L), (center.GoldQuantity, center.FoodQuantity, center.IronQuantity, center.HeroCoin));
        Assert.Equal(1, center.GoldInstanceId);
        Assert.Equal(100_000, center.QuantityByResourceType(ResourceType.Food));
        // A resource type without a match gives null from the lookup but 0 from the quantity, so
        // callers of the lookup have to check.
        Assert.Null(center.FindByResourceType(ResourceType.None));
        Assert.Equal(0, center.QuantityByResourceType(ResourceType.None));
        Assert.Equal(2, center.FindMineBySubType("Food")!.Record.InstanceId);
        // Sub types come from the point row and are compared with regard to case.
        Assert.Null(center.FindMineBySubType("food"));
        Assert.Equal([1L, 2L], center.All.Select(p => p.Record.InstanceId));
    }

    /// <summary>
    /// 150 points are past the 100 of level 1 and short of the 300 of level 2, hence 150/300. At
    /// the top level the label turns into a text key, also for 450, which lies beyond the last
    /// threshold.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0/100")]
    [InlineData(150, 1, "150/300")]
    [InlineData(300, 2, "$str_ui_MAX_txt")]
    [InlineData(450, 2, "$str_ui_MAX_txt")]
    public void TheVipLevel_AndItsLabel_FollowTheVipPoints(long vipPoints, int level, string label)
    {
        var me = _host.SignIn();
        Points.Upsert([Balance(1, ItemKey.Point.VipPoint, vipPoints)]);
        var center = me.PointCenter;

        Assert.Equal(level, center.VipLevel);
        Assert.Equal(label, center.VipLabel);
        Assert.Equal((2, 0, 300L), (center.MaxVipLevel, center.MinVipLevel, center.MaxVipPoint));
    }

    [Fact]
    public void APointMadeBeforeTheLocalPlayer_TellsOfTheVipLevelAtItsFirstPublishing_OnceOnly()
    {
        // The order matters: the balances are merged while there is no local player, and the
        // handler is attached after signing in, so only calls made by the publishing are heard.
        Points.Upsert([Balance(1, ItemKey.Point.Food, 10), Balance(2, ItemKey.Point.VipPoint, 150)]);
        _host.SignIn();
        GameStateHelper.OnVipLevelChanged += () => _heard.Add("vip");

        Points.Shout();
        // One call for each of the two points, the Food balance included, because each tells of
        // the VIP level at its own first publishing.
        Assert.Equal(["vip", "vip"], _heard);
        Points.Upsert([Balance(1, ItemKey.Point.Food, 20)]);
        Points.Shout();
        Assert.Equal(["vip", "vip"], _heard);
    }

    [Fact]
    public void AnImitatedBalance_IsTheLocalPlayers_WithANegativeId_AndNoManagerHoldsIt()
    {
        // Signing in comes first because the imitated balance takes the local player's id as its
        // owner.
        _host.SignIn();
        var gold = ImitatedPoint.CreateFrom(ItemKey.Point.Gold, 500);
        var item = ImitatedStackable.CreateFrom(123456, 3);

        // Negative ids set the imitations apart from the balances the managers hold under positive
        // ids, and the point and the stackable must not share one either.
        Assert.True(gold.Record.InstanceId < 0);
        Assert.True(item.Record.InstanceId < 0);
        Assert.NotEqual(gold.Record.InstanceId, item.Record.InstanceId);
        Assert.Equal((Me, 500L), (gold.Record.UserInstanceId, gold.Quantity));
        Assert.Null(Points.FindByInstanceId(gold.Record.InstanceId));
        Assert.Null(item.Data);
        Assert.Single(_host.Log.Containing("NOT EXIST : StackableData 123456"));
    }

    [Fact]
    public void APointWithoutARow_HasNoRowNoMaterialAndNoIcon_AndSaysSo()
    {
        Points.Upsert([Balance(1, 12345, 10)]);
        var point = Points.FindByInstanceId(1)!;
        // The reward adapter depends on the same missing row, so its icon and title fall back to
        // empty strings and its effect to Box.
        var reward = new RewardManipulator(new RewardRandomData { Type = RewardRandomType.Point, RewardId = 12345, Quantity = 1 }, 1);

        Assert.Null(point.Data);
        Assert.Equal(string.Empty, point.ParticleMaterialPath);
        Assert.Equal((string.Empty, string.Empty, ReceivingEffectType.Box), (reward.IconPath, reward.Title, reward.ReceivingEffectType));
        Assert.NotEmpty(_host.Log.Containing("NOT EXIST : PointData 12345"));
    }
}
