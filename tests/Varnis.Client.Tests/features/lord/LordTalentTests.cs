/*
 * Checks how points spent on lord talents are counted, what they unlock and what they add to the
 * player's abilities. The constructor imports talent rows and their places in the trees, then
 * creates a lord with enough experience for a budget of 7 points and two pages, of which page A is
 * active. Spend writes a talent's points to a page, and the tests read the effect through the
 * talent itself, the player's talent center, the lord's point budget or the ability sums.
 */
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Lord;

public sealed class LordTalentTests : IDisposable
{
    private const long PageA = 61;
    private const long PageB = 62;
    private const long Root = 1;
    private const long Second = 2;
    private const long Either = 3;
    private const long Both = 4;
    private const long Costly = 5;
    /// <summary>
    /// Has a talent row but no place in a tree, so pages get no placeholder for it.
    /// </summary>
    private const long Hidden = 6;
    /// <summary>
    /// Named as a requisite by Unknown but has no row of its own, so no page can hold it.
    /// </summary>
    private const long Orphan = 7;
    private const long Unknown = 8;

    private readonly LordHost _host = new();

    public LordTalentTests()
    {
        Import(_host.Items.Tables.LordTalent,
            Talent(Root, CategoryType.Battle, 3, formula: 3, value: 2),
            Talent(Second, CategoryType.Battle, 2),
            Talent(Either, CategoryType.Management, 1, RequisiteType.OR, Root, Second),
            Talent(Both, CategoryType.Management, 1, RequisiteType.AND, Root, Second),
            Talent(Costly, CategoryType.Balanced, 5, cost: 3),
            Talent(Hidden, CategoryType.Battle, 1),
            Talent(Unknown, CategoryType.Battle, 1, RequisiteType.AND, Orphan));
        Import(_host.Items.Tables.LordTalentUi, Ui(Root), Ui(Second), Ui(Either), Ui(Both), Ui(Costly), Ui(Unknown));
        Import(_host.Items.Tables.Option, Row<OptionEnumData>(("Key", 1), ("Type", "CampaignArmyAttackPower")));
        _host.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = LordHost.Me, KingdomInstanceId = LordHost.KingdomId, ActiveLordTalentPageId = PageA }]);
        _host.Lord(5000);
        _host.Managers.LordTalentPageManager.Upsert([Page(PageA), Page(PageB)]);
    }

    public void Dispose() => _host.Dispose();

    private UserLordTalentCenter Center => _host.User.LordTalentCenter;

    /// <summary>
    /// Builds one talent row. Requisite keys left at 0 are dropped, so Root and Second become
    /// "&lt;long&gt;1&lt;/long&gt;&lt;long&gt;2&lt;/long&gt;" and a talent without requisites gets
    /// an empty text.
    /// </summary>
    private static string Talent(long key, CategoryType category, int maxLevel, RequisiteType requisite = RequisiteType.None, long first = 0, long second = 0, int cost = 1, int formula = 1, float value = 1) =>
        Row<LordTalentData>(("Key", key), ("CategoryType", category), ("MaxLevel", maxLevel), ("RequisiteType", requisite), ("TalentPointCost", cost),
            ("RequisiteTalentKeys", string.Concat(new[] { first, second }.Where(k => k != 0).Select(k => $"<long>{k}</long>"))),
            ("OptionType1", "CampaignArmyAttackPower"), ("FormulaType1", formula), ("Value1", value));

    private static string Ui(long key) => Row<LordTalentUiData>(("Key", key), ("TalentKey", key));

    private static LordTalentPageDataRecord Page(long iid) => new() { InstanceId = iid, UserInstanceId = LordHost.Me };

    /// <summary>
    /// Sets the points rather than adding to them: the id depends on page and key alone, such as 61
    /// * 100 + 1 = 6101, so a repeated call updates the same record. The talent is then looked up
    /// by key and page.
    /// </summary>
    private LordTalent Spend(long key, int point, long page = PageA)
    {
        _host.Managers.LordTalentManager.Upsert([new LordTalentDataRecord { InstanceId = (page * 100) + key, DataKey = key, LordTalentPageInstanceId = page, Point = point, UserInstanceId = LordHost.Me }]);
        return Talent(key, page);
    }

    private LordTalent Talent(long key, long page = PageA) => _host.Managers.LordTalentManager.FindByDataKeyAndPageInstanceId(key, page)!;

    [Fact]
    public void EveryPage_HoldsAPlaceholderForEachRowWithAPlaceInATree_AndARecordTakesItsPlaceholdersPlace()
    {
        // Seven talents have rows but Hidden has no place in a tree, which leaves six. The count
        // stays at six after a record arrives, because the record fills the placeholder instead of
        // adding a talent.
        Assert.Equal(6, _host.Managers.LordTalentManager.All.Count(talent => talent.PageInstanceId == PageA));
        Assert.Null(_host.Managers.LordTalentManager.FindByDataKeyAndPageInstanceId(Hidden, PageA));

        var placeholder = Talent(Root);
        // The object itself is kept, so a reference taken before any points were spent stays
        // current and can also be found by the record's id afterwards.
        Assert.Same(placeholder, Spend(Root, 2));
        Assert.Same(placeholder, _host.Managers.LordTalentManager.FindByInstanceId((PageA * 100) + Root));
        Assert.Equal(6, _host.Managers.LordTalentManager.All.Count(talent => talent.PageInstanceId == PageA));
    }

    /// <summary>
    /// Root is mastered at 3 points and Second at 2. OR needs one of them mastered, so Root at 2 is
    /// not enough; AND needs both. Unknown stays locked even with both mastered, because its
    /// requisite is missing from the page.
    /// </summary>
    [Theory]
    [InlineData(Either, 3, 0, true)]
    [InlineData(Either, 2, 0, false)]
    [InlineData(Both, 3, 0, false)]
    [InlineData(Both, 3, 2, true)]
    [InlineData(Root, 0, 0, true)]
    [InlineData(Unknown, 3, 2, false)]
    public void ARequisite_IsMetOnlyByMastery_AndOneThePageLacksIsNotMastered(long key, int root, int second, bool acquirable)
    {
        Spend(Root, root);
        Spend(Second, second);

        Assert.Equal(acquirable, Talent(key).Acquirable);
    }

    [Fact]
    public void OnlyTheActivePageCounts_InTreesAndInTheLordsRemainingPoints()
    {
        Spend(Root, 2);
        Spend(Either, 1);
        // Page B's points would far exceed the budget of 7, with Costly alone taking 5 * 3 = 15,
        // so counting them by mistake would show in the totals below.
        Spend(Root, 3, PageB);
        Spend(Costly, 5, PageB);

        Assert.Equal((2, 1, 0, 3), (Center.BattleApplyTotalPoint, Center.ManagementApplyTotalPoint, Center.BalanceApplyTotalPoint, Center.ApplyPoint));
        // Root's 2 points and Either's 1 leave 7 - 3 = 4.
        Assert.Equal(4, My.Lord!.TalentPointCenter.RemainPoint);
        // Root adds its value of 2 for each of 2 points and Either adds 1, so the sum is 5.
        Assert.Equal(2f * 2 + 1f, _host.User.AbilityCenter.LordTalentAbilityCalculator.SumAll(OptionType.CampaignArmyAttackPower));
    }

    /// <summary>
    /// A level of Costly takes 3 points from the budget of 7. With nothing spent, 7 pays for two
    /// whole levels, so mastering asks for 6. With 2 points in Root, 5 remain and pay for one
    /// level, so it asks for 3. With 2 or 1 left no level can be paid, and both answers turn false.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 7, true, 6, true)]
    [InlineData(2, 0, 0, 5, true, 3, true)]
    [InlineData(3, 2, 0, 2, false, 0, false)]
    [InlineData(0, 0, 1, 4, true, 3, true)]
    [InlineData(0, 0, 2, 1, false, 0, false)]
    public void ATalentOfThreePointsALevel_SpendsLevelTimesCost_AndMasteringTakesOnlyWholeLevelsTheBudgetPays(
        int root, int second, int costly, int remain, bool enough, int forMaster, bool enoughForMaster)
    {
        Spend(Root, root);
        Spend(Second, second);
        var talent = Spend(Costly, costly);

        Assert.Equal(remain, My.Lord!.TalentPointCenter.RemainPoint);
        Assert.Equal((enough, forMaster, enoughForMaster), (talent.PointEnoughState, talent.RequirePointForMaster, talent.PointEnoughStateForMaster));
    }

    [Fact]
    public void ATreesChangeMarks_AreConsumedByOneRead()
    {
        Spend(Root, 1);
        // Reading the property clears its mark, so the second read gives false. Root is a battle
        // talent, so the management mark was not set.
        Assert.True(Center.NeedUpdateBattles);
        Assert.False(Center.NeedUpdateBattles);
        Assert.False(Center.NeedUpdateManagements);
    }

    [Fact]
    public void AFreshBudget_IsFullAndNotResetable_AndTheNextLevelOfAMasteredTalentIsItsTop()
    {
        Assert.Equal((true, false), (Center.FullPointState, Center.Resetable));

        var root = Spend(Root, 3);
        var (_, value, next, max) = root.OptionCenter.Infomations.Single();
        // At the top level there is no further step, so the next value repeats the current one: 3
        // points * 2 = 6 for all three.
        Assert.Equal((6f, 6f, 6f), (value, next, max));
        Assert.Equal((false, true), (Center.FullPointState, Center.Resetable));
    }

    [Fact]
    public void ATalentWithoutItsRow_IsInNoTree_SpendsNothing_AndAnUnknownFormulaAddsNothingToTheSums()
    {
        // No talent row has the key 4242, so this record has no category that could put it in a
        // tree.
        _host.Managers.LordTalentManager.Upsert([new LordTalentDataRecord { InstanceId = 999, DataKey = 4242, LordTalentPageInstanceId = PageA, Point = 4, UserInstanceId = LordHost.Me }]);
        // Root is imported again with a formula the sums do not know. Its point still counts as
        // spent, but it adds 0 to the ability.
        Import(_host.Items.Tables.LordTalent, Talent(Root, CategoryType.Battle, 3, formula: 9, value: 2));
        _host.Managers.LordTalentManager.Upsert([new LordTalentDataRecord { InstanceId = 998, DataKey = Root, LordTalentPageInstanceId = PageB, Point = 1, UserInstanceId = LordHost.Me }]);
        _host.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = LordHost.Me, KingdomInstanceId = LordHost.KingdomId, ActiveLordTalentPageId = PageB }]);

        Assert.Equal(1, Center.ApplyPoint);
        Assert.DoesNotContain(Center.All, talent => talent.Record.InstanceId == 999);
        Assert.Equal(0f, _host.User.AbilityCenter.LordTalentAbilityCalculator.SumAll(OptionType.CampaignArmyAttackPower));
    }
}
