/*
 * Asks the platform to link the provider named in argument 0 and turns the answer into Ok, Cancel
 * or another try. OnStart sends the request with OnAdd as its callback; OnAdd either ends the
 * command or schedules a new start, and _retryCount carries the tries left from one answer to the
 * next.
 */
using Core;
using Varnis.Platform;

namespace Varnis.Client;

/// <summary>
/// Links the signed-in platform account to a provider. A slow or lost connection is tried again a second later,
/// three times in all; a ban or a provider account already linked elsewhere is told in the player's words.
/// </summary>
/// <remarks>Argument 0: the provider name.</remarks>
public sealed class AccountAdd : Command
{
    public const string SyncCompleteKey = "$str_ui_account_sync_complete";
    public const string BannedKey = "$str_ui_add_mapping_alert1";
    public const string LinkedElsewhereKey = "$str_ui_add_mapping_alert2";

    /// <summary>
    /// Counts only lost or slow connections: the first three take it from 3 to 0 and each ask for
    /// another start, and the fourth cancels.
    /// </summary>
    private int _retryCount = 3;

    public string ProviderName => Arguments is [string name, ..] ? name : string.Empty;

    public static string GetMessage(PlatformError error) => EntryPoint.GetMessage(error);

    public void OnAdd(AuthToken? token, PlatformError error)
    {
        ArgumentNullException.ThrowIfNull(error);
        // The answer can arrive after the command is destroyed; then nothing is shown and neither
        // Ok nor Cancel is called.
        if (IsDestroyed)
        {
            return;
        }

        if (error.IsSuccess)
        {
            var platform = PlatformServices.GamePlatform;
            Logger.WriteNoticeLine("ADD MAPPING : " + MemberIdMask.Mask(platform.UserId) + " (" + platform.LastProvider + ") / " + MemberIdMask.Mask(token?.UserId));
            foreach (var mapping in token?.Mappings ?? [])
            {
                Logger.WriteNoticeLine("LIST : " + MemberIdMask.Mask(mapping.UserId) + " (" + mapping.ProviderCode + ")");
            }

            ClientWindows.Current.ShowMessage(SyncCompleteKey);
            Ok();
            return;
        }

        switch (error.Code)
        {
            case PlatformErrorCodes.Banned:
                ClientWindows.Current.ShowMessage(BannedKey);
                break;
            case PlatformErrorCodes.LinkedToAnotherMember:
                ClientWindows.Current.ShowMessage(LinkedElsewhereKey);
                break;
            case PlatformErrorCodes.ServerTimeout or PlatformErrorCodes.ConnectionError:
                // This case is only logged, so the player gets no message even when the tries have
                // run out.
                Logger.WriteWarningLine(GetMessage(error));
                if (_retryCount > 0)
                {
                    _retryCount--;
                    // The return that follows skips the Cancel below the switch, which would end
                    // the command before its next try.
                    DelayedStartRepeatly(1f);
                    return;
                }

                break;
            default:
                ClientWindows.Current.ShowMessage(GetMessage(error));
                break;
        }

        Cancel();
    }

    protected override void OnStart() => PlatformServices.GamePlatform.AddMapping(ProviderName, OnAdd);
}
