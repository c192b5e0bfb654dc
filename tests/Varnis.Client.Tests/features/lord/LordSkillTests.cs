/*
 * Checks which lord skills a player sees and may use, as decided by the talents on the active
 * talent page. The constructor fills the tables, builds the placeholder skills from them, then
 * gives the player a lord, two talent pages and a mastered talent on each page. Tests add held
 * skills with Own, change points with Spend or switch pages with SetActivePage, and read the
 * outcome back through Center.
 */
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Lord;

public sealed class LordSkillTests : IDisposable
{
    private const long PageA = 61;
    private const long PageB = 62;
    private const long Buff = 501;
    private const long Treat = 502;
    /// <summary>
    /// Has a skill row but no talent that grants it, so the manager builds a placeholder for it
    /// while the player's list leaves it out.
    /// </summary>
    private const long Ungranted = 503;
    private const long BuffTalent = 11;
    private const long TreatTalent = 12;

    private readonly LordHost _host = new();

    public LordSkillTests()
    {
        Import(_host.Items.Tables.LordSkill, Skill(Buff, 600), Skill(Treat, 60), Skill(Ungranted, 60));
        Import(_host.Items.Tables.LordTalent, Talent(BuffTalent, Buff, 2), Talent(TreatTalent, Treat, 1));
        // The treatment talent has no place in a tree, so only its record on the second page grants it.
        Import(_host.Items.Tables.LordTalentUi, Ui(BuffTalent));
        // The placeholders are made from the skill rows, so this has to follow the imports above.
        _host.Managers.LordSkillManager.BuildDummies();
        SetActivePage(PageA);
        _host.Lord(5000);
        _host.Managers.LordTalentPageManager.Upsert([Page(PageA), Page(PageB)]);
        // The buff talent has two levels and gets two points, so it is mastered on page A; one
        // point masters the treatment talent on page B.
        Spend(BuffTalent, 2, PageA);
        Spend(TreatTalent, 1, PageB);
    }

    public void Dispose() => _host.Dispose();

    private UserLordSkillCenter Center => _host.User.LordSkillCenter;

    private static DateTime Now => TimeHelper.UtcNow;

    private static string Skill(long key, float coolTime) => Row<LordSkillData>(("Key", key), ("CoolTime", coolTime), ("ActionType", LordSkillActionType.AttachBuff));

    private static string Talent(long key, long grant, int maxLevel) =>
        Row<LordTalentData>(("Key", key), ("CategoryType", CategoryType.Battle), ("MaxLevel", maxLevel), ("GrantType", GrantType.LordSkill), ("GrantKey", grant));

    private static string Ui(long key) => Row<LordTalentUiData>(("Key", key), ("TalentKey", key));

    private static LordTalentPageDataRecord Page(long iid) => new() { InstanceId = iid, UserInstanceId = LordHost.Me };

    private void SetActivePage(long page) =>
        _host.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = LordHost.Me, KingdomInstanceId = LordHost.KingdomId, ActiveLordTalentPageId = page }]);

    /// <summary>
    /// The id joins page and talent, such as 61 * 100 + 11 = 6111, so a second call for the same
    /// pair changes that record's points, while the same talent on the other page keeps its own
    /// record.
    /// </summary>
    private void Spend(long key, int point, long page) =>
        _host.Managers.LordTalentManager.Upsert([new LordTalentDataRecord { InstanceId = (page * 100) + key, DataKey = key, LordTalentPageInstanceId = page, Point = point, UserInstanceId = LordHost.Me }]);

    /// <summary>
    /// The player's id is part of the record's id, so the same skill held by two players gives two
    /// separate records.
    /// </summary>
    private LordSkill Own(long key, DateTime lastUse, long uid = LordHost.Me)
    {
        _host.Managers.LordSkillManager.Upsert([new LordSkillDataRecord { InstanceId = 7000 + key + uid, DataKey = key, LastUseTime = lastUse, UserInstanceId = uid }]);
        return _host.Managers.LordSkillManager.FindByInstanceId(7000 + key + uid)!;
    }

    private long[] Listed => [.. Center.All.Select(skill => skill.Data!.Key)];

    [Fact]
    public void TheList_HoldsTheSkillsTheActivePageGrants_AsPlaceholdersUntilHeld_AndFollowsAPageSwitchAtOnce()
    {
        Assert.Equal([Buff], Listed);
        Assert.True(Assert.Single(Center.All).IsDummy);

        var held = Own(Buff, DateTime.MinValue);
        // The held skill takes the placeholder's place in the list instead of standing beside it.
        Assert.Same(held, Assert.Single(Center.All));
        Assert.Equal([held], Center.Owned);
        Assert.Empty(Center.Unowned);

        // The second page holds the treatment talent's record and a placeholder of the buff talent.
        SetActivePage(PageB);
        // Buff stays listed through its talent's placeholder, but that talent has no points on
        // page B, so being listed does not make it usable.
        Assert.Equal([Buff, Treat], Listed);
        Assert.True(Center.GetSkill(Treat)!.IsDummy);
        Assert.False(Center.CheckUsable(Buff));
        Assert.Equal(Listed.Where(Center.CheckUsable).ToHashSet(), Center.UsableKeys());
    }

    /// <summary>
    /// The talent's top level is 2, so one point leaves the skill locked even though the player
    /// holds it.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void ASkill_IsUsableOnlyWhileItsGrantingTalentIsMastered(int point, bool usable)
    {
        Own(Buff, DateTime.MinValue);
        Spend(BuffTalent, point, PageA);

        Assert.Equal(usable, Center.CheckUsable(Buff));
        Assert.False(Center.CheckUsable(Ungranted));
        Assert.Equal(usable ? [Buff] : [], Center.UsableKeys());
    }

    /// <summary>
    /// The cooldown is 600 seconds and its end is inclusive: a use exactly 600 seconds ago allows
    /// another, one 599 seconds ago does not.
    /// </summary>
    [Theory]
    [InlineData(-700, true)]
    [InlineData(-600, true)]
    [InlineData(-599, false)]
    [InlineData(0, false)]
    public void AUse_NeedsAHeldGrantedSkillOutOfItsCooldown(int lastUseSeconds, bool canUse)
    {
        var skill = Own(Buff, Now.AddSeconds(lastUseSeconds));

        Assert.Equal(canUse, Center.CanUse(skill, Now));
    }

    [Fact]
    public void APlaceholder_AnotherPlayersSkill_OrNoSkill_CannotBeUsed_ThoughNeverUsedHeldOnesAreReady()
    {
        Assert.False(Center.CanUse(Center.GetSkill(Buff), Now));
        Assert.False(Center.CanUse(null, Now));
        Assert.False(Center.CanUse(Own(Buff, DateTime.MinValue, LordHost.Other), Now));
        // DateTime.MinValue stands for never used, which leaves the cooldown long past.
        Assert.True(Center.CanUse(Own(Buff, DateTime.MinValue), Now));
    }

    [Fact]
    public void AResetOfTheManagers_DropsThePlaceholders_AndTheyAreBuiltAgain()
    {
        _host.Managers.LordSkillManager.Reset();
        Assert.Empty(_host.Managers.LordSkillManager.Dummies);

        _host.Managers.BuildDummies();
        // The rebuilt placeholders come in the order of the table's rows and include the skill
        // that no talent grants.
        Assert.Equal([Buff, Treat, Ungranted], _host.Managers.LordSkillManager.Dummies.Select(dummy => dummy.Data!.Key));
        Assert.NotNull(_host.Managers.LordSkillManager.FindByDataKeyInDummies(Ungranted));
    }
}
