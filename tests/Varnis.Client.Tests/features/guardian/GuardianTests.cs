/*
 * Checks the guardian itself: its power, level-up cost, abilities, options, schedule step and the
 * events that announce its changes. Tests upsert records through GuardianHost and read the result
 * from the guardian's centers, which combine the record with table rows and with the skills that
 * name the guardian as owner. Reads reflect a record at once, but events are raised only by
 * Publish, so most event tests publish the starting state before they make the change they
 * measure. Missing rows must yield zero, null or empty values and one warning.
 */
using Varnis.Client.Tests.Features.Items;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Guardian;

public sealed class GuardianTests : IDisposable
{
    private readonly GuardianHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The third case adds up as 350 for level 2 with skill 101 at level 2, plus 250 for that
    /// skill's grade 2, plus 50 for skill 201 at level 1, which makes 650. Skill 102 is at level 0
    /// and adds nothing. Level 4 has no row, so in the last case only the skill's 50 and its
    /// grade's 100 count.
    /// </summary>
    [Theory]
    [InlineData(1, "", 100)]
    [InlineData(2, "101:2:0", 350)]
    [InlineData(2, "101:2:2;201:1:0;102:0:0", 650)]
    [InlineData(4, "201:1:1", 150)]
    public void Power_IsTheLevelRowsPlusTheAcquiredSkillsLevelAndGradePower(int level, string skills, long power)
    {
        var guardian = _host.Guardian(level);
        var iid = 1;
        // Each entry reads dataKey:level:grade. Removing empty entries lets an empty string mean a
        // guardian without skills, where int.Parse would otherwise throw.
        foreach (var skill in skills.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(s => s.Split(':').Select(int.Parse).ToArray()))
        {
            _host.Skill(iid++, skill[0], skill[1], skill[2]);
        }

        // Another guardian's skill never counts.
        _host.Skill(99, 101, 3, 3, guardian: 777);

        Assert.Equal(power, guardian.Power);
    }

    /// <summary>
    /// The cost is read from the next level's row: 10 runes to leave level 1 and 20 to leave level
    /// 2. At level 3 the top row stands in as next, so 20 runes still read as payable.
    /// StackableCondition alone therefore does not mean a level-up is possible; IsMaxLevel has to
    /// be read with it.
    /// </summary>
    [Theory]
    [InlineData(1, 9, false, false, 2)]
    [InlineData(1, 10, true, false, 2)]
    [InlineData(2, 19, false, false, 3)]
    [InlineData(2, 20, true, false, 3)]
    [InlineData(3, 20, true, true, 3)]
    [InlineData(3, 0, false, true, 3)]
    public void TheLevelUp_NeedsTheNextRowsRunes_AndAtTheTopTheTopRowStandsAsNext(int level, long runes, bool payable, bool top, int next)
    {
        // With no runes nothing is put into the inventory, yet LevelUpRune must still be an object
        // with quantity 0 and not null.
        if (runes > 0)
        {
            _host.Hold(ItemKey.Stackable.GuardianLevelUp, runes);
        }

        var center = _host.Guardian(level).LevelCenter;

        Assert.Equal((payable, top, next, 3), (center.StackableCondition, center.IsMaxLevel, center.NextLevelData!.Level, center.MaxLevel));
        Assert.Equal(runes, center.LevelUpRune!.Quantity);
    }

    [Fact]
    public void WithoutTheRunesItemRow_TheLevelUpCannotBePaid_AndTheMissingRowIsWarnedOnce()
    {
        ItemsHost.Import(_host.Items.Tables.Stackable, ItemsHost.Row<StackableData>(("Key", 554002)));
        _host.Managers.StackableManager.BuildDummies();
        var center = _host.Guardian(1).LevelCenter;

        Assert.Null(center.LevelUpRune);
        Assert.False(center.StackableCondition);
        Assert.False(center.StackableCondition);
        Assert.Single(_host.Log.Containing("NOT EXIST : Stackable 554001"));
    }

    [Fact]
    public void ALevelWithoutItsRow_HasNoPowerAndNoOptions_AndIsWarnedOnce()
    {
        // The level table ends at 3, so level 7 has no row. Four different reads follow, and
        // together they may log only one warning.
        var guardian = _host.Guardian(7);

        Assert.Equal((0, 0L), (guardian.LevelCenter.Power, guardian.Power));
        Assert.Null(guardian.LevelCenter.CurrentLevelData);
        Assert.Equal(0f, guardian.AbilityCalculator.SumAll(OptionType.TroopsAttackPower));
        Assert.Single(_host.Log.Containing("NOT EXIST : GuardianLevel 7"));
    }

