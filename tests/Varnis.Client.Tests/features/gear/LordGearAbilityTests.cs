/*
 * Checks how worn gear turns into abilities: a piece's own, those of set steps and those of a tag
 * set. The constructor lays out a full six-piece set that shares one tag and a two-piece set
 * without a pair bonus, then signs the player in. Tests publish gear records and look the
 * abilities up again by piece, set or tag. Ability records are never merged by hand; they follow
 * from the gear.
 */
using Varnis.Client.Tests.Features.Items;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Gear;

public sealed class LordGearAbilityTests : IDisposable
{
    /// <summary>
    /// Ability row keys. The gear, set and tag rows below repeat them as plain numbers inside their
    /// option texts, so a changed constant needs its text changed too.
    /// </summary>
    private const long Own = 9;
    private const long Step2 = 1;
    private const long Step4 = 2;
    private const long Step6 = 3;
    private const long TagBonus = 4;
    private const long FullSet = 80;
    private const long NoPairSet = 81;
    private const long Tag = 60;
    private readonly ItemsHost _host = new();

    public LordGearAbilityTests()
    {
        Import(_host.Tables.LordGearAbility,
            Ability(Own, formula: 2, value1: 10, value2: 2),
            Ability(Step2, formula: 1, value1: 5),
            Ability(Step4, formula: 1, value1: 6),
            Ability(Step6, formula: 1, value1: 7),
            Ability(TagBonus, formula: 1, value1: 8));
        // Six parts of the full set (10 to 15, all tagged) and two of a set whose pair step grants nothing (20, 21).
        Import(_host.Tables.LordGear,
            [.. Enumerable.Range(0, 6).Select(part => Row<LordGearData>(("Key", 10 + part), ("Part", (LordGearPartType)part), ("OptionKeys", "<long>9</long>"), ("TagKey", Tag))),
             Row<LordGearData>(("Key", 20), ("Part", "Weapon")), Row<LordGearData>(("Key", 21), ("Part", "Armor"))]);
        // The full set has an option at 2, 4 and 6 pieces. The other has one at 4 alone, which its
        // two pieces cannot reach.
        Import(_host.Tables.LordGearSet,
            Row<LordGearSetData>(("Key", FullSet), ("WeaponKey", 10), ("ArmorKey", 11), ("HeadKey", 12), ("ShoeKey", 13), ("AmuletKey", 14), ("RingKey", 15),
                ("Subset2OptionKeys", "<long>1</long>"), ("Subset4OptionKeys", "<long>2</long>"), ("Subset6OptionKeys", "<long>3</long>")),
            Row<LordGearSetData>(("Key", NoPairSet), ("WeaponKey", 20), ("ArmorKey", 21), ("Subset4OptionKeys", "<long>2</long>")));
        Import(_host.Tables.LordGearTagSet, Row<LordGearTagSetData>(("Key", Tag), ("CompleteOptionKeys", "<long>4</long>")));
        _host.Managers.BuildDummies();
        _host.SignIn();
    }

    private LordGearAbilityManager Abilities => _host.Managers.LordGearAbilityManager;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The row holds 10 and 2 and the level is 5. Formulas 0 and 7 both give zero, but 7 alone is
    /// logged as not handled.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 10f)]
    [InlineData(2, 20f)]
    [InlineData(3, 50f)]
    [InlineData(7, 0f)]
    public void AnAbility_IsValuedByItsFormulaAtTheRecordsLevel_AnUnknownFormulaIsZero(int formula, float value)
    {
        var ability = new LordGearAbility(new LordGearAbilityDataRecord { LordGearEnhancedLevel = 5 }, new LordGearAbilityData { Key = 1, FormulaType = formula, Value1 = 10, Value2 = 2 }, null);

        // Read twice on purpose: the second read must give the same value, and the log count below
        // must still be one for formula 7.
        Assert.Equal((value, value), (ability.FormulaToValue, ability.FormulaToValue));
        Assert.Equal(formula == 7 ? 1 : 0, _host.Log.Containing("Not Handled Type").Count);
    }

