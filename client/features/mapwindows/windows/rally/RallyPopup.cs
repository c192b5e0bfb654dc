using System.Globalization;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.UI;

/// <summary>
/// Starting a rally against another player's castle: the leader picks how long the rally gathers, the popup checks
/// that he may lead one and that the castle is still there and open to attack, warns when his own shield would
/// drop, then hands over to the march window with itself as the target. The castle is taken as it stood when the
/// popup opened.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class RallyPopup : RallyStartPopup
{
    public const string ShieldedKey = "$str_ui_msg_protect_effect_impossible_attack";
    public const string NoTargetKey = "$str_ui_toast_no_target";

    private Hex _beforeCastleHex;
    private long _beforeTargetInstanceId;
    private long _beforeTargetAllianceInstanceId;

    private static Castle? Target => UiParameterContainer.Castle;

    public override bool EnsureTargetHex(Hex hex) => Target is { } castle && castle.Hex == hex;

    public override HeroSqaudBuilderDisplayInfo GetHeroSqaudBuilderDisplayInfo()
    {
        var owner = Target?.UserCenter.Active;
        return new HeroSqaudBuilderDisplayInfo
        {
            ActionPointCost = 0,
            DescritionType = ValueDescriptionType.Battle,
            Hex = _beforeCastleHex,
            iBuilder = this,
            IsBattle = true,
            IsPvE = false,
            MarchLimitCount = RallyMarchLimit,
            PresentValue = owner?.LordPower ?? 0,
            ThumbNailPath = owner?.DefaultProfilePath,
            Title = owner?.Name.NickNameWithAllianceCode,
            UsedEstimation = false,
        };
    }

    /// <summary>Starts the rally against the castle now on the tile the popup saw, with the gathering time chosen.</summary>
    public override void PlayAttackCommand()
    {
        if (My.User is not { } me)
        {
            return;
        }

        var found = GameManager.Required.Managers.CastleManager.FindByHex(_beforeCastleHex);
        CommandSystem.Required.ForcedPlay<RallyCastleAttack>(found, CurrentSelectedTime, me, _beforeTargetInstanceId, _beforeTargetAllianceInstanceId, _beforeCastleHex);
    }

    protected override void OnInitialize()
    {
        ParameterCenter.CastleRequired = true;
        base.OnInitialize();
    }

    protected override bool TakeTarget()
    {
        if (Target is not { } castle)
        {
            return false;
        }

        _beforeCastleHex = castle.Hex;
        _beforeTargetInstanceId = castle.Record.InstanceId;
        _beforeTargetAllianceInstanceId = castle.UserCenter.Active?.Record.AllianceInstanceId ?? 0;
        ShowTarget(castle.Hex);
        return true;
    }

    protected override void StartRally()
    {
        if (Refusal() is { } key)
        {
            UiSystem.Required.ShowMessage(key);
            Close();
            return;
        }

        if (My.Castle?.ActionCenter.Shield != true)
        {
            OpenMarchWindow(warnOfShield: true);
            Close();
            return;
        }

        UiParameterContainer.LocaleStringKey = string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(ScoutConfirmPopup.ShieldWarningKey), 5);
        UiParameterContainer.OkLocaleStringKey = "$str_embed_confirm";
        UiParameterContainer.TitleLocaleStringKey = string.Empty;
        OpenDialog<NoticePopup>(notice =>
        {
            if (notice.Confirmed)
            {
                OpenMarchWindow(warnOfShield: false);
            }

            Close();
        });
    }

    private string? Refusal()
    {
        var found = GameManager.Required.Managers.CastleManager.FindByHex(_beforeCastleHex);
        return !HallsBuilt(out var halls) ? halls
            : found is { ActionCenter.Shield: true } ? ShieldedKey
            : found is null || found.Record.InstanceId != _beforeTargetInstanceId ? NoTargetKey
            : null;
    }

    private void OpenMarchWindow(bool warnOfShield)
    {
        UiParameterContainer.ShowCastleShieldPenaltyPopup = warnOfShield;
        UiParameterContainer.RallyCastleAttackStartPacket = new RallyCastleAttackStart
        {
            ExpiredTime = CurrentSelectedTime,
            TargetCastleInstanceId = _beforeTargetInstanceId,
            TargetHex = _beforeCastleHex,
        };
        OpenMarchWindow();
    }
}
