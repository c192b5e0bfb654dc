using Engine.Device;

namespace Varnis.Client;

/// <summary>Deletes the signed-in platform account.</summary>
/// <remarks>Argument 0: whether a failure is told to the player (and cancels) rather than only logged.</remarks>
public sealed class AccountWithdraw : Command
{
    public bool Alert => Arguments is [true, ..];

    protected override void OnStart() => PlatformServices.GamePlatform.Withdraw(error => AccountAlerts.End(this, Alert, error, static () =>
    {
        if (Application.IsEditor)
        {
            Configuration.ResetUser(InstanceIdGenerator.NewMemberId);
        }
    }));
}
