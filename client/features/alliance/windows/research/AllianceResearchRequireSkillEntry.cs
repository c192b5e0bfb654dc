/*
 * Fills one row of the requisite list with a research's icon, name and required level. Initialize
 * stores the research and ends with Refresh, which can later be called alone to update the running
 * mark.
 */
using System.Globalization;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>One requisite a locked research still misses: the research, the level asked, and a mark while it is researched.</summary>
public sealed class AllianceResearchRequireSkillEntry : SubUiBehaviour
{
    public const string Icon = "sys_require_img";
    public const string NameText = "sys_require_name_txt";
    public const string LevelText = "sys_require_level_txt";
    public const string Researching = "sys_researching";

    public AllianceResearch? AllianceResearch { get; private set; }

    public void Initialize(AllianceResearch research, int requireLevel)
    {
        ArgumentNullException.ThrowIfNull(research);
        AllianceResearch = research;
        // The icon is set only when both the control and the research data exist; the texts below
        // are written either way.
        if (Find<BaseIcon>(Icon) is { } icon && research.Data is { } topic)
        {
            icon.Set(topic.IconKey);
            icon.SetActiveIcon(research.Acquirable || research.AcquireState);
        }

        SetLabelText(NameText, research.DisplayName);
        SetLabelText(LevelText, string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text("$str_ui_value_level"), requireLevel));
        Refresh();
    }

    /// <summary>
    /// Until Initialize has stored a research the comparison is false, so the mark is hidden.
    /// </summary>
    public void Refresh() => SetActive(Researching, AllianceResearch?.LevelUpCenter.Progressing == true);
}
