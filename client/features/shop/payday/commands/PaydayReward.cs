using Varnis.Packets;

namespace Varnis.Client.Commands;

/// <summary>
/// Collects the previous season's salary. The server tells registering from collecting by the player's record, so
/// the request is the register one; only the success differs: the gold flight is played.
/// </summary>
public sealed class PaydayReward : Command
{
    protected override void OnStart() => SendAndWait(new SalaryRankRegister(), Collected, Cancel, _ => Cancel());

    private void Collected()
    {
        if (My.UserSalary is { } salary)
        {
            salary.HoverActionCenter.Pending = false;
            salary.HoverActionCenter.PlayAcquireAnimation();
        }

        Ok();
    }
}
