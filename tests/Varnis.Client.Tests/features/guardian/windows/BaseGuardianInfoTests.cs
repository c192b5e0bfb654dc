/*
 * Checks what the guardian information block displays and which action its body part icons raise.
 * The constructor imports the guardian tables and then builds the block; each test upserts
 * guardian and skill records, calls Set and reads labels, active flags or presses by control name.
 * Set may be called again on the same block, so several tests check what a later fill replaces and
 * what it leaves alone.
 */
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.UI.Blocks;
using Varnis.Client.UI.Components;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Guardian.Windows;

/// <summary>
/// The guardian information block over the small tables of <see cref="GuardianHost"/>: a head part of skills 101
/// and 102 and a wings part of 201; the tables have no skin or talon part.
/// </summary>
public sealed class BaseGuardianInfoTests : IDisposable
{
    private const long MyGuardian = GuardianHost.MyGuardian;
    /// <summary>
    /// The order matters: expected strings list the parts in this sequence, and Take(2) picks Head
    /// and Wings, the two parts the tables contain.
    /// </summary>
    private static readonly GuardianSkillType[] Parts = [GuardianSkillType.Head, GuardianSkillType.Wings, GuardianSkillType.Skin, GuardianSkillType.Talon];

    /// <summary>
    /// The host is given its own wording for the format and the missing guardian text, so the
    /// expected strings do not depend on real language data.
    /// </summary>
    private readonly BlocksHost _host = new((BaseGuardianInfo.LevelFormat, "Lv. {0}"), (BaseGuardianInfo.NoGuardianText, "No guardian"));
    private readonly BaseGuardianInfo _block;

    public BaseGuardianInfoTests()
    {
        GuardianHost.ImportTables(Managers);
        _block = _host.Build<BaseGuardianInfo>();
    }

    public void Dispose() => _host.Dispose();

    private Managers Managers => _host.Items.Managers;

    /// <summary>
    /// Levels are summed per part, so 101 at level 3 and 102 at level 4 show "Lv. 7". A sum of 0
    /// shows "-" and leaves the icon unlit, just as having no skill record does.
    /// </summary>
    [Theory]
    [InlineData("", "- - - -", "--")]
    [InlineData("101:0;102:0;201:0", "- - - -", "--")]
    [InlineData("101:3;102:4", "Lv. 7 - - -", "*-")]
    [InlineData("101:1;201:2", "Lv. 1 Lv. 2 - -", "**")]
    public void EachBodyPart_ShowsTheSumOfItsAcquiredSkillLevels_AndIsLitOnlyWithOne(string skills, string levels, string lit)
    {
        var guardian = Guardian(4);
        Skills(skills);

        _block.Set(guardian, null);

        Assert.Equal((true, false), (Shown(BaseGuardianInfo.EnableState), Shown(BaseGuardianInfo.DisableState)));
        Assert.Equal("Lv. 4", Text(BaseGuardianInfo.LevelText));
        Assert.Equal(levels, string.Join(' ', Parts.Select(part => Text(BaseGuardianInfo.AppliedLevelText(part)))));
        Assert.Equal(lit, string.Concat(Parts.Take(2).Select(part => Lit(part) ? '*' : '-')));
    }

    [Fact]
    public void WithoutAGuardian_OnlyTheDisabledStateShows_AndTheEarlierActionStays()
    {
        var pressed = new List<string>();
        _block.Set(Guardian(2), (category, _) => pressed.Add("first " + category.Type));

        // Filling with null must not take over the new action. The press below still reaches the
        // first one, so the click handler is left as the earlier fill set it.
        _block.Set(null, (category, _) => pressed.Add("second " + category.Type));
        Press(GuardianSkillType.Head);

        Assert.Equal((false, true), (Shown(BaseGuardianInfo.EnableState), Shown(BaseGuardianInfo.DisableState)));
        Assert.Equal(["first Head"], pressed);
    }

    [Fact]
    public void AfterSeveralFills_APressRaisesTheLatestActionOnce_WithTheLatestGuardiansPart()
    {
        var pressed = new List<(string, long)>();
        _block.Set(Guardian(2), (category, _) => pressed.Add(("first", category.Owner.Record.InstanceId)));
        _block.Set(Guardian(2, iid: 600), (category, _) => pressed.Add(("second", category.Owner.Record.InstanceId)));
        var last = Guardian(3, iid: 700);
        _block.Set(last, (category, rect) => pressed.Add(("third " + category.Type + " " + (rect?.SceneObject.Name ?? "none"), category.Owner.Record.InstanceId)));

        Press(GuardianSkillType.Wings);

        // Exactly one entry is expected: if each fill added a listener without dropping the last
        // one, a single press would report three. The name in the text proves that the action
        // receives the pressed icon's own rect.
        Assert.Equal([("third Wings " + BaseGuardianInfo.CategoryIcon(GuardianSkillType.Wings), 700L)], pressed);
    }

