using System.Globalization;
using Varnis.Client.UI;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// The way to station troops at one of the alliance's buildings: it checks that the player may (an alliance, no march
/// serving another building, none busy at one), asks first when the march would drop the castle's shield, then opens
/// the march window with itself as the target side. It sends nothing itself; the march window's send plays
/// <see cref="AllianceBuildingVisit"/>.
/// </summary>
/// <remarks>Argument 0: the alliance building; 1: what the player came to do (<see cref="Action"/>).</remarks>
public sealed class CmdSendTroops : Command, IHeroSqaudBuilder
{
    public const string NeedAllianceKey = "$str_ui_toast_station_need_alliance";
    public const string ExclusiveKey = "$str_ui_toast_station_is_exclusive";
    public const string AlreadyTargetedKey = "$str_ui_toast_station_already_targeted";

    public enum Action
    {
        None = 0,
        Attack = 1,
        Build = 2,
        Repair = 3,
        Station = 4,
        Supply = 5,
    }

    public AllianceBuilding? AllianceBuilding => Arguments is [AllianceBuilding building, ..] ? building : null;

    public Action ActionType => Arguments is [_, Action action, ..] ? action : Action.None;

    public bool EnsureTargetHex(Hex hex) => AllianceBuilding?.Record.Hex == hex;

    /// <summary>An attack shows the battle form; every other action the visit form with its estimate.</summary>
    public HeroSqaudBuilderDisplayInfo GetHeroSqaudBuilderDisplayInfo()
    {
        var attack = ActionType == Action.Attack;
        return new HeroSqaudBuilderDisplayInfo
        {
            ActionPointCost = 0,
            Hex = AllianceBuilding?.Record.Hex ?? Hex.NaN,
            iBuilder = this,
            IsBattle = attack,
            IsPvE = false,
            PresentValue = 0,
            ThumbNailPath = AllianceBuilding?.Data?.PortraitPath,
            Title = AllianceBuilding?.Data?.DisplayName is { } key ? LocaleStringSystem.Text(key) : string.Empty,
            UsedEstimation = !attack,
        };
    }

    public void PlayAttackCommand()
    {
        if (AllianceBuilding is { } building)
        {
            CommandSystem.Required.Play<AllianceBuildingVisit>(building, My.User, building.Record.InstanceId, building.Record.Hex);
        }
    }

    protected override void OnStart()
    {
        OnOk += static command => command.Next<HeroSquadBuilderPopupOpener>(command);
        if (Refusal() is { } key)
        {
            ClientWindows.Current.ShowMessage(key);
            Cancel();
            return;
        }

        if (My.Castle?.ActionCenter.Shield == true)
        {
            var question = LocaleStringSystem.Text(ScoutConfirmPopup.ShieldWarningKey).Replace("{0}", 5.ToString(CultureInfo.CurrentCulture), StringComparison.Ordinal);
            UiSystem.Required.ShowOkCancelMessage(question, () => HandOver(warnOfShield: false), Cancel);
            return;
        }

        HandOver(warnOfShield: true);
    }

    private string? Refusal()
    {
        var squads = My.User?.HeroSquadCenter;
        return My.User?.Record.AllianceInstanceId is not > 0 ? NeedAllianceKey
            : AllianceBuilding is { } building && squads?.AlreadyExhibitAllianceBuilding(building.Record.Hex) == true ? ExclusiveKey
            : squads?.AllianceBuildingDoing == true ? AlreadyTargetedKey
            : null;
    }

    private void HandOver(bool warnOfShield)
    {
        UiParameterContainer.AllianceBuilding = AllianceBuilding;
        UiParameterContainer.AttackPreparePresetInit = true;
        UiParameterContainer.ShowCastleShieldPenaltyPopup = warnOfShield;
        Ok();
    }
}
