using System.Globalization;
using Core;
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
public sealed class RallyPopup : KingdomUiBehaviour, IHeroSqaudBuilder
{
    public const string OkButton = "sys_ok_btn";
    public const string XText = "sys_x_position_txt";
    public const string YText = "sys_y_position_txt";
    public const string NoHallOfAllianceKey = "$str_ui_can_used_make_hallofalliance";
    public const string NoHallOfWarKey = "$str_ui_toast_no_my_hall_of_war_rally_create";
    public const string ShieldedKey = "$str_ui_msg_protect_effect_impossible_attack";
    public const string NoTargetKey = "$str_ui_toast_no_target";

    /// <summary>The gathering-time toggles with the time each picks; the last two only outside release builds.</summary>
    public static readonly (string Toggle, RallyExpiredTimeSpan Time, bool TestOnly)[] Times =
    [
        ("sys_time1_btn", RallyExpiredTimeSpan.Min5, false),
        ("sys_time2_btn", RallyExpiredTimeSpan.Min15, false),
        ("sys_time3_btn", RallyExpiredTimeSpan.Min30, false),
        ("sys_time4_btn", RallyExpiredTimeSpan.Min60, false),
        ("sys_time_test1_btn", RallyExpiredTimeSpan.Sec20, true),
        ("sys_time_test2_btn", RallyExpiredTimeSpan.Min1, true),
    ];

    private Hex _beforeCastleHex;
    private long _beforeTargetInstanceId;
    private long _beforeTargetAllianceInstanceId;

    /// <summary>How long the rally gathers; kept between openings.</summary>
    public RallyExpiredTimeSpan CurrentSelectedTime { get; private set; } = RallyExpiredTimeSpan.Min5;

    private static Castle? Target => UiParameterContainer.Castle;

    public bool EnsureTargetHex(Hex hex) => Target is { } castle && castle.Hex == hex;

    public HeroSqaudBuilderDisplayInfo GetHeroSqaudBuilderDisplayInfo()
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
            MarchLimitCount = My.Buildings?.FindByType(BuildingLevelType.HallOfWar)?.HallOfWarCenter.CurrentLevelData?.AssembleTroopCountMax ?? 0,
            PresentValue = owner?.LordPower ?? 0,
            ThumbNailPath = owner?.DefaultProfilePath,
            Title = owner?.Name.NickNameWithAllianceCode,
            UsedEstimation = false,
        };
    }

    /// <summary>Starts the rally against the castle now on the tile the popup saw, with the gathering time chosen.</summary>
    public void PlayAttackCommand()
    {
        if (My.User is not { } me)
        {
            return;
        }

        var found = GameManager.Instance?.Managers.CastleManager.FindByHex(_beforeCastleHex);
        CommandSystem.Instance?.ForcedPlay<RallyCastleAttack>(found, CurrentSelectedTime, me, _beforeTargetInstanceId, _beforeTargetAllianceInstanceId, _beforeCastleHex);
    }

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        ParameterCenter.CastleRequired = true;
        foreach (var (toggle, time, testOnly) in Times)
        {
            if (testOnly && Configuration.ReleaseVersion)
            {
                SetActive(toggle, false);
                continue;
            }

            AddToggleClickHandler(toggle, on =>
            {
                if (on)
                {
                    CurrentSelectedTime = time;
                }
            });
        }

        AddButtonClickHandler(OkButton, StartRally);
        OnActivated += () =>
        {
            if (Target is not { } castle)
            {
                return false;
            }

            _beforeCastleHex = castle.Hex;
            _beforeTargetInstanceId = castle.Record.InstanceId;
            _beforeTargetAllianceInstanceId = castle.UserCenter.Active?.Record.AllianceInstanceId ?? 0;
            SetToggle(Times[0].Toggle, true);
            CurrentSelectedTime = Times[0].Time;
            SetLabelText(XText, ((int)castle.Hex.Coordinate2D.x).ToString(CultureInfo.InvariantCulture));
            SetLabelText(YText, ((int)castle.Hex.Coordinate2D.y).ToString(CultureInfo.InvariantCulture));
            return true;
        };
    }

    private void StartRally()
    {
        if (Refusal() is { } key)
        {
            UiSystem.Instance?.ShowMessage(key);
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
        var found = GameManager.Instance?.Managers.CastleManager.FindByHex(_beforeCastleHex);
        return My.Buildings?.FindByType(BuildingLevelType.HallOfAlliance) is not { Record.Level: >= 1 } ? NoHallOfAllianceKey
            : My.Buildings?.FindByType(BuildingLevelType.HallOfWar) is not { Record.Level: >= 1 } ? NoHallOfWarKey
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
        PlayCommand<HeroSquadBuilderPopupOpener>(null, null, this);
    }
}