    [Theory]
    [InlineData(AlertFlagType.None, true, "template", "--")]
    [InlineData(AlertFlagType.Abstract, false, "Lv. 5", "--")]
    [InlineData(AlertFlagType.Sum, false, "Lv. 5", "--")]
    [InlineData(AlertFlagType.Precise, false, "Lv. 5", "**")]
    public void AnAlertGrade_RevealsTheLevelFromAbstractOn_AndLitPartsOnlyWhenPrecise(AlertFlagType grade, bool levelHidden, string level, string lit)
    {
        var guardian = Guardian(5);
        Skills("101:2;201:1");
        // A recognisable text is planted first, so the None case can show that Set did not write
        // the level at all, beyond covering it.
        _block.Find<TextLabel>(BaseGuardianInfo.LevelText)!.Text = "template";

        _block.Set(guardian, null, grade);

        Assert.Equal((levelHidden, level), (Shown(BaseGuardianInfo.LevelDisable), Text(BaseGuardianInfo.LevelText)));
        Assert.Equal(lit, string.Concat(Parts.Take(2).Select(part => Lit(part) ? '*' : '-')));
        // The part levels are written at all four grades tested, even where the icons stay unlit,
        // so the grade controls only the level label and the lighting.
        Assert.Equal("Lv. 2 Lv. 1", Text(BaseGuardianInfo.AppliedLevelText(GuardianSkillType.Head)) + " " + Text(BaseGuardianInfo.AppliedLevelText(GuardianSkillType.Wings)));
    }

    [Fact]
    public void AnAlertWithoutAGuardian_SaysSo()
    {
        _block.Set(null, null, AlertFlagType.Precise);

        Assert.Equal((false, true, "No guardian"), (Shown(BaseGuardianInfo.EnableState), Shown(BaseGuardianInfo.DisableState), Text(BaseGuardianInfo.DescriptionText)));
    }

    [Fact]
    public void AnImitatedGuardianWithoutSkillRecords_ShowsNoAppliedLevels_WhileTheOwnersSkillsStayItsOwn()
    {
        Guardian(3);
        Skills("101:3;201:3");
        // It shares visual row 1 with the real guardian but has its own id. Skills are matched by
        // guardian id, so the owner's level 3 skills must not show up on it.
        var imitated = ImitatedGuardian.CreateFrom(1, 6);

        _block.Set(imitated, null);

        Assert.Equal("Lv. 6", Text(BaseGuardianInfo.LevelText));
        Assert.All(Parts, part => Assert.Equal("-", Text(BaseGuardianInfo.AppliedLevelText(part))));
    }

    /// <summary>
    /// Repeating an id updates that guardian, so tests that need several guardians pass different
    /// ids. The default id is the one that Skills attaches its records to.
    /// </summary>
    private Client.Guardian Guardian(int level, long iid = MyGuardian)
    {
        Managers.GuardianManager.Upsert([new GuardianDataRecord { InstanceId = iid, UserInstanceId = GuardianHost.Me, Level = level, GuardianVisualDataKey = 1 }]);
        return Managers.GuardianManager.FindByInstanceId(iid)!;
    }

    /// <summary>Skills of <see cref="MyGuardian"/> as "dataKey:level" pairs.</summary>
    private void Skills(string skills)
    {
        // Ids restart at 1 on each call, so a second call within one test would overwrite the
        // earlier skills instead of adding to them.
        var iid = 1;
        foreach (var skill in skills.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(s => s.Split(':').Select(long.Parse).ToArray()))
        {
            Managers.GuardianSkillManager.Upsert([new GuardianSkillDataRecord { InstanceId = iid++, GuardianInstanceId = MyGuardian, DataKey = skill[0], Level = (int)skill[1] }]);
        }
    }

    private void Press(GuardianSkillType part) => _block.Find<Button>(BaseGuardianInfo.CategoryIcon(part))!.OnClick.Invoke();

    private string Text(string name) => _block.Find<TextLabel>(name)!.Text;

    /// <summary>
    /// Reads the object's own flag, whatever its parents' state. The search has to find inactive
    /// objects too, or First would throw where false is expected.
    /// </summary>
    private bool Shown(string name) => _block.FindAll<RectTransform>().Select(r => r.SceneObject).First(o => o.Name == name).ActiveSelf;

    /// <summary>
    /// The search starts inside the part's icon, because each icon has its own enable state object
    /// and a search over the whole block could find another one.
    /// </summary>
    private bool Lit(GuardianSkillType part) => _block.Find<BaseIcon>(BaseGuardianInfo.CategoryIcon(part))!.FindAll<RectTransform>()
        .Select(r => r.SceneObject).First(o => o.Name == BaseIcon.EnableState).ActiveSelf;
}
