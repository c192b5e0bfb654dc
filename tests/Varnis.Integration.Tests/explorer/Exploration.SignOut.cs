using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Integration.Tests.Support;
using Varnis.Platform;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Explorer;

public sealed partial class Exploration
{
    private const int ProfileDepth = 6;
    private const string EuCountry = "DE";
    private const string AccountLinkIcon = "event_icon_account_link_entry(Clone)";
    private const string MessageOk = "ok_button";

    // The account's sign-out and switch are left for the last act; its link, its link notice and its window are
    // explored with the rest.
    private static readonly HashSet<string> AccountKept =
    [
        .. Skipped.Except(["sys_account_btn", AccountLinkIcon]),
        .. AccountProviders.All.Select(static p => AccountProviders.SwitchButton(p.Control)), SettingsAccount.NewGameButton,
    ];

    /// <summary>
    /// From the lord's profile and the account link's notice, on a device in the European Union, whose title asks for
    /// its consents, where the two providers besides the guest account can be signed in with: everything behind the
    /// profile (the armory, the talents, the settings and the account) six taps deep, lists rolled to their rows. Its
    /// last act signs out through the account's switch to another provider and signs in again by the title that
    /// follows, back into the city.
    /// </summary>
    public static Task<Exploration> FromTheProfileSigningOutAtTheEnd() => Run(
        "the lord's profile",
        static game => () => game.RunUntil(() => game.InCity),
        static scene => scene != Map,
        prepare: static game =>
        {
            InTheCountry(game, EuCountry);
            game.Platform.AvailableProviders.UnionWith([AuthProviders.Facebook, AuthProviders.Google]);
        },
        depth: ProfileDepth,
        skipped: AccountKept,
        takenAtTheStart: static tap => tap.Key.StartsWith(nameof(LordStatusPanel) + "/", StringComparison.Ordinal) && tap.Key.EndsWith("/" + LordStatusPanel.ProfileButton, StringComparison.Ordinal)
            || tap.Key.Contains(AccountLinkIcon, StringComparison.Ordinal),
        scrollsLists: true,
        lastAct: static (game, explorer) => explorer.LastAct("signing out and in again", () => SignOutAndIn(game, explorer)));

    // The device's country, as the developer build lets it be set: the title asks for the consents it requires.
    private static void InTheCountry(BootedGame game, string country)
    {
        game.Enter();
        Configuration.PolicyCountryCode = country;
    }

    // The profile, its settings and the account window, the switch to another provider (confirmed, as the guest
    // account is linked to none), then the title after the reset signs in again by itself.
    private static bool SignOutAndIn(BootedGame game, ControlExplorer explorer)
    {
        if (!ToTheSettingsRecorded(game, explorer)
            || !TapRecorded<SettingsMenu, SettingsAccount>(game, explorer, SettingsMenu.AccountButton)
            || !TapRecorded<SettingsAccount, ProviderSwitchPopup>(game, explorer, SettingsAccount.SwitchButton))
        {
            return false;
        }

        new ScreenPointer(game).Tap(Shown<ProviderSwitchPopup>()!, AccountProviders.SwitchButton("google"));
        if (!game.RunUntil(() => explorer.RecordWindows() && (UiSystem.Instance?.IsVisible<OkCancelMessage>() == true || SceneSystem.Instance?.Current is LoginSecondScene)))
        {
            return false;
        }

        if (UiSystem.Instance?.IsVisible<OkCancelMessage>() == true)
        {
            new ScreenPointer(game).Tap(Shown<OkCancelMessage>()!, MessageOk);
        }

        return BackInTheCityRecorded(game, explorer);
    }
}
