/*
 * Draws one rally row of the war list and builds the player's join to that rally. AllianceWarInfo
 * sets HeroSquad before opening the row; the base class then runs Redraw on updates, which leaves
 * the shared parts to DrawSchedule and DrawRally and ends with DrawBuilding. A press of the join
 * button goes through the base class's checks to OpenJoin, which hands a RallyAllianceBuildingJoin
 * to the squad builder popup. That builder reads the rally through the row and keeps no copy.
 */
using Varnis.Shared;
using System.Globalization;
using Varnis.Client.UI.Components;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.UI;

/// <summary>
/// The leader march of a rally against an alliance building: the rally's lords up to its squad cap (a "+n" slot past
/// nine), and the target building with its mark, tile, picture and the lords stationed in it.
/// </summary>
public sealed class WarInfoBuildingRallyMainEntry : WarInfoEntry
{
    public const string BaseMark = "sys_base_alliance_mark";
    public const string FriendlyCoordinate = "base_coordinate_link";
    public const string BuildingImage = "sys_building_image";
    public const string GarrisonList = "sys_garrison_user_list";
    public const string GarrisonCountText = "sys_garrison_user_count_txt";

    private const int ShownMarches = 9;

    private BaseAllianceMark? _baseMark;
    private BaseCoordinateLink? _friendlyCoordinate;

    protected override bool AsksShield => true;

    protected override void OnInitialize()
    {
        // The base call hooks Redraw to updates and wires the buttons; without it the row would
        // stay undrawn.
        base.OnInitialize();
        Listener.AllianceBuildingListening = true;
        _baseMark = Find<BaseAllianceMark>(BaseMark);
        _friendlyCoordinate = Find<BaseCoordinateLink>(FriendlyCoordinate);
    }

    protected override void Redraw()
    {
        if (HeroSquad is not { } march)
        {
            return;
        }

        var owner = march.UserCenter.Active;
        SetLabelPlainText(FriendlyNameText, owner?.Name.NickNameWithAllianceCode is { Length: > 0 } name ? name : Localized(UnexistTargetKey));
        if (march.Record.HeroSquadPurpose != Data.SchedulePlayPurposeType.RallyAllianceBuildingBattle)
        {
            DrawHostileSide(march);
        }

        SetActive(ShowDetailButton, Detail);
        SetActive(TroopCountText, Friendly(My.GetTeamType(march)));
        // DrawSchedule returns true only when the march has a rally purpose and leads a rally,
        // which is what lets the next step use Rally without a null check.
        if (march.Record.Deleted || !DrawSchedule(march))
        {
            return;
        }

        var rally = Rally!;
        DrawRally(march, rally);
        DrawBuilding(rally, owner);
    }

    protected override void AddFreeSlots(Rally rally, int marches)
    {
        // The count includes the leader: with 3 marches and a cap of 5, the loop adds two empty
        // slots.
        if (marches < ShownMarches)
        {
            for (var i = marches; i < rally.Record.AssembleSquadCountMax; i++)
            {
                AddSlot(null, 0);
            }

            return;
        }

        // A cap of 12 gives 4 here, however many have joined.
        AddSlot(null, rally.Record.AssembleSquadCountMax - (ShownMarches - 1));
    }

    /// <summary>
    /// The argument is false only when the player has just confirmed the base class's shield
    /// notice.
    /// </summary>
    protected override void OpenJoin(bool warnOfShield)
    {
        UiParameterContainer.AttackPreparePresetInit = true;
        UiParameterContainer.ShowCastleShieldPenaltyPopup = warnOfShield;
        UiSystem.Required.Close<AllianceWarInfo>();
        CommandSystem.Required.ForcedPlay<HeroSquadBuilderPopupOpener>(new RallyAllianceBuildingJoin(this));
    }

    private void DrawBuilding(Rally rally, User? owner)
    {
        // Without a target building only the coordinate is set, to the leader's castle or else the
        // default hex; mark, picture and garrison keep what they showed.
        if (rally.TargetCenter.TargetAllianceBuilding is not { } building)
        {
            _friendlyCoordinate?.Set(owner?.CastleCenter.Active?.Record.Hex ?? default);
            return;
        }

        if (building.AllianceMarkCenter.Active is { } mark)
        {
            _baseMark?.Set(mark);
        }

        _friendlyCoordinate?.Set(building.Record.Hex);
        SetImage(BuildingImage, building.Data?.IconPath);
        // Redraw runs repeatedly, so without this the garrison slots would pile up.
        List.Clear<WarInfoRallyLordSlotEntry>(GarrisonList);
        var stationed = building.HeroSquadCenter.All.ToList();
        foreach (var squad in stationed)
        {
            var user = squad.UserCenter.Active;
            List.Add<WarInfoRallyLordSlotEntry>(GarrisonList, slot =>
            {
                slot.User = user;
                slot.ExtraCount = 0;
            })?.Open();
        }

        SetLabelText(GarrisonCountText, string.Format(CultureInfo.CurrentCulture, "{0}", stationed.Count));
    }

    /// <summary>Joins the building rally the row's march leads, at its leader's castle.</summary>
    public sealed class RallyAllianceBuildingJoin(WarInfoBuildingRallyMainEntry owner) : IHeroSqaudBuilder
    {
        private Rally? Rally => owner.Rally;

        public bool EnsureTargetHex(Hex hex) => EnsureRallyTarget(Rally, hex);

        /// <summary>
        /// Hex is the leader's castle, the tile EnsureRallyTarget compares with, not the
        /// building's; it is Hex.NaN when no castle is found.
        /// </summary>
        public HeroSqaudBuilderDisplayInfo GetHeroSqaudBuilderDisplayInfo() => new()
        {
            iBuilder = this,
            UsedEstimation = false,
            Title = Rally?.TargetCenter.TargetAllianceBuilding?.DisplayName,
            IsBattle = true,
            IsPvE = false,
            Hex = Rally?.UserCenter.Active?.CastleCenter.Active?.Record.Hex ?? Hex.NaN,
            PresentValue = 0,
            ActionPointCost = TempGlobalData.AttackUserApCost,
            ThumbNailPath = string.Empty,
            MarchLimitCount = JoinLimit(Rally),
        };

        public void PlayAttackCommand()
        {
            if (Rally is { } rally)
            {
                // The Client prefix selects the command; the bare name would mean this nested
                // builder.
                CommandSystem.Required.ForcedPlay<Client.RallyAllianceBuildingJoin>(rally, My.User);
            }
        }
    }
}
