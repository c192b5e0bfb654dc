/*
 * Checks three small pieces of the skill screens on a host with windows, where time passes only
 * through StepSeconds. The caption is opened through the UI system, while the icon and the list
 * row are instantiated from their templates by Made. Each test then steps time and reads
 * visibility, destruction or the animator's state.
 */
using Engine.Animation;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.Features.Lord;
using Varnis.Client.UI;

namespace Varnis.Client.Tests.Features.Heroes.Skills;

/// <summary>The skill caption that goes by itself, the selectable skill icon, and a skill row's guide mark and level-up effect.</summary>
public sealed class HeroSkillCompanionsTests : IDisposable
{
    private readonly LordHost _host = new(windows: true);

    public void Dispose() => _host.Dispose();

    private static UiSystem Ui => UiSystem.Instance!;

    /// <summary>
    /// Instantiates a template from the "sub" folder under the UI root and initializes it, so a
    /// test gets a row that is ready for use. The template must carry a T component.
    /// </summary>
    private static T Made<T>(string template)
        where T : SubUiBehaviour
    {
        var row = TemplateRegistry.Instantiate(UiSystem.RootPath + "/sub/" + template, Ui.SceneObject)!.GetComponent<T>()!;
        row.Initialize(null);
        return row;
    }

    [Theory]
    [InlineData(0.9f, true)]
    [InlineData(0.95f, true)]
    [InlineData(1f, false)]
    [InlineData(1.1f, false)]
    public void TheCaption_StaysForOneSecond_ThenClosesItself(float seconds, bool stillShown)
    {
        Ui.Open<HeroSkillCaption>();
        _host.StepSeconds(0.05f);
        Assert.True(Ui.IsVisible<HeroSkillCaption>());

        // The first step above is already counted in passed. The 0.001 margin keeps rounding in
        // the repeated sum from adding a step: 0.95 takes 19 steps in all and 1 takes 20.
        for (var passed = 0.05f; passed < seconds - 0.001f; passed += 0.05f)
        {
            _host.StepSeconds(0.05f);
        }

        Assert.Equal(stillShown, Ui.IsVisible<HeroSkillCaption>());
    }

    // The row was set to end itself half a second later; a tap in between drops that.
    [Theory]
    [InlineData(true, 1, false)]
    [InlineData(false, 0, true)]
    public void TappingAnIcon_ReportsTheRow_AndDropsItsPendingCalls(bool tapped, int reports, bool ended)
    {
        var icon = Made<SkillIcon>("skill_icon");
        var selected = new List<SkillIcon>();
        icon.OnSelectEvent += selected.Add;
        icon.Invoke(nameof(SubUiBehaviour.Shutdown), 0.5f);

        if (tapped)
        {
            icon.SceneObject.FindControl<Button>(SkillIcon.IconButton)!.OnClick.Invoke();
        }

        // These steps add up to 0.7 seconds, beyond the 0.5 of the pending Shutdown, so an icon
        // that is still alive proves the tap cancelled the call.
        _host.StepSeconds(0.3f);
        _host.StepSeconds(0.3f);
        _host.StepSeconds(0.1f);

        Assert.Equal(reports, selected.Count);
        Assert.All(selected, row => Assert.Same(icon, row));
        Assert.Equal(ended, icon.SceneObject.IsDestroyed);
    }

    [Fact]
    public void ASkillRowsLevelUpEffect_GoesBackToItsStart_AndItsGuideMarkFollowsTheQuest()
    {
        var row = Made<HeroSkillListEntry>("hero_skill_list_entry");
        var effect = row.SceneObject.FindControl<Animator>(HeroSkillListEntry.LevelUpEffect)!;
        var guide = row.SceneObject.FindControl<RectTransform>(HeroSkillListEntry.QuestGuide)!.SceneObject;
        // The effect must first leave its idle state, otherwise the idle name checked at the end
        // would prove nothing. No time is stepped after the reset, so it has to take effect at
        // once.
        effect.SetTrigger("play");
        _host.StepSeconds(0.1f);
        Assert.Equal("hero_skill_eff_lvup", effect.GetCurrentAnimatorStateInfo(0).Name);
        Assert.False(guide.ActiveSelf);

        row.SkillUpEffectInitialize();
        row.SetQuestIndicator(true);

        Assert.Equal("hero_skill_eff_lvup_idle", effect.GetCurrentAnimatorStateInfo(0).Name);
        Assert.True(guide.ActiveSelf);
    }
}
