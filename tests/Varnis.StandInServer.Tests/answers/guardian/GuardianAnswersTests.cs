/*
 * Drives the guardian's level, skill level and skill grade requests and checks what each takes
 * from or gives back to the rune and stone stacks. A test often sends several requests to one
 * server, because an earlier level-up opens a later one or uses up its material. Results are
 * compared as text, with an empty one for success. Levels, grades and stacks are read from the
 * player through Item and Skill, so a refusal is also shown to have taken nothing.
 */
using Varnis.Packets;
using Varnis.StandInServer.Tests.Answers.City;

namespace Varnis.StandInServer.Tests.Answers.Guardian;

/// <summary>
/// The sample guardian (level 2 of 3, 25 level runes, 6 runes of each body part, 4 grade stones) and its skills:
/// 4511 (head, level 2, grade 1), 4512 (head, level 0, opens at guardian level 3), 4521 (wings, level 1), 4531 and
/// 4532 (skin, levels 1 and 0), 4541 (talon, level 0). Skill level L costs L runes of its part and needs guardian
/// level L; grade g costs g stones.
/// </summary>
public sealed class GuardianAnswersTests
{
    private const long LevelRune = 554001;
    private const long HeadRune = 554002;
    private const long WingsRune = 554003;
    private const long SkinRune = 554004;
    private const long Stone = 554010;

    [Theory]
    // Level 3 costs 20 level runes.
    [InlineData(4501, 25L, "", 3, 5L)]
    [InlineData(4501, 20L, "", 3, 0L)]
    [InlineData(4501, 19L, "NotEnoughStackable", 2, 19L)]
    [InlineData(4502, 25L, "NotOwned", 2, 25L)]
    public async Task TheGuardiansLevelUp_TakesTheNextLevelsRunes_OnlyForTheSendersGuardian(long guardian, long held, string refusal, int level, long runes)
    {
        await using var city = await CityServer.StartAsync();
        // Adds the difference to what is held now, so the stack ends at the row's amount whatever
        // the sample starts with.
        city.Player.ItemHoldings.Add(LevelRune, held - city.Player.ItemHoldings.QuantityOf(LevelRune));

        var reply = await city.Exchange(new GuardianLevelUp { GuardianInstanceId = guardian });

        Assert.Equal(refusal, reply.Result);
        Assert.Equal((level, runes), (city.Player.Guardian().Level, Item(city, LevelRune)));
        if (refusal.Length == 0)
        {
            Assert.Equal(3, Assert.Single(reply.GuardianDataRecords).Level);
            // The record carries what is left in the stack, not the amount spent.
            Assert.Equal([runes], reply.StackableDataRecords.Select(static item => item.Quantity));
        }
    }

    [Fact]
    public async Task AtTheTopLevel_TheLevelUpIsRefusedAndTakesNothing()
    {
        await using var city = await CityServer.StartAsync();
        // Reaches level 3, the top, for 20 of the 25 runes; the refused second try must leave the
        // other 5.
        await city.Exchange(new GuardianLevelUp { GuardianInstanceId = 4501 });

        var reply = await city.Exchange(new GuardianLevelUp { GuardianInstanceId = 4501 });

        Assert.Equal(("MaxLevel", 3, 5L), (reply.Result, city.Player.Guardian().Level, Item(city, LevelRune)));
    }

    /// <summary>
    /// Wings skill 4521 goes from level 1 to 2 for 2 of its 6 runes, leaving 4. Head skill 4511
    /// would need guardian level 3 for its own level 3, and 4512 opens only at that level, so both
    /// are refused while the guardian stands at 2.
    /// </summary>
    [Theory]
    [InlineData(4521, "", 2, WingsRune, 4)]
    [InlineData(4512, "NotEnoughRequisite", 0, HeadRune, 6)]
    [InlineData(4511, "NotEnoughRequisite", 2, HeadRune, 6)]
    [InlineData(9999, "NotOwned", -1, HeadRune, 6)]
    public async Task ASkillLevelUp_NeedsTheGuardiansLevel_AndTakesItsPartsRunes(long skill, string refusal, int level, long rune, long runes)
    {
        await using var city = await CityServer.StartAsync();

        var reply = await city.Exchange(new GuardianSkillLevelUp { GuardianSkillInstanceId = skill });

        Assert.Equal(refusal, reply.Result);
        Assert.Equal(runes, Item(city, rune));
        // Level -1 marks the row whose skill does not exist; looking it up would throw.
        if (level >= 0)
        {
            Assert.Equal(level, Skill(city, skill).Level);
        }
    }

