using Varnis.Client.UI;

namespace Varnis.Client;

/// <summary>
/// Leads from a learned lord talent to the lord skill it grants: the talent trees close and the skill's popup
/// opens on it.
/// </summary>
/// <remarks>Argument 0: the <see cref="LordTalent"/>.</remarks>
public sealed class TacticsHudMoved : Command
{
    protected override void OnStart()
    {
        var ui = UiSystem.Required;
        ui.Close<LordTalentBattle>();
        ui.Close<LordTalentBalanced>();
        ui.Close<LordTalentManagement>();
        // Without a skill the popup would open on nothing; the trees are closed all the same.
        if (Arguments is [LordTalent { Data: { } row }, ..] && My.User?.LordSkillCenter.GetSkill(row.GrantKey) is { } skill)
        {
            UiParameterContainer.LordSkill = skill;
            ui.Open<LordSkillPopup>();
        }

        Ok();
    }
}
