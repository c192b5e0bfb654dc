/*
 * Draws one category row of alliance research. Initialize stores the group and writes the parts it
 * sets only once: picture, names, the line naming the required alliance level, and the slider's
 * range. It then calls Refresh, which writes what changes during play: the lock, the count, the
 * slider value and the two marks. OnInitialize also hooks Refresh to OnUpdate, and Refresh does
 * nothing while no group is set.
 */
using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>One research category of the main window: its picture, names, the levels researched of all, a lock below its alliance level, and marks for a running or startable research.</summary>
public sealed class AllianceResearchGroupEntry : SubUiBehaviour
{
    public const string Image = "sys_research_img";
    public const string NameText = "sys_name_txt";
    public const string DescText = "sys_desc_txt";
    public const string RequireText = "sys_require_info_txt";
    public const string AchievementSlider = "sys_research_achievement_slider";
    public const string AcquireStateText = "sys_acquire_state_txt";
    public const string LockImage = "sys_lock_img";
    public const string ResearchingImage = "sys_researching_img";
    public const string AvailableObj = "sys_available_obj";

    public AllianceResearchGroup? AllianceResearchGroup { get; private set; }

    public void Initialize(AllianceResearchGroup group)
    {
        ArgumentNullException.ThrowIfNull(group);
        AllianceResearchGroup = group;
        SetImage(Image, group.Data.Illustration);
        SetLabelText(NameText, group.DisplayName);
        SetLabelText(DescText, group.Description);
        SetLabelText(RequireText, string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text("$str_ui_msg_toast_slot_lock1"), LocaleStringSystem.Text("$str_common_entity_alliance"), group.Data.OpenAllianceLevel));
        // The range is written only here, and Refresh moves just the value inside it. With 10
        // points applied of 40, the bar stands at a quarter and the text reads (10/40).
        SetSliderMinMax(AchievementSlider, 0f, group.MaxAchievementPoint);
        Refresh();
    }

    public void Refresh()
    {
        if (AllianceResearchGroup is not { } group)
        {
            return;
        }

        var applied = group.ApplyAchievementPoint;
        // A disabled group still gets its count and marks below; the lock is only drawn in
        // addition.
        SetActive(LockImage, !group.EnableState);
        SetLabelText(AcquireStateText, string.Format(CultureInfo.InvariantCulture, "({0}/{1})", applied, group.MaxAchievementPoint));
        SetSlideValue(AchievementSlider, applied);
        SetActive(ResearchingImage, group.Researching);
        SetActive(AvailableObj, group.Researchable);
    }

    protected override void OnInitialize()
    {
        Listener.AllianceListening = true;
        Listener.AllianceResearchListening = true;
        OnUpdate += Refresh;
    }
}
