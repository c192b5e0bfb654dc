/*
 * Redraw, hooked to OnUpdate, drives the popup: it either hands the skill over to
 * ResearchSkillLevelUpPopup or redraws the levels, the queue and the rows from the current state.
 * Initialize does only the work that is needed once per skill, while the prerequisite rows are
 * cleared and added again by each full redraw, so a row should not be kept across updates. A click
 * on a prerequisite row comes back through one handler, which goes by the row's type and then by
 * whether that building or skill is already in progress.
 */
using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// Why a research skill cannot be researched now: the building level and prior skills it still waits for (each with
/// a way to it), what occupies the academy, and what its next level costs and gives. It becomes the level-up popup as
/// soon as the skill can be researched.
/// </summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName("research_skill_level_up_popup")]
public sealed class ResearchSkillRequireInformationPopup : ResearchSkillPopup
{
    public const string ConditionText = "sys_research_condition_txt";
    public const string QueueObj = "sys_queue_obj";
    public const string QueueText = "sys_queue_txt";

    /// <summary>
    /// The skill instance last set up; compared by reference, so an equal but different object is
    /// set up again.
    /// </summary>
    private ResearchSkill? _initializedFor;

    /// <summary>
    /// Inactive rows are filtered out, so the result holds just the rows on show; each read builds
    /// a new list.
    /// </summary>
    public IReadOnlyList<ResearchSkillRequireSkillEntry> SkillRows => [.. List.GetAllEntries<ResearchSkillRequireSkillEntry>(PrerequisiteList).Where(static r => r.IsActiveAndEnabled)];

    public ResearchSkillRequireBuildingEntry? BuildingRow => List.GetAllEntries<ResearchSkillRequireBuildingEntry>(PrerequisiteList).FirstOrDefault(static r => r.IsActiveAndEnabled);

    /// <summary>
    /// The values are matched by position: Ready, List and Title are on here. A group added to the
    /// tuple must be placed in the same order in each override.
    /// </summary>
    protected override (bool Ready, bool Researching, bool Master, bool Buttons, bool List, bool MaxLevel, bool Title) Groups => (true, false, false, false, true, false, true);

    protected override bool IconActive(ResearchSkill skill) => false;

    protected override void OnInitialize()
    {
        base.OnInitialize();
        Listener.PointListening = true;
        Listener.BuildingListening = true;
        Listener.AcademyListening = true;
        AddButtonClickHandler(QueueButton, OnClickQueueButton);
        OnUpdate += Redraw;
    }

    protected override void Initialize(ResearchSkill skill)
    {
        // A repeated call for the same instance ends here, before the base setup and the
        // requirement list run again. The prerequisite rows do not depend on this, as Redraw makes
        // them.
        if (ReferenceEquals(_initializedFor, skill))
        {
            return;
        }

        _initializedFor = skill;
        base.Initialize(skill);
        // Anything but AND, a missing requisite row included, gets the "or" text.
        SetLabelText(ConditionText, LocaleStringSystem.Text(skill.LevelUpCenter.CurrentRequisiteData?.RequisiteType == RequisiteType.AND ? "$str_ui_requisite_popup_and" : "$str_ui_requisite_popup_or"));
        UpdateRequirementList(skill, preUpdate: false);
    }

    private void Redraw()
    {
        if (Skill is not { } skill)
        {
            return;
        }

        var running = ParameterCenter.MyUser?.AcademyCenter.ResearchingSkill;
        // The handover needs all three: the skill can be acquired, the academy is idle and the
        // skill is not mastered. A skill with its conditions met therefore stays here while
        // another one is researched.
        if (skill.Acquirable && running is null && !skill.MasterState)
        {
            Close();
            // The skill is put in the shared container before the next popup opens, and the return
            // keeps this closed popup from being drawn further.
            UiParameterContainer.ResearchSkill = skill;
            UiSystem.Required.Open<ResearchSkillLevelUpPopup>();
            return;
        }

        UpdateLevels(skill, skill.Record.Level);
        UpdateQueueState(running);
        UpdateRequireConditionList(skill, running);
        UpdateConditionList();
    }