    [Fact]
    public void AVisualKeyWithoutItsRow_MakesTheGuardianStill_WithEmptyTextsAndModels_WarnedOnceForAllItsGuardians()
    {
        // Both guardians point at the same missing visual row. The warning is counted per key, so
        // the second guardian must not add another.
        _host.Managers.GuardianManager.Upsert([
            new GuardianDataRecord { InstanceId = 1, UserInstanceId = GuardianHost.Me, GuardianVisualDataKey = 42, Level = 1 },
            new GuardianDataRecord { InstanceId = 2, UserInstanceId = GuardianHost.Other, GuardianVisualDataKey = 42, Level = 1 }]);
        var guardian = _host.Managers.GuardianManager.FindByInstanceId(1)!;

        Assert.Equal((string.Empty, string.Empty, string.Empty), (guardian.DisplayName, guardian.Lobby3dObjectPath, guardian.Field3dObjectPath));
        Assert.Single(_host.Log.Containing("NOT EXIST : GuardianVisual 42"));
        // A guardian with an existing visual row still gets its model path, so the empty texts
        // come from the missing row only.
        Assert.Equal("guardian_3d/drake", _host.Guardian(1, iid: 3).Lobby3dObjectPath);
    }

    /// <summary>
    /// Skill 101 opens at guardian level 1 and 102 at level 3, so only reaching level 3 unlocks
    /// something. Going from 1 to 2 must still raise the event, with an empty list.
    /// </summary>
    [Theory]
    [InlineData(2, 3, new long[] { 102 })]
    [InlineData(1, 3, new long[] { 102 })]
    [InlineData(1, 2, new long[0])]
    public void ALevelChange_TellsTheGuardiansOwnSkillsWhoseFirstLevelOpensAtTheNewLevel(int from, int to, long[] unlocked)
    {
        // Another guardian holds the same skills and arrived first: its skills are never named.
        _host.Skill(90, 102, 0, guardian: 777);
        _host.Skill(91, 101, 0, guardian: 777);
        var guardian = _host.Guardian(from);
        _host.Skill(1, 101, 0);
        _host.Skill(2, 102, 0);
        // Null means the event was never raised, which keeps that apart from an event raised with
        // no skills.
        IReadOnlyList<GuardianSkill>? told = null;
        guardian.LevelCenter.OnLevelChanged += (_, skills) => told = [.. skills];
        _host.Publish();
        Assert.Null(told);

        _host.Guardian(to);
        _host.Publish();

        Assert.Equal(unlocked, told!.Select(skill => skill.Record.DataKey));
        Assert.All(told!, skill => Assert.Equal(GuardianHost.MyGuardian, skill.Record.GuardianInstanceId));
    }

    [Fact]
    public void AChangeOfStateOnly_TellsTheTempleButNoLevelChange()
    {
        var guardian = _host.Guardian(2);
        // Publishing before the handlers are attached keeps the guardian's first appearance out of
        // both counts.
        _host.Publish();
        var levelChanges = 0;
        var templeTold = 0;
        guardian.LevelCenter.OnLevelChanged += (_, _) => levelChanges++;
        GameStateHelper.OnGuardianLevelupChanged += () => templeTold++;

        _host.Guardian(2, state: GuardianStateType.Moving);
        _host.Publish();

        Assert.Equal((0, 1), (levelChanges, templeTold));
    }

    [Fact]
    public void ADisplayOnlyGuardian_HasItsVisualRowAndLevel_AClientMadeIdAndNoOwner_AndStaysOutOfTheManager()
    {
        var shown = ImitatedGuardian.CreateFrom(1, 3);

        // The power of 450 comes from level 3 alone, since no skill record names this guardian.
        Assert.Equal((3, 0L, "guardian_3d/drake", 450L), (shown.Record.Level, shown.Record.UserInstanceId, shown.Lobby3dObjectPath, shown.Power));
        // A negative id keeps a guardian made by the client apart from the positive ids used for
        // the records here.
        Assert.True(shown.Record.InstanceId < 0);
        Assert.Empty(_host.Managers.GuardianManager.All);
        Assert.Null(shown.UserCenter.Active);
    }

    [Fact]
    public void ADeletedGuardian_LeavesAtOnce_AndIsToldAsChangedThenRemoved()
    {
        _host.Guardian(1);
        var told = new List<string>();
        _host.Managers.GuardianManager.OnUpsert += guardians => told.Add("upsert " + guardians.Count);
        _host.Managers.GuardianManager.OnRemove += guardians => told.Add("remove " + guardians.Count);
        // Deletion arrives as an ordinary upsert with the Deleted flag set. Lookups lose the
        // guardian immediately, while both events wait for Publish, with the upsert told before
        // the removal.
        _host.Managers.GuardianManager.Upsert([new GuardianDataRecord { InstanceId = GuardianHost.MyGuardian, UserInstanceId = GuardianHost.Me, Deleted = true }]);

        Assert.Null(My.Guardian);
        Assert.Empty(_host.Managers.GuardianManager.FindAllByUser(GuardianHost.Me));
        _host.Publish();
        Assert.Equal(["upsert 1", "remove 1"], told);
    }

