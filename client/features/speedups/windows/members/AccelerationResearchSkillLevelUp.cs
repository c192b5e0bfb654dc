using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The speed-up window of the academy's research: research items; it shows the skill's own price and tests the gold
/// against the whole time left; a use counts the items that cover the rest, so the window closes after each.
/// </summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName(TemplateName)]
public sealed class AccelerationResearchSkillLevelUp : AccelerationBuildingLevelUp
{
    private Academy? _academy;
    private ResearchSkill? _researchingSkill;

    public AccelerationResearchSkillLevelUp()
        : base(new AccelerationMemberOptions
        {
            ItemTarget = AccelerationTargetType.Research,
            TitleKey = "$str_ui_research_acceleration",
            IndicatorStep = AccelerationPopup.IndicatorStep,
            GoldReadAtUpdate = true,
        })
    {
    }

    public override long? Price => My.Kingdom is null ? null : _researchingSkill?.LevelUpCenter.RequireGoldCost;

    public override bool GoldLacking => WholeTimePrice is not { } whole || Gold < whole;

    public override bool FreeCompleteStatus => false;

    protected override SpeedUpTarget? Bind()
    {
        _academy = My.Kingdom is null ? null : My.User?.AcademyCenter.Active;
        _researchingSkill = _academy?.WorkCenter.ResearchingSkill;
        return BindOrWarn(_researchingSkill, "RUNNING RESEARCH", AccelerationTargetType.Research, _academy?.Record.InstanceId ?? 0);
    }

    protected override (DateTime Start, DateTime End)? RunningJob =>
        _academy is { WorkCenter.Progressing: true } academy
            ? (ServerTime.AsUtc(academy.Record.ResearchSkillLevelUpStartTime), ServerTime.AsUtc(academy.Record.ResearchSkillLevelUpEndTime))
            : null;

    protected override double UsedSeconds(Stackable item, int count) =>
        SpeedUpCounts.PreviewSeconds(item.Value, SpeedUpCounts.Covering(RemainTime.TotalMinutes, item.Value));
}