    /// <summary>
    /// Taking a piece off keeps its ability and only clears the apply flag; deleting the piece
    /// removes the ability itself.
    /// </summary>
    [Fact]
    public void APiecesOwnAbility_FollowsItsLevelAndWhetherItIsWorn_AndGoesWithThePiece()
    {
        Publish(Piece(1, 10, equipped: true, level: 5));
        var own = Abilities.FindByLordGearInstanceId(1, Own)!;
        Assert.Equal((true, 20f), (own.Record.ApplyAbility, own.FormulaToValue));

        Publish(Piece(1, 10, level: 5));
        Assert.False(Abilities.FindByLordGearInstanceId(1, Own)!.Record.ApplyAbility);

        Publish(new LordGearDataRecord { InstanceId = 1, UserInstanceId = Me, Key = 10, Deleted = true });
        Assert.Null(Abilities.FindByLordGearInstanceId(1, Own));
    }

    /// <summary>
    /// Worn pieces go 1, 3, 4 and back to 3. The pair step appears once even at three pieces, the
    /// fourth piece adds the next step beside it, and taking piece 2 off drops that step while the
    /// pair step stays.
    /// </summary>
    [Fact]
    public void SetSteps_AreHeldOncePerSet_AndLeaveWhenAPieceComesOff()
    {
        Publish(Piece(1, 10, equipped: true));
        Assert.Empty(Abilities.FindAllByLordGearSetDataKey(FullSet));

        Publish(Piece(2, 11, equipped: true), Piece(3, 12, equipped: true));
        Assert.Equal([Step2], SetKeys(FullSet));

        Publish(Piece(4, 13, equipped: true));
        Assert.Equal([Step2, Step4], SetKeys(FullSet));

        Publish(Piece(2, 11));
        Assert.Equal([Step2], SetKeys(FullSet));
    }

    [Fact]
    public void ASetWhosePairStepGrantsNothing_GivesNothingForTwoPieces()
    {
        Publish(Piece(1, 20, equipped: true), Piece(2, 21, equipped: true));

        Assert.Empty(Abilities.FindAllByLordGearSetDataKey(NoPairSet));
    }

    /// <summary>
    /// Five tagged pieces give nothing; there are no partial steps as in a set. The sixth also
    /// completes the full set, so both kinds of bonus are held side by side.
    /// </summary>
    [Fact]
    public void ATagSet_GivesItsBonusAtTheSixthWornPieceOnly()
    {
        Publish([.. Enumerable.Range(0, 5).Select(part => Piece(1 + part, 10 + part, equipped: true))]);
        Assert.Empty(Abilities.FindAllByLordGearTagDataKey(Tag));

        Publish(Piece(6, 15, equipped: true));
        Assert.Equal([TagBonus], Abilities.FindAllByLordGearTagDataKey(Tag).Select(a => a.DataKey));
        Assert.Equal([Step2, Step4, Step6], SetKeys(FullSet));
    }

    /// <summary>
    /// The missing row gives null and one log line, while the known row gives an ability at level
    /// 0.
    /// </summary>
    [Fact]
    public void APlaceholderAbility_IsTheLevel0RowAndAMissingRowIsReported()
    {
        Assert.Equal(0, Abilities.FindDummy(Own)!.Record.LordGearEnhancedLevel);
        Assert.Null(Abilities.FindDummy(404));
        Assert.Single(_host.Log.Containing("NOT EXIST : lord gear ability 404"));
    }

    private long[] SetKeys(long set) => [.. Abilities.FindAllByLordGearSetDataKey(set).Select(a => a.DataKey)];

    /// <summary>
    /// Abilities are read after the Shout, so a test that merges gear must go through here or shout
    /// itself.
    /// </summary>
    private void Publish(params LordGearDataRecord[] records)
    {
        _host.Managers.LordGearManager.Upsert(records);
        _host.Managers.Shout();
    }

    /// <summary>
    /// Publishing a second record with the same id replaces the state of that piece, and the
    /// defaults mean unworn at level 0.
    /// </summary>
    private static LordGearDataRecord Piece(long iid, long key, bool equipped = false, int level = 0) =>
        new() { InstanceId = iid, UserInstanceId = Me, Key = key, Equipped = equipped, EnhancedLevel = level };

    /// <summary>
    /// The rows share one option type, so tests tell abilities apart by key or value.
    /// </summary>
    private static string Ability(long key, int formula, float value1, float value2 = 0) =>
        Row<LordGearAbilityData>(("Key", key), ("OptionType", "AllianceMemberCountPlus"), ("FormulaType", formula), ("Value1", value1), ("Value2", value2));
}
