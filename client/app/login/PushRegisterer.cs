using Varnis.Platform;

namespace Varnis.Client;

/// <summary>
/// Registers the device for push notifications with the player's three push consents. Network failures are tried
/// again, three times a second apart; the last failure takes the consents back from what the platform stored.
/// </summary>
public sealed class PushRegisterer : Command
{
    public const int Retries = 3;

    private int _retryCount = Retries;

    public static string GetMessage(PlatformError error) => EntryPoint.GetMessage(error);

    protected override void OnStart()
    {
        var agreement = new PushAgreement(Configuration.Agreement1, Configuration.Agreement2, Configuration.Agreement3);
        var logger = Logger;
        PlatformServices.GamePlatform.RegisterPush(agreement, error =>
        {
            if (IsDestroyed)
            {
                logger.WriteWarningLine("PUSH REGISTRATION ENDED AFTER ITS COMMAND : {0}", GetMessage(error));
                return;
            }

            OnRegistered(error);
        });
    }

    private void OnRegistered(PlatformError error)
    {
        if (error.IsSuccess)
        {
            Configuration.PushInitialized = true;
            Ok();
            return;
        }

        UiSystem.Required.ShowWarningMessage(GetMessage(error), null);
        if (error.Code is PlatformErrorCodes.ServerTimeout or PlatformErrorCodes.ConnectionError && _retryCount > 0)
        {
            _retryCount--;
            DelayedStartRepeatly(1f);
            return;
        }

        PlatformServices.GamePlatform.QueryPush((stored, queryError) =>
        {
            if (queryError.IsSuccess && stored is not null)
            {
                Configuration.Agreement1 = stored.Push;
                Configuration.Agreement2 = stored.Advertising;
                Configuration.Agreement3 = stored.NightAdvertising;
            }

            Cancel();
        });
    }
}
