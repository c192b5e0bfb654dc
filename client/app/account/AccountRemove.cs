using Varnis.Platform;

namespace Varnis.Client;

/// <summary>Unlinks a provider from the signed-in platform account; the provider signed in with cannot be unlinked.</summary>
/// <remarks>Argument 0: the provider name.</remarks>
public sealed class AccountRemove : Command
{
    public const string SignedInWithKey = "$str_ui_account_alert3";

    public string ProviderName => Arguments is [string name, ..] ? name : string.Empty;

    public static string GetMessage(PlatformError error) => EntryPoint.GetMessage(error);

    protected override void OnStart() => PlatformServices.GamePlatform.RemoveMapping(ProviderName, (_, error) =>
    {
        if (IsDestroyed)
        {
            return;
        }

        if (error.IsSuccess)
        {
            Ok();
            return;
        }

        if (error.Code == PlatformErrorCodes.RemovingSignedInProvider)
        {
            UiSystem.Required.ShowWarningMessage(SignedInWithKey, null);
        }
        else
        {
            AccountAlerts.Warn(Logger, error);
        }

        Cancel();
    });
}