    // The academy has one research slot: the queue reads as one of one.
    private void UpdateQueueState(ResearchSkill? running)
    {
        SetActive(QueueObj, running is not null);
        SetLabelText(QueueText, string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text("$str_ui_queue_full"), 1, 1));
    }

    // The prerequisite rows were made anew by this update; the requirement rows follow the balances.
    private void UpdateConditionList()
    {
        foreach (var row in AllPointEntries)
        {
            row.Refresh();
        }

        foreach (var row in AllStackableEntries)
        {
            row.Refresh();
        }
    }

    private void UpdateRequireConditionList(ResearchSkill skill, ResearchSkill? running)
    {
        var center = skill.LevelUpCenter;
        // A prerequisite is unmet when its skill is missing, not acquired or below the level
        // asked: for level 5, an acquired skill at level 3 is unmet and one at level 5 is met.
        var unmet = center.RequisiteResearchList.Where(static p => p.Skill is null || !p.Skill.AcquireState || p.Skill.Record.Level < p.Level).ToList();
        // Both row types are cleared before any is added; otherwise each redraw would append the
        // same prerequisites again.
        List.Clear<ResearchSkillRequireBuildingEntry>(PrerequisiteList);
        List.Clear<ResearchSkillRequireSkillEntry>(PrerequisiteList);
        if (!center.BuildingCondition && center.RequireBuilding is { } building)
        {
            List.Add<ResearchSkillRequireBuildingEntry>(PrerequisiteList, buildingRow =>
            {
                buildingRow.SceneObject.SetActive(true);
                buildingRow.Initialize(building, center.CurrentRequisiteData?.RequisiteBuildingLevel ?? 0);
                buildingRow.OnClicked += OnClicked_ResearchSkillRequireEntry;
            });
        }

        // The center's overall verdict decides first, so single unmet entries are not listed once
        // the skill condition as a whole holds.
        if (!center.ResearchSkillCondition)
        {
            foreach (var (prior, level) in unmet)
            {
                // An entry without a skill counts as unmet but has nothing to show or open, so it
                // gets no row.
                if (prior is not null)
                {
                    AddSkillRow(prior, level);
                }
            }
        }

        // The skill that occupies the academy is listed even when it is no prerequisite, with its
        // present level in place of a required one. The reference check avoids a second row for a
        // skill already in the unmet list.
        if (running is not null && !unmet.Any(p => ReferenceEquals(p.Skill, running)))
        {
            AddSkillRow(running, running.Record.Level);
        }
    }

    private void AddSkillRow(ResearchSkill skill, int level) =>
        List.Add<ResearchSkillRequireSkillEntry>(PrerequisiteList, row =>
        {
            row.SceneObject.SetActive(true);
            row.Initialize(skill, level);
            row.OnClicked += OnClicked_ResearchSkillRequireEntry;
        });

    private void OnClicked_ResearchSkillRequireEntry(SubUiBehaviour row, string name)
    {
        // The property patterns also demand a building or skill, so a click on a row that was
        // never initialized does nothing.
        if (row is ResearchSkillRequireBuildingEntry { Building: { } building })
        {
            OpenLevelUpPopupRequireBuilding(building);
        }
        else if (row is ResearchSkillRequireSkillEntry { ResearchSkill: { } prior })
        {
            OnClickRequireResearchSkillEntry(prior);
        }
    }

    private void OpenLevelUpPopupRequireBuilding(Building building)
    {
        // An idle building leads to its level-up popup, so the research windows are closed first.
        // One under construction keeps this popup open and gets the speed-up popup, or an alliance
        // help request when that help is available.
        if (!building.LevelCenter.Doing)
        {
            if (Skill is { } skill)
            {
                ResearchSkillHelper.CloseResearchSkillWindow(skill);
            }

            Close();
            LevelUpPopup(building.Record.BuildingLevelType);
        }
        else if (!building.LevelCenter.AllianceTimeHelp)
        {
            building.ConstructWorkerCenter.SetAccelerationPopupData();
            UiSystem.Required.Open<AccelerationPopup>();
        }
        else
        {
            PlayCommand<AllianceTimerHelpRequest>(null, null, AllianceTimerHelpType.BuildingLevelUp, building.Record.InstanceId);
        }
    }

    private void OnClickRequireResearchSkillEntry(ResearchSkill prior)
    {
        // Same three ways as for a building: an idle skill opens its own popup in place of this
        // one, a running one is sped up or gets an alliance help request.
        if (!prior.LevelUpCenter.Progressing)
        {
            Close();
            ResearchSkillHelper.StatePopup(prior);
        }
        else if (!prior.LevelUpCenter.TimeHelp)
        {
            ParameterCenter.MyUser?.AcademyCenter.SetAccelerationPopupData();
            UiSystem.Required.Open<AccelerationPopup>();
        }
        else
        {
            PlayCommand<AllianceTimerHelpRequest>(null, null, AllianceTimerHelpType.Research, prior.Record.InstanceId);
        }
    }

    // Item rows lead nowhere from here.
    protected override void OnClicked_ReserachSkillLevelUpEntry(SubUiBehaviour row, string name)
    {
        if (row is ResearchSkillLevelUpPointEntry)
        {
            base.OnClicked_ReserachSkillLevelUpEntry(row, name);
        }
    }
}
