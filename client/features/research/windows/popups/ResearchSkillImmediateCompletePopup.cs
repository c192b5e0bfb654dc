/*
 * Supplies the shared completion popup with the state of the academy's research. Progress and time
 * left come from the active academy's WorkCenter, while the price and the gold check come from the
 * researching skill's LevelUpCenter. The values are read through ParameterCenter.MyUser when asked
 * for, so nothing is cached here and a missing user, academy or skill yields null, false or zero.
 */
namespace Varnis.Client.UI;

/// <summary>Finishing the academy's running research now for gold; it opens only while a research runs.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class ResearchSkillImmediateCompletePopup : ImmediateCompletePopup
{
    public ResearchSkill? ResearchingSkill => ParameterCenter.MyUser?.AcademyCenter.ResearchingSkill;

    public Academy? Academy => ParameterCenter.MyUser?.AcademyCenter.Active;

    protected override bool Running => Academy?.WorkCenter.Progressing == true;

    protected override TimeSpan TimeLeft => Academy?.WorkCenter.Left ?? TimeSpan.Zero;

    protected override long Price => ResearchingSkill?.LevelUpCenter.RequireGoldCost ?? 0;

    protected override bool GoldLacking => ResearchingSkill?.LevelUpCenter.GoldLacking == true;

    protected override void Require()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.AcademyListening = true;
    }

    protected override bool Bind() => ResearchingSkill is not null;

    protected override void SubscribeEvents()
    {
        OnActivated += ResearchSkillImmediatelyLevelUpPopup_OnActivated;
        OnUpdate += ResearchSkillImmediatelyLevelUpPopup_OnUpdate;
        OnTick += ResearchSkillImmediatelyLevelUpPopup_OnTick;
    }

    private bool ResearchSkillImmediatelyLevelUpPopup_OnActivated() => Activate();

    private void ResearchSkillImmediatelyLevelUpPopup_OnUpdate() => Redraw();

    private void ResearchSkillImmediatelyLevelUpPopup_OnTick() => Redraw();

    /// <summary>
    /// Looks the skill up again when called, so research that has ended meanwhile gives null and no
    /// command is played.
    /// </summary>
    protected override Command? Finish() => ResearchingSkill is { } skill ? PlayCommand<ResearchSkillLevelUpFinish>(null, null, skill) : null;
}
