/*
 * Checks how the skill manager joins table rows with server records, and how the player's skill
 * and category centers sum up the result. Skills exist from the tables first; a record then
 * attaches to the one with its DataKey and makes it findable by InstanceId. The host has already
 * built and published a full set at level 0, so each test starts from there.
 */
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Research.ResearchHost;

namespace Varnis.Client.Tests.Features.Research;

public sealed class ResearchSkillManagerTests : IDisposable
{
    private readonly ResearchHost _host = new();

    public void Dispose() => _host.Dispose();

    private ResearchSkillManager Skills => _host.Managers.ResearchSkillManager;

    [Fact]
    public void The_tables_give_a_skill_for_each_row_placed_in_a_tree_and_a_record_takes_its_place_by_key()
    {
        // Hidden has a skill row but no tree position, so it is not built.
        Assert.Equal([Root, OtherSkill, And, Or, NoRow, Ghost], Skills.All.Select(static s => s.Data!.Key));
        var built = _host.Skill(Root);

        _host.Levels((Root, 2));

        // The object stays the same when a record arrives, so references held elsewhere see the
        // new level.
        Assert.Same(built, Skills.FindByInstanceId(InstanceIdOf(Root)));
        Assert.Equal(2, built.Record.Level);
    }

    [Fact]
    public void A_record_held_twice_in_one_reply_is_published_once()
    {
        _host.Levels((Root, 1));
        var published = new List<long>();
        // Attached after the first publish, so that the one below is the only one counted.
        Skills.OnUpsert += changed => published.AddRange(changed.Select(static s => s.Data!.Key));

        _host.Levels((Root, 2), (Root, 2));

        Assert.Equal([Root], published);
    }

    [Fact]
    public void Another_players_record_never_takes_over_the_local_players_skill()
    {
        _host.Levels((Root, 1));

        // It shares Root's DataKey under another InstanceId; taking it in would put level 3 and a
        // foreign owner on the local player's skill.
        Skills.Upsert([new ResearchSkillDataRecord { DataKey = Root, InstanceId = 999, Level = 3, UserInstanceId = Other }]);
        _host.Publish();

        Assert.Equal((1, Me), (_host.Skill(Root).Record.Level, _host.Skill(Root).Record.UserInstanceId));
        Assert.Null(Skills.FindByInstanceId(999));
        Assert.Contains(_host.Items.Log.Lines, line => line.Contains("left out", StringComparison.Ordinal));
    }

    [Fact]
    public void All_is_mastered_only_when_every_skill_held_is()
    {
        // Ghost is still at level 0, which alone keeps this false.
        _host.Levels((Root, 3), (OtherSkill, 2), (And, 1), (Or, 1), (NoRow, 1));
        Assert.False(_host.User.ResearchSkillCenter.AllMastered);

        _host.Levels((Ghost, 1));
        Assert.True(_host.User.ResearchSkillCenter.AllMastered);
    }

    [Fact]
    public void A_category_opens_with_its_record_and_sums_its_skills_levels()
    {
        var category = _host.User.ResearchCategoryCenter.Develop!;
        Assert.False(category.EnableState);

        _host.Managers.ResearchCategoryManager.Upsert([new ResearchCategoryDataRecord { DataKey = 40, InstanceId = 4801, UserInstanceId = Me }]);
        _host.Levels((Root, 2), (OtherSkill, 1));

        Assert.True(category.EnableState);
        // Levels 2 + 1 give 3. The maximum of 10 sums the MaxLevel of the seven skill rows, Hidden
        // included although it has no place in the tree.
        Assert.Equal((3, 3 + 2 + 1 + 1 + 1 + 1 + 1), (category.ResearchSkillCenter.ApplyAchievementPoint, category.ResearchSkillCenter.MaxAchievementPoint));
    }
}
