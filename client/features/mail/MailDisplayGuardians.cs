using Engine.UI;
using Varnis.Client.UI;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The display-only guardians and heroes of a report's lords. A guardian's skills go into the skill manager once
/// per report guardian (a redraw reuses them) and leave it when the view that made them closes.
/// </summary>
public sealed class MailDisplayGuardians
{
    private readonly Dictionary<MailGuardianContext, Guardian> _made = new(ReferenceEqualityComparer.Instance);

    public int Count => _made.Count;

    /// <summary>The display-only guardian of the report's guardian, made (with its skills) at the first call.</summary>
    public Guardian? For(MailGuardianContext? context)
    {
        if (context is null)
        {
            return null;
        }

        if (_made.TryGetValue(context, out var guardian))
        {
            return guardian;
        }

        guardian = ImitatedGuardian.CreateFrom(context.VisualDataKey, context.Level);
        _made[context] = guardian;
        if (context.MailGuardianSkills is { Length: > 0 } skills && GameManager.Required.Managers.GuardianSkillManager is { } manager)
        {
            manager.Upsert([.. skills.Select(skill => new GuardianSkillDataRecord
            {
                InstanceId = InstanceIdGenerator.NewId,
                GuardianInstanceId = guardian.Record.InstanceId,
                DataKey = skill.DataKey,
                Grade = skill.Grade,
                Level = skill.Level,
            })]);
        }

        return guardian;
    }

    /// <summary>Takes every guardian made here, and its skills, away.</summary>
    public void Release()
    {
        if (GameManager.Required.Managers.GuardianSkillManager is { } manager)
        {
            foreach (var guardian in _made.Values)
            {
                manager.RemoveDisplayOnly(guardian.Record.InstanceId);
            }
        }

        _made.Clear();
    }

    /// <summary>The report's heroes as display-only heroes, in their order; a hero of key 0 is an empty slot.</summary>
    public static IEnumerable<Hero?> Heroes(IEnumerable<MailHeroContext> heroes) =>
        heroes.Select(static h => h.DataKey == 0 ? null : (Hero)ImitatedHero.CreateFrom(h.DataKey, h.Grade, h.Level));

    /// <summary>Opens the skill tip of the clicked category.</summary>
    public static void ShowSkill(GuardianSkillCategory category, RectTransform? clicked)
    {
        UiParameterContainer.GuardianSkillCategory = category;
        UiParameterContainer.BaseControlRect = clicked;
        UiParameterContainer.TooltipDescriptionKey = string.Empty;
        UiSystem.Required.Open<GuardianSkillTooltip>();
    }
}
