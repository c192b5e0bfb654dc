namespace Varnis.Client;

/// <summary>Signs the platform account out; the account stays.</summary>
/// <remarks>Argument 0: whether a failure is told to the player (and cancels) rather than only logged.</remarks>
public sealed class AccountUnauthorize : Command
{
    public bool Alert => Arguments is [true, ..];

    protected override void OnStart() => PlatformServices.GamePlatform.SignOut(error => AccountAlerts.End(this, Alert, error));
}
