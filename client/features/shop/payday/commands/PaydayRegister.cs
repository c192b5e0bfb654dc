using Varnis.Packets;

namespace Varnis.Client.Commands;

/// <summary>Registers the player for the kingdom's running payday season.</summary>
public sealed class PaydayRegister : Command
{
    protected override void OnStart() => SendAndWait(new SalaryRankRegister(), Ok, Cancel, _ => Cancel());
}
