/*
 * Asks the server to spend speed-up items on the research an academy is running, then announces
 * the outcome to the client. The academy is looked up once at the start, but its researching skill
 * is read again when the result arrives. Without a running research or an item, the command
 * cancels before sending.
 */
namespace Varnis.Client;

/// <summary>Shortens the academy's running research with speed-up items.</summary>
/// <remarks>Argument 0: the academy's instance id; argument 1: the item; argument 2: how many to use.</remarks>
public sealed class ResearchSkillAccelerate : Command
{
    private Academy? _academy;

    public long AcademyInstanceId => Arguments is [long id, ..] ? id : 0;

    public Stackable? Stackable => Arguments is [_, Stackable item, ..] ? item : null;

    public int Quantity => Arguments is [_, _, int quantity, ..] ? quantity : 0;

    protected override void OnStart()
    {
        _academy = GameManager.Required.Managers.AcademyManager.FindByInstanceId(AcademyInstanceId);
        OnOk += _ =>
        {
            if (_academy?.WorkCenter.ResearchingSkill is { } skill)
            {
                GameStateHelper.ChangeResearchSkillTime(skill);
            }
        };
        // Attached before the check below, which may cancel at once. A research still there is
        // announced as going on; if none is left, an end is announced without a skill.
        OnCancel += _ =>
        {
            if (_academy?.WorkCenter.ResearchingSkill is { } skill)
            {
                GameStateHelper.DoResearchSkill(skill);
            }
            else
            {
                GameStateHelper.EndResearchSkill();
            }
        };
        if (_academy?.WorkCenter.ResearchingSkill is not { } researching || Stackable is not { } item)
        {
            Cancel();
            return;
        }

        SendAndWaitWithoutThrobber(new Packets.ResearchSkillLevelUpSpeedUp
        {
            ResearchSkillInstanceId = researching.Record.InstanceId,
            StackableInstanceId = item.Record.InstanceId,
            UseQuantity = Quantity,
        }, Ok, CancelWithFailMessage, _ => CancelWithFailMessage());
    }
}
