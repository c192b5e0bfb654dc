using Engine.UI.Controls;
using System.Globalization;
using Varnis.Data;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.UI;

/// <summary>
/// Starting a rally against an alliance building: the leader picks how long the rally gathers and goes on to the
/// march window with this popup as the target. The building is taken as it stood when the popup opened.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class PopupRallyForAllianceBuilding : KingdomUiBehaviour, IHeroSqaudBuilder
{
    public const string OkButton = "sys_ok_btn";
    public const string XText = "sys_x_position_txt";
    public const string YText = "sys_y_position_txt";
    public const string TimeGroup = "time_btn_group";

    /// <summary>The gathering-time toggles with the time each picks; the second is on as the popup opens.</summary>
    public static readonly (string Toggle, RallyExpiredTimeSpan Time)[] Times =
    [
        ("sys_time0_btn", RallyExpiredTimeSpan.Min1),
        ("sys_time1_btn", RallyExpiredTimeSpan.Min5),
        ("sys_time2_btn", RallyExpiredTimeSpan.Min15),
        ("sys_time3_btn", RallyExpiredTimeSpan.Min30),
        ("sys_time4_btn", RallyExpiredTimeSpan.Min60),
    ];

    private Hex _beforeHex;
    private long _beforeTargetInstanceId;

    public Hex BeforeHex => _beforeHex;

    public long BeforeTargetInstanceId => _beforeTargetInstanceId;

    /// <summary>The first toggle switched on gives the time; none gives a minute.</summary>
    public RallyExpiredTimeSpan CurrentSelectedTime => Times.FirstOrDefault(time => Find<Toggle>(time.Toggle)?.IsOn == true) is { Toggle: not null } on ? on.Time : RallyExpiredTimeSpan.Min1;

    private static AllianceBuilding? Target => UiParameterContainer.AllianceBuilding;

    public bool EnsureTargetHex(Hex hex) => Target is { } building && building.Hex == hex;

    public HeroSqaudBuilderDisplayInfo GetHeroSqaudBuilderDisplayInfo()
    {
        var building = Target;
        return new HeroSqaudBuilderDisplayInfo
        {
            iBuilder = this,
            Title = building?.DisplayName,
            UsedEstimation = false,
            IsBattle = true,
            IsPvE = false,
            Hex = building?.Hex ?? _beforeHex,
            PresentValue = building?.Record.Durability ?? 0,
            ActionPointCost = Shared.TempGlobalData.AttackUserApCost,
            ThumbNailPath = building?.Data?.IconPath,
            MarchLimitCount = My.Buildings?.FindByType(BuildingLevelType.HallOfWar)?.HallOfWarCenter.CurrentLevelData?.AssembleTroopCountMax ?? 0,
        };
    }

    public void PlayAttackCommand()
    {
        if (My.User is { } me)
        {
            CommandSystem.Required.ForcedPlay<RallyAllianceBuildingAttack>(Target, CurrentSelectedTime, me, _beforeTargetInstanceId, _beforeHex);
        }
    }

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        ParameterCenter.AllianceBuildingRequired = true;
        AddButtonClickHandler(OkButton, () =>
        {
            Close();
            CommandSystem.Required.ForcedPlay<HeroSquadBuilderPopupOpener>(this);
        });
        OnActivated += () =>
        {
            if (Target is not { } building)
            {
                return false;
            }

            _beforeHex = building.Hex;
            _beforeTargetInstanceId = building.Record.InstanceId;
            SetToggle(Times[1].Toggle, true);
            SetLabelText(XText, ((int)building.Hex.Coordinate2D.x).ToString(CultureInfo.InvariantCulture));
            SetLabelText(YText, ((int)building.Hex.Coordinate2D.y).ToString(CultureInfo.InvariantCulture));
            return true;
        };
    }
}
