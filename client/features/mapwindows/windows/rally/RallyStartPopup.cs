using System.Globalization;
using Varnis.Data;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.UI;

/// <summary>
/// What the popups that start a rally share: the target's coordinates, the gathering-time toggles (the short test
/// times only outside release builds), and the start button. Each popup is the march window's target once it has checked that the player may lead the rally.
/// </summary>
public abstract class RallyStartPopup : KingdomUiBehaviour, IHeroSqaudBuilder
{
    public const string OkButton = "sys_ok_btn";
    public const string XText = "sys_x_position_txt";
    public const string YText = "sys_y_position_txt";
    public const string NoHallOfAllianceKey = RallyAttackCommand.NoHallOfAllianceKey;
    public const string NoHallOfWarKey = RallyAttackCommand.NoHallOfWarKey;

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

    /// <summary>How long the rally gathers.</summary>
    public RallyExpiredTimeSpan CurrentSelectedTime { get; private set; } = RallyExpiredTimeSpan.Min5;

    public abstract bool EnsureTargetHex(Hex hex);

    public abstract HeroSqaudBuilderDisplayInfo GetHeroSqaudBuilderDisplayInfo();

    public abstract void PlayAttackCommand();

    /// <summary>The march limit of a rally: what the player's hall of war gathers; 0 (the march's own limit) without one.</summary>
    protected static long RallyMarchLimit => My.Buildings?.FindByType(BuildingLevelType.HallOfWar)?.HallOfWarCenter.CurrentLevelData?.AssembleTroopCountMax ?? 0;

    /// <summary>Takes the target as it stands now; false when there is none, which keeps the popup from opening.</summary>
    protected abstract bool TakeTarget();

    /// <summary>The start button was pressed.</summary>
    protected abstract void StartRally();

    protected static bool HallsBuilt(out string? refusal)
    {
        refusal = My.Buildings?.FindByType(BuildingLevelType.HallOfAlliance) is not { Record.Level: >= 1 } ? NoHallOfAllianceKey
            : My.Buildings?.FindByType(BuildingLevelType.HallOfWar) is not { Record.Level: >= 1 } ? NoHallOfWarKey
            : null;
        return refusal is null;
    }

    protected void ShowTarget(Hex hex)
    {
        SetLabelText(XText, ((int)hex.Coordinate2D.x).ToString(CultureInfo.InvariantCulture));
        SetLabelText(YText, ((int)hex.Coordinate2D.y).ToString(CultureInfo.InvariantCulture));
    }

    protected void OpenMarchWindow() => PlayCommand<HeroSquadBuilderPopupOpener>(null, null, this);

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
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
            if (!TakeTarget())
            {
                return false;
            }

            // Switched on quietly: a toggle's press tells the other windows, and the bubble the popup was opened from
            // would take that for a press elsewhere and close.
            Find<Engine.UI.Controls.Toggle>(Times[0].Toggle)?.SetIsOnWithoutNotify(true);
            CurrentSelectedTime = Times[0].Time;
            return true;
        };
    }
}
