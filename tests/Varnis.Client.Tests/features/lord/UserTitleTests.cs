/*
 * Tests held titles: which copy counts as equipped, what its passives add, and how relics are
 * listed. The constructor imports titles and passives and then builds the placeholders. Hold files
 * or deletes a copy and Equip sets the title key on the local user, after which the tests read the
 * user's TitleCenter and AbilityCenter.
 */
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Lord;

public sealed class UserTitleTests : IDisposable
{
    private const long Crown = 10;
    private const long Relic = 20;
    private const long Plain = 30;

    private readonly LordHost _host = new();

    public UserTitleTests()
    {
        // Plain names no passive group, unlike the other two.
        Import(_host.Items.Tables.UserTitle,
            Row<UserTitleData>(("Key", Crown), ("Grade", "Artisan"), ("UserTitlePassiveGroupdId", 1)),
            Row<UserTitleData>(("Key", Relic), ("Grade", "Relic"), ("UserTitlePassiveGroupdId", 2)),
            Row<UserTitleData>(("Key", Plain), ("Grade", "Antique")));
        Import(_host.Items.Tables.UserTitlePassive,
            Row<UserTitlePassiveData>(("Key", 1), ("GroupId", 1), ("ValueType", "CampaignArmyAttackPower"), ("Value", 10), ("StackAdditionalValue", 2.9)),
            Row<UserTitlePassiveData>(("Key", 2), ("GroupId", 1), ("ValueType", "HeroSkillActiveLevelPlus"), ("Value", 1)),
            Row<UserTitlePassiveData>(("Key", 3), ("GroupId", 0), ("ValueType", "CampaignArmyAttackPower"), ("Value", 500)));
        // Has to follow the imports, because the placeholders are made from the title table.
        _host.Managers.UserTitleManager.BuildDummies();
    }

    public void Dispose() => _host.Dispose();

    private UserTitleManager Manager => _host.Managers.UserTitleManager;

    /// <summary>
    /// A repeated iid updates that copy, which is how the tests change its holder or delete it.
    /// </summary>
    private void Hold(long iid, long key, long uid = LordHost.Me, bool deleted = false) =>
        Manager.Upsert([new UserTitleDataRecord { InstanceId = iid, DataKey = key, UserInstanceId = uid, Deleted = deleted }]);

    private void Equip(long key) =>
        _host.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = LordHost.Me, KingdomInstanceId = LordHost.KingdomId, EquipUserTitleDataKey = key }]);

    [Fact]
    public void TheEquippedTitle_IsThePlayersOwnNewestCopy_EvenWhenAnotherPlayerGainedTheKeyLater()
    {
        Hold(1, Crown);
        Hold(2, Crown);
        Hold(3, Crown, LordHost.Other);
        Equip(Crown);
        var center = _host.User.TitleCenter;

        // Copy 3 is newer but belongs to another player, so the equipped title is copy 2 and the
        // count is 2. The manager's own look-up by key ignores the holder and gives 3.
        Assert.Equal((2L, 2), (center.EquippedUserTitle!.Record.InstanceId, center.Count(Crown)));
        Assert.Equal(3L, Manager.FindByDataKey(Crown)!.Record.InstanceId);

        // Deleting the newest copy makes the look-up fall back to the next one still held, without
        // equipping again.
        Hold(2, Crown, deleted: true);
        Assert.Equal(1L, center.EquippedUserTitle!.Record.InstanceId);
        Hold(3, Crown, LordHost.Other, deleted: true);
        Assert.Equal(1L, Manager.FindByDataKey(Crown)!.Record.InstanceId);
    }

    [Fact]
    public void TheEquippedPassives_StackPerCopy_AndNoTitleGivesNothing()
    {
        var abilities = _host.User.AbilityCenter;
        Assert.Equal(0f, abilities.UserTitleAbilityCalculator.SumAll(OptionType.CampaignArmyAttackPower));
        Assert.Equal(0, _host.User.TitleCenter.SkillOptionStat);

        Hold(1, Crown);
        Hold(2, Crown);
        Equip(Crown);

        // The first copy gives the full value and the second adds the stack value: 10 + 2.9 =
        // 12.9, with the fraction kept.
        Assert.Equal(10f + 2.9f, _host.User.AbilityCenter.UserTitleAbilityCalculator.SumAll(OptionType.CampaignArmyAttackPower), 3);
        Assert.Equal(2, _host.User.TitleCenter.SkillOptionStat);
    }

    [Fact]
    public void ARelicNobodyHolds_IsListedAsItsPlaceholder_UntilACopyIsHeld_AndAgainOnceItIsGone()
    {
        // Instance id 0 marks the placeholder, which gives way once a real copy exists, whoever
        // holds it.
        Assert.Equal([0L], _host.User.TitleCenter.Relics.Select(title => title.Record.InstanceId));

        Hold(5, Relic, LordHost.Other);
        Assert.Equal([5L], _host.User.TitleCenter.Relics.Select(title => title.Record.InstanceId));
        // Another player's relic is listed but does not count as the local player's.
        Assert.False(_host.User.TitleCenter.HaveRelics);

        Hold(5, Relic, LordHost.Other, deleted: true);
        Assert.Equal([0L], _host.User.TitleCenter.Relics.Select(title => title.Record.InstanceId));
    }

    [Fact]
    public void AChangeOfHolder_IsToldOnce()
    {
        Hold(5, Relic, LordHost.Other);
        var title = Manager.FindByInstanceId(5)!;
        Hold(5, Relic);

        // Reading UserChanged clears it. The tuple is evaluated left to right, so the first read
        // gives true and the second false.
        Assert.Equal((true, false), (title.UserCenter.UserChanged, title.UserCenter.UserChanged));
    }
}
