using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The lord skills the active talent page grants, each with its state (ready, cooling down, not yet mastered) and a
/// use button; only a held, mastered, cooled skill is used, anything else shows the "none" notice.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class LordSkillPopup : MainUiBehaviour
{
    public const int Slots = 4;
    public const string EmptyText = "sys_empty_txt";
    public const string NoneKey = "$str_ui_lord_skill_none";

    private readonly List<LordSkill> _skills = [];

    public static string SlotName(int slot) => "sys_skill_" + slot;

    public static string UseButton(int slot) => SlotName(slot) + "_use_btn";

    public IReadOnlyList<LordSkill> Skills => _skills;

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.LordSkillListening = true;
        Listener.LordTalentListening = true;
        Listener.UserListening = true;
        Ticking = true;
        for (var slot = 0; slot < Slots; slot++)
        {
            var at = slot;
            AddButtonClickHandler(UseButton(at), () => Use(at < _skills.Count ? _skills[at] : null));
        }

        OnUpdate += Redraw;
        OnTick += Redraw;
    }

    /// <summary>Starts the kind's command for a usable skill; anything else shows the "none" notice.</summary>
    public void Use(LordSkill? skill)
    {
        if (ParameterCenter.MyUser is not { } user || !user.LordSkillCenter.CanUse(skill, TimeHelper.UtcNow))
        {
            UiSystem.Required.ShowMessage(NoneKey);
            return;
        }

        switch (skill!.Data!.ActionType)
        {
            case LordSkillActionType.AttachBuff:
                PlayCommand<LordSkillAttachBuff>(null, null, skill);
                break;
            case LordSkillActionType.EmergencyReturn:
                PlayCommand<LordSkillEmergencyReturn>(null, null, skill);
                break;
            case LordSkillActionType.GatheringNow:
                PlayCommand<LordSkillGatheringNow>(null, null, skill);
                break;
            case LordSkillActionType.HarvestNow:
                PlayCommand<LordSkillHarvestNow>(null, null, skill);
                break;
            case LordSkillActionType.TreatNow:
                PlayCommand<LordSkillTreatNow>(null, null, skill);
                break;
        }
    }

    private void Redraw()
    {
        _skills.Clear();
        if (ParameterCenter.MyUser is not { } user)
        {
            return;
        }

        _skills.AddRange(user.LordSkillCenter.All.Take(Slots));
        var now = TimeHelper.UtcNow;
        for (var slot = 0; slot < Slots; slot++)
        {
            var name = SlotName(slot);
            SetActive(name, slot < _skills.Count);
            if (slot >= _skills.Count)
            {
                continue;
            }

            var skill = _skills[slot];
            var icon = skill.IconData;
            SetImage(name + "_icon", icon?.MainImagePath);
            SetImage(name + "_bg", icon?.BackgroundImagePath);
            SetLabelText(name + "_name_txt", LocaleStringSystem.Text(skill.Data?.DisplayName ?? string.Empty));
            SetLabelText(name + "_desc_txt", LocaleStringSystem.Text(skill.Data?.Description ?? string.Empty));
            SetLabelText(name + "_state_txt", State(user, skill, now));
            SetButtonEnable(UseButton(slot), user.LordSkillCenter.CanUse(skill, now));
        }

        SetActive(EmptyText, _skills.Count == 0);
    }

    private static string State(User user, LordSkill skill, DateTime now)
    {
        if (skill.Data is null || !user.LordSkillCenter.CheckUsable(skill.Data.Key) || skill.IsDummy)
        {
            return LocaleStringSystem.Text("$str_ui_lord_skill_locked");
        }

        var left = skill.CoolTimeLeft(now);
        return left <= 0
            ? LocaleStringSystem.Text("$str_ui_lord_skill_ready")
            : string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text("$str_ui_lord_skill_cooltime"), UiHelper.ConvertDateToString(TimeSpan.FromSeconds(Math.Ceiling(left))));
    }
}