    /// <summary>
    /// The value 7 has no named state to match, so the step stays at Reserved, where it began. The
    /// second case also ends where it started, so neither raises a step change, though the upsert
    /// is still told.
    /// </summary>
    [Theory]
    [InlineData(GuardianStateType.Moving, GuardianScheduleCenter.StepType.Moving, true)]
    [InlineData(GuardianStateType.Reserved, GuardianScheduleCenter.StepType.Reserved, false)]
    [InlineData((GuardianStateType)7, GuardianScheduleCenter.StepType.Reserved, false)]
    public void TheStep_FollowsTheStateByName_ToldAfterTheUpsert_AndAnUnknownStateKeepsIt(GuardianStateType state, GuardianScheduleCenter.StepType step, bool told)
    {
        var guardian = _host.Guardian(1);
        _host.Publish();
        var order = new List<string>();
        _host.Managers.GuardianManager.OnUpsert += _ => order.Add("upsert");
        _host.Managers.GuardianManager.OnStepChanged += _ => order.Add("step");

        _host.Guardian(1, state: state, target: 4242);
        _host.Publish();

        Assert.Equal(step, guardian.ScheduleCenter.CurrentStep);
        Assert.Equal(told ? ["upsert", "step"] : ["upsert"], order);
        Assert.Equal(step != GuardianScheduleCenter.StepType.Reserved, guardian.ScheduleCenter.Playing);
    }

    [Fact]
    public void AReservedGuardian_GoesWithNoMarch_EvenWhenItsTargetStillNamesOne()
    {
        // The squad really exists and is still on its way for an hour, so the null below can only
        // come from the guardian's Reserved state.
        _host.Managers.HeroSquadManager.Upsert([new HeroSquadDataRecord { InstanceId = 4242, UserInstanceId = GuardianHost.Me, StateChangeEndTime = TimeHelper.UtcNow.AddHours(1) }]);
        var guardian = _host.Guardian(1, target: 4242);
        _host.Publish();
        Assert.Null(guardian.HeroSquadCenter.Active);

        _host.Guardian(1, state: GuardianStateType.Moving, target: 4242);
        _host.Publish();

        Assert.NotNull(guardian.HeroSquadCenter.Active);
        // A guardian on a march cannot be used for another action.
        Assert.False(_host.User.GuardianCenter.Usable);
    }

    [Fact]
    public void TheAbilities_SumTheLevelsSlotsOfAType_AndTheAcquiredSkillsWithTheSettingsGradeBonus()
    {
        var guardian = _host.Guardian(1);
        _host.Skill(1, 101, 2, grade: 1);
        // Level 0 means the skill is not acquired, so its grade 2 must not bring any ability into
        // the sums.
        _host.Skill(2, 201, 0, grade: 2);

        var calculator = guardian.AbilityCalculator;

        Assert.Equal(0.015f, calculator.SumAll(OptionType.TroopsAttackPower), 5);
        Assert.Equal(0.05f, calculator.SumAll(OptionType.FootmanAttackPower), 5);
    }

    [Fact]
    public void TheCurrentOptions_KeepASlotWithAnOptionRowEvenAtZero_AndLeaveOutAnEmptyOne()
    {
        // Only two option types have a row here; RiderAttackPower has none. That missing row, not
        // a value of zero, is what makes a slot count as empty.
        ItemsHost.Import(_host.Items.Tables.Option,
            ItemsHost.Row<OptionEnumData>(("Key", 1), ("Type", "TroopsAttackPower")),
            ItemsHost.Row<OptionEnumData>(("Key", 2), ("Type", "FootmanAttackPower")));
        ItemsHost.Import(_host.Items.Tables.GuardianLevel,
            GuardianHost.Level(1, 0, 100, "TroopsAttackPower", 0.05f, "FootmanAttackPower", 0f, "RiderAttackPower", 0f),
            GuardianHost.Level(2, 10, 100, "TroopsAttackPower", 0.05f, "RiderAttackPower", 0f, "FootmanAttackPower", 0.03f));

        Assert.Equal([(OptionType.TroopsAttackPower, 0.05f), (OptionType.FootmanAttackPower, 0f)], Options(_host.Guardian(1)));
        // The empty slot lies between the two filled ones, so reading must skip it and go on
        // instead of stopping there.
        Assert.Equal([(OptionType.TroopsAttackPower, 0.05f), (OptionType.FootmanAttackPower, 0.03f)], Options(_host.Guardian(2, iid: 9)));
        // Level 5 has no row, and the result is then one default entry, not an empty list.
        Assert.Equal([default], _host.Guardian(5, iid: 10).OptionCenter.CurrentOption);

        static (OptionType, float)[] Options(Client.Guardian guardian) => [.. guardian.OptionCenter.CurrentOption.Select(o => (o.Row!.Type, o.Value))];
    }
}
