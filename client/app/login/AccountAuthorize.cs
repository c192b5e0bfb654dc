using System.Collections;
using Core;
using Engine.Device;
using Engine.Scheduling;
using Varnis.Platform;

namespace Varnis.Client;

/// <summary>
/// Signs the device in to the game platform, with the provider used last or with a named one, and keeps the stored
/// member id equal to the platform's user id. Network and token errors are retried, three times in all; a ban opens
/// the ban information; a slow answer shows a waiting message after three seconds.
/// </summary>
public sealed class AccountAuthorize : Command
{
    public const string WaitingKey = "$str_embed_auth";
    public const string FailedKey = "$str_embed_login_failed";
    public const string AlreadyLoggedIn = "You are already logged in";
    public const float WaitingDelaySeconds = 3f;
    public const int Retries = 3;

    private int _retryCount = Retries;
    private Routine? _waiting;
    private bool _closesWaitingOnDestroy;

    /// <summary>The provider to sign in with: "guest", "google", "facebook" or "appleid".</summary>
    public string AuthProvider => Arguments is [string provider, ..] ? provider : AuthProviders.Guest;

    /// <summary>Sign in with the provider used last.</summary>
    public bool UsingLast => Arguments is [_, bool usingLast, ..] && usingLast;

    public int RetryCount => _retryCount;

    public static string GetMessage(PlatformError error) => EntryPoint.GetMessage(error);

    /// <summary>Opens the waiting message once the platform has kept the player waiting long enough.</summary>
    public IEnumerator Waiting()
    {
        yield return new WaitForSeconds(WaitingDelaySeconds);
        _waiting = null;
        UiSystem.Required.ShowWaitingMessage(WaitingKey);
    }

    protected override void OnStart()
    {
        if (!_closesWaitingOnDestroy)
        {
            _closesWaitingOnDestroy = true;
            OnDestroyed += _ => UiSystem.Required.CloseWaitingMessage();
        }

        StopWaiting();
        _waiting = StartRoutine(Waiting());
        var platform = PlatformServices.GamePlatform;
        if (UsingLast)
        {
            Logger.WriteNoticeLine("USING LAST TOKEN.");
            platform.SignInWithLastProvider(OnLogin);
        }
        else
        {
            platform.SignIn(AuthProvider, OnLogin);
        }
    }

    private void OnLogin(AuthToken? token, PlatformError error)
    {
        if (IsDestroyed || !Alive)
        {
            return;
        }

        StopWaiting();
        if (error.IsSuccess)
        {
            var platform = PlatformServices.GamePlatform;
            Logger.WriteNoticeLine("LOGGED IN : " + MemberIdMask.Mask(platform.UserId) + " (" + platform.LastProvider + ")");
            foreach (var mapping in token?.Mappings ?? platform.Mappings)
            {
                Logger.WriteNoticeLine("LIST : " + MemberIdMask.Mask(mapping.UserId) + " (" + mapping.ProviderCode + ")");
            }

            KeepMemberId(platform.UserId);
            Ok();
            return;
        }

        switch (error.Code)
        {
            case PlatformErrorCodes.Banned:
                UiParameterContainer.BanInfo = PlatformServices.GamePlatform.GetBanInformation();
                UiSystem.Required.Open<BanInfoPopup>();
                Cancel();
                return;
            case PlatformErrorCodes.ServerTimeout or PlatformErrorCodes.ConnectionError:
                Logger.WriteWarningLine(GetMessage(error));
                if (_retryCount > 0)
                {
                    _retryCount--;
                    DelayedStartRepeatly(1f);
                    return;
                }

                UiSystem.Required.CloseWaitingMessage();
                UiSystem.Required.ShowQuitMessage(FailedKey);
                Cancel();
                return;
            case PlatformErrorCodes.InvalidToken:
                Logger.WriteWarningLine(GetMessage(error));
                if (_retryCount > 0)
                {
                    _retryCount--;
                    _waiting = StartRoutine(Waiting());
                    PlatformServices.GamePlatform.SignIn(AuthProvider, OnLogin);
                    return;
                }

                UiSystem.Required.CloseWaitingMessage();
                UiSystem.Required.ShowWarningMessage(FailedKey, null);
                Cancel();
                return;
            case PlatformErrorCodes.ProviderSignInFailed when error.Message.Contains(AlreadyLoggedIn, StringComparison.Ordinal):
                Logger.WriteWarningLine(GetMessage(error));

                // The session the platform keeps may belong to another member than the one stored here.
                KeepMemberId(PlatformServices.GamePlatform.UserId);
                Ok();
                return;
            default:
                UiSystem.Required.CloseWaitingMessage();
                UiSystem.Required.ShowWarningMessage(GetMessage(error), null);
                Cancel();
                return;
        }
    }

    private static void KeepMemberId(string userId)
    {
        if (!Application.IsEditor && !string.IsNullOrEmpty(userId) && Configuration.MemberId != userId)
        {
            Configuration.ResetUser(userId);
        }
    }

    private void StopWaiting()
    {
        if (_waiting is not null)
        {
            StopRoutine(_waiting);
            _waiting = null;
        }
    }
}
