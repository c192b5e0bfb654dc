using System.Xml.Linq;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.StandInServer;

namespace Varnis.App.Tests.SampleData;

/// <summary>The built-in sample tables and the stand-in server's sample player agree on every item, point and reward they name.</summary>
public sealed class SampleItemsTests
{
    private static readonly string Root = Path.Combine(AppContext.BaseDirectory, "resources");
    private static readonly SamplePlayer Player = new SamplePlayerBuilder().Build();

    private static readonly DataCache<StackableData> Items = Table<StackableData>("StackableList");
    private static readonly DataCache<PremiumStackableData> Premiums = Table<PremiumStackableData>("PremiumStackableList");
    private static readonly DataCache<PointData> Points = Table<PointData>("PointList");
    private static readonly DataCache<UnitData> Units = Table<UnitData>("UnitList");

    [Fact]
    public void EveryBalanceAndItemOfTheSamplePlayer_HasItsRow()
    {
        Assert.All(Player.Items(), item => Assert.NotNull(Items.Find(item.Key)));
        Assert.All(Player.PremiumItems(), item => Assert.NotNull(Premiums.Find(item.Key)));
        Assert.All(Player.Points(), point => Assert.NotNull(Points.Find(point.Key)));
    }

    [Fact]
    public void TheSamplePlayer_HoldsResourceItemsOfEachKind_BoxesGachaTicketsAndHeroPieces()
    {
        var held = Player.Items().Select(item => Items.Find(item.Key)!).ToList();

        Assert.Equal(["Food", "Iron", "Stone", "Wood"], held.Where(row => row.Category == StackableCategoryType.Resource).Select(row => row.SubType).Distinct().Order());
        Assert.Equal(2, held.Count(row => row.Type == StackableEffecType.Box));
        Assert.Contains(held, row => row.Key == 500001);
        Assert.Contains(held, row => row.Key == 500002);
        // Selina's badges, and Maren's, enough to summon her.
        var pieces = held.Where(row => row.Type == StackableEffecType.Fragment).ToList();
        Assert.Equal(2, pieces.Count);
        Assert.All(pieces, piece => Assert.Contains(Units.Values, unit => unit.NeedPointKey == piece.Key));
    }

    [Fact]
    public void EveryRewardOfTheSamplePlayer_HasAReason_AndEachResultItsRow()
    {
        Assert.Equal(Player.Rewards().Length, Player.Rewards().Select(reward => reward.Reason).Distinct().Count());
        Assert.All(Player.Rewards().SelectMany(reward => reward.Results ?? []), result => Assert.True(Described(result), result.Type + " " + result.DataKey));
    }

    [Fact]
    public void EveryBox_NamesAModuleSet_WhoseRandomSetsHaveRows()
    {
        var modules = Table<RewardModuleData>("RewardModuleList").Values;
        var randoms = Table<RewardRandomData>("RewardRandomList").Values;

        Assert.All(Items.Values.Where(row => row.Type == StackableEffecType.Box), box =>
        {
            var sets = modules.Where(module => module.SetId == box.Value1).Select(module => module.RewardRandomSetId).ToList();
            Assert.NotEmpty(sets);
            Assert.All(sets, set => Assert.Contains(randoms, row => row.SetId == set));
        });
    }

    [Fact]
    public void ShopGachaRewardAndSellingRows_NameRowsThatExist()
    {
        Assert.All(Table<ShopData>("ShopList").Values, shop => Assert.True(Items.Find(shop.GoodsDataKey) is not null || Premiums.Find(shop.GoodsDataKey) is not null));
        Assert.Equal([1L, 2, 3, 4], Table<GachaModuleData>("GachaModuleList").Values.Select(module => module.Key));
        Assert.All(Table<GachaModuleData>("GachaModuleList").Values, module => Assert.NotNull(Items.Find(module.PriceDataKey)));
        Assert.All(Table<RewardRandomData>("RewardRandomList").Values, row => Assert.True(
            row.Type == RewardRandomType.Stackable ? Items.Find(row.RewardId) is not null : Points.Find(row.RewardId) is not null));
        Assert.All(Table<SellingData>("SellingList").Values, row => Assert.True(row.Type switch
        {
            RewardResultType.PremiumStackable => Premiums.Find(row.Key) is not null,
            RewardResultType.Stackable => Items.Find(row.RewardId) is not null,
            _ => Points.Find(row.RewardId) is not null,
        }));
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("ko-KR")]
    public void EveryTextKeyOfTheItemAndPointRows_HasItsText(string locale)
    {
        var keys = XDocument.Load(Path.Combine(Root, "locale", locale + ".xml")).Root!.Elements("LocaleString").Select(e => (string)e.Element("Key")!).ToHashSet();
        var named = Items.Values.SelectMany(row => new[] { row.DisplayName, row.Description, row.TooptipDescription })
            .Concat(Premiums.Values.SelectMany(row => new[] { row.DisplayName, row.Description, row.TooptipDescription }))
            .Concat(Points.Values.Select(row => row.DisplayName))
            .Concat(Units.Values.Select(row => row.DisplayName))
            .Concat(["$str_ui_minute", "$str_ui_hour", "$str_ui_MAX_txt"]);

        Assert.All(named, key => Assert.Contains(key!, keys));
    }

    private static bool Described(RewardResult result) => result.Type switch
    {
        RewardResultType.Stackable => Items.Find(result.DataKey) is not null,
        RewardResultType.PremiumStackable => Premiums.Find(result.DataKey) is not null,
        RewardResultType.Point => Points.Find(result.DataKey) is not null,
        _ => false,
    };

    private static DataCache<T> Table<T>(string name)
        where T : BaseData
    {
        var cache = new DataCache<T>();
        cache.Import(File.ReadAllBytes(Path.Combine(Root, "BaseData", name + ".xml")));
        return cache;
    }
}
