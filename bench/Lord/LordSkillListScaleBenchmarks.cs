/*
 * Measures the lord skill popup at two list sizes through the hooks of the shared list benchmark.
 * Fill tops up the player's skills to the wanted number by adding table rows and having the
 * managers build from them. Open only opens the popup, while OpenListed also steps frames until
 * the list is complete. Both filling and listing throw on a wrong count, so a result cannot come
 * from a list of another size.
 */
using System.Globalization;
using System.Text;
using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Client.UI;

namespace Varnis.Bench.Lord;

/// <summary>
/// The lord skill popup over <see cref="Skills"/> skills the active talent page grants: the sample's, then skills
/// made here, each granted by a management talent of its own. The popup makes its list anew at every change of the
/// skills, over frames within its budget, as it must: the opening is its first frame.
/// </summary>
public class LordSkillListScaleBenchmarks : ListScaleBenchmark
{
    /// <summary>
    /// Made keys count up from these two bases with the same index: talent 940,005 grants skill
    /// 961,005.
    /// </summary>
    private const long FirstSkill = 961_000;
    private const long FirstTalent = 940_000;

    [BenchmarkDotNet.Attributes.Params(10, 100)]
    public int Skills { get; set; }

    protected override string DataFolder => "varnis-bench-lord-skill-scale";

    protected override string ScrollViewName => "sys_skill_scroll";

    protected override UiBehaviour Open() => UiSystem.Instance!.Open<LordSkillPopup>()!;

    protected override UiBehaviour OpenListed()
    {
        var popup = (LordSkillPopup)Open();
        // Steps at least two frames whatever Updating says, then goes on while the popup is still
        // building. The cap of 600 ends a build that never finishes, and the row count below then
        // reports it.
        for (var frame = 0; frame < 600 && (frame < 2 || popup.Updating); frame++)
        {
            Host.Step();
        }

        Host.StepFrames(30);
        if (popup.Rows.Count != Skills)
        {
            throw new InvalidOperationException($"the popup lists {popup.Rows.Count} skills, not {Skills}");
        }

        return popup;
    }

    protected override void Fill()
    {
        var tables = Client.DataManager.Instance!.DataCaches;
        var me = My.User!;
        var held = me.LordSkillCenter.All.Count();
        var skills = new StringBuilder();
        var talents = new StringBuilder();
        var places = new StringBuilder();
        // Only the shortfall is made: with 4 skills held and 10 wanted, 6 are added. If the sample
        // already holds more than wanted, nothing is made and the check at the end throws.
        for (var i = 0; i < Skills - held; i++)
        {
            // Each made skill needs three linked rows: the skill, a talent whose GrantKey names
            // it, and a place for that talent in the tree. The invariant culture keeps the numbers
            // in the XML the same on every machine.
            skills.Append(CultureInfo.InvariantCulture, $"<LordSkillData><Key>{FirstSkill + i}</Key><ActionType>AttachBuff</ActionType><CoolTime>3600</CoolTime><Description>$str_lord_skill_rally_cry_desc</Description><DisplayName>$str_lord_skill_rally_cry</DisplayName><IconKey>9401</IconKey></LordSkillData>");
            talents.Append(CultureInfo.InvariantCulture, $"<LordTalentData><Key>{FirstTalent + i}</Key><CategoryType>Management</CategoryType><Name>$str_lord_talent_vanguard</Name><IconKey>9101</IconKey><MaxLevel>3</MaxLevel><TalentPointCost>1</TalentPointCost><Tier>1</Tier><GrantType>LordSkill</GrantType><GrantKey>{FirstSkill + i}</GrantKey></LordTalentData>");
            // Fills three rows to a column from column 100 on, so i = 7 lands in column 102, row
            // 1.
            places.Append(CultureInfo.InvariantCulture, $"<LordTalentUiData><Key>{FirstTalent + i}</Key><CategoryType>Management</CategoryType><PositionX>{100 + (i / 3)}</PositionX><PositionY>{i % 3}</PositionY><TalentKey>{FirstTalent + i}</TalentKey></LordTalentUiData>");
        }

        TableRows.Add(tables.LordSkill, skills.ToString());
        TableRows.Add(tables.LordTalent, talents.ToString());
        TableRows.Add(tables.LordTalentUi, places.ToString());
        var managers = GameManager.Instance!.Managers;
        // The managers build only after all three tables have their new rows, since talents and
        // skills refer to each other by key.
        managers.LordSkillManager.BuildDummies();
        managers.LordTalentManager.Build(me.LordTalentPageCenter.Active ?? throw new InvalidOperationException("the sample lord has no active talent page"));
        Host.StepFrames(10);
        if (me.LordSkillCenter.All.Count() != Skills)
        {
            throw new InvalidOperationException($"the active page grants {me.LordSkillCenter.All.Count()} skills, not {Skills}");
        }
    }
}