    [Fact]
    public async Task SkillLevelUps_StopAtTheTopLevel_AndWhenThePartsRunesRunOut()
    {
        await using var city = await CityServer.StartAsync();
        // The guardian must be at level 3 first, or the step of 4531 to level 3 would be refused
        // for the guardian's level.
        await city.Exchange(new GuardianLevelUp { GuardianInstanceId = 4501 });

        var results = new List<string>();
        // The order matters, as both skills draw on the same 6 skin runes. Skill 4531 takes 2 and
        // then 3, leaving 1, and its third try takes nothing at the top. Skill 4532 takes the last
        // rune for level 1 and finds none for level 2.
        foreach (var skill in new long[] { 4531, 4531, 4531, 4532, 4532 })
        {
            results.Add((await city.Exchange(new GuardianSkillLevelUp { GuardianSkillInstanceId = skill })).Result ?? string.Empty);
        }

        Assert.Equal(["", "", "MaxLevel", "", "NotEnoughStackable"], results);
        Assert.Equal((3, 1, 0L), (Skill(city, 4531).Level, Skill(city, 4532).Level, Item(city, SkinRune)));
    }

    [Fact]
    public async Task AGradeUp_TakesTheNextGradesStones_AndNeedsAnAcquiredSkillAndEnoughStones()
    {
        await using var city = await CityServer.StartAsync();

        var first = await city.Exchange(new GuardianSkillGradeUp { GuardianSkillInstanceId = 4511 });
        // Grade 2 took 2 of the 4 stones, so the 3 for grade 3 are not there.
        var second = await city.Exchange(new GuardianSkillGradeUp { GuardianSkillInstanceId = 4511 });
        // Two stones are left and grade 1 costs one, so this is refused for the skill's level 0
        // and not for lack of stones.
        var unacquired = await city.Exchange(new GuardianSkillGradeUp { GuardianSkillInstanceId = 4512 });

        Assert.Equal(("", "NotEnoughStackable", "NotUsable"), (first.Result ?? string.Empty, second.Result, unacquired.Result));
        Assert.Equal((2, 2L, 0), (Skill(city, 4511).Grade, Item(city, Stone), Skill(city, 4512).Grade));
        Assert.Equal(2, Assert.Single(first.GuardianSkillDataRecords).Grade);
    }

    [Fact]
    public async Task AReset_GivesBackTheStonesOfEveryGradeReached_AndAnUngradedSkillCannotBeReset()
    {
        await using var city = await CityServer.StartAsync();
        // Grade 2 costs 2 of the 4 stones. The reset then returns 1 + 2 for both grades reached,
        // giving 5, although the skill already had grade 1 at the start.
        await city.Exchange(new GuardianSkillGradeUp { GuardianSkillInstanceId = 4511 });

        var reset = await city.Exchange(new GuardianSkillGradeReset { GuardianSkillInstanceId = 4511 });
        var again = await city.Exchange(new GuardianSkillGradeReset { GuardianSkillInstanceId = 4511 });

        Assert.Equal((string.Empty, "NotUsable"), (reset.Result ?? string.Empty, again.Result));
        Assert.Equal((0, 5L), (Skill(city, 4511).Grade, Item(city, Stone)));
        Assert.Equal([5L], reset.StackableDataRecords.Select(static item => item.Quantity));
    }

    /// <summary>
    /// Single throws unless exactly one stack has the key, so the tests that expect 0 also rely on
    /// a used-up stack staying in the list.
    /// </summary>
    private static long Item(CityServer city, long key) => city.Player.Items().Single(item => item.Key == key).Quantity;

    private static Shared.DataRecords.GuardianSkillDataRecord Skill(CityServer city, long skill) => city.Player.GuardianSkills().Single(s => s.InstanceId == skill);
}
