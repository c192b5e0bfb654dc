namespace Varnis.Client.UI;

/// <summary>
/// The table of one guardian skill's levels with their power and option value, the skill's level marked and scrolled
/// into view. It is rebuilt when it opens for another skill; while a build runs its close buttons are inert.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class GuardianSkillOptionInformationPopup : GuardianUiBehaviour
{
    public const string EffectList = "sys_level_effect_list";
    public const string ScrollRect = "sys_content_scrollrect";
    public const string TitleLevelText = "sys_title_level_txt";
    public const string TitlePowerText = "sys_title_power_txt";
    public const string TitleValueText = "sys_title_1_txt";
    public const string CloseButton = "close_button";
    public const string OutButton = "out_button";

    private GuardianSkill? _guardianSkill;
    private bool _creating;

    public bool Creating => _creating;

    protected override void OnInitialize()
    {
        ParameterCenter.GuardianSkillRequired = true;
        OnActivated += () =>
        {
            if (!ReferenceEquals(ParameterCenter.GuardianSkill, _guardianSkill))
            {
                _guardianSkill = ParameterCenter.GuardianSkill;
                StartRoutine(Build());
            }

            return true;
        };
        OnUpdate += () =>
        {
            if (!_creating)
            {
                UpdateScroll();
            }
        };
        // A build that a closing cut short (the back key closes the popup even while its buttons are inert) is
        // wound up here, and the table is made again at the next opening.
        OnShutdown += () =>
        {
            if (_creating)
            {
                _creating = false;
                _guardianSkill = null;
                SetCloseButtons(true);
            }
        };
    }

    private System.Collections.IEnumerator Build()
    {
        while (_creating)
        {
            yield return null;
        }

        if (_guardianSkill is not { } skill)
        {
            yield break;
        }

        _creating = true;
        SetLabelLocalString(TitleLevelText, GuardianOptionInformationPopup.LevelKey);
        SetLabelLocalString(TitlePowerText, GuardianOptionInformationPopup.PowerKey);
        SetLabelText(TitleValueText, skill.OptionCenter.First.Row is { } first ? UiHelper.GetOptionTypeNameString(first.Type) : string.Empty);
        SetCloseButtons(false);
        List.Clear<GuardianSkillOptionInformationEntry>(EffectList);
        yield return GuardianRowBuild.Spread(skill.LevelUpCenter.LevelList.ToList(), row =>
            List.Add<GuardianSkillOptionInformationEntry>(EffectList, entry =>
            {
                entry.Level = row.Level;
                entry.Power = row.Power;
                entry.Value1 = UiHelper.GetOptionTypeValueString(row.OptionType, row.Value, 1);
            }));
        UpdateScroll();
        SetCloseButtons(true);
        _creating = false;
    }

    private void SetCloseButtons(bool enable)
    {
        SetButtonEnable(CloseButton, enable);
        SetButtonEnable(OutButton, enable);
    }

    private void UpdateScroll()
    {
        if (_guardianSkill is not { } skill)
        {
            return;
        }

        foreach (var entry in List.GetAllEntries<GuardianSkillOptionInformationEntry>(EffectList))
        {
            entry.Select = entry.Level == skill.Record.Level;
        }

        var max = skill.LevelUpCenter.MaxLevel;
        var x = skill.MasterLevelState ? 1f : max == 0 ? 0f : (skill.Record.Level - 1f) / max;
        LevelTableScroll.To(this, ScrollRect, 1f - x);
    }
}
