using Varnis.Shared;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.UI;

/// <summary>
/// Starting a rally against an alliance building from its information bubble: the leader picks how long the rally
/// gathers, the popup checks his halls and that he is not already rallying on the building, then hands over to the
/// march window with itself as the target. The building is taken as it stood when the popup opened.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class AllianceBuildingRallyPopup : RallyStartPopup
{
    private Hex _beforeHex;
    private long _beforeTargetInstanceId;

    private AllianceBuilding? Target => ParameterCenter.AllianceBuilding;

    public override bool EnsureTargetHex(Hex hex) => Target is { } building && building.Hex == hex;

    public override HeroSqaudBuilderDisplayInfo GetHeroSqaudBuilderDisplayInfo() => new()
    {
        ActionPointCost = TempGlobalData.AttackUserApCost,
        Hex = Target?.Hex ?? _beforeHex,
        iBuilder = this,
        IsBattle = true,
        IsPvE = false,
        MarchLimitCount = RallyMarchLimit,
        PresentValue = 0,
        ThumbNailPath = string.Empty,
        Title = LocaleStringSystem.Text(Target?.Data?.DisplayName ?? string.Empty),
        UsedEstimation = false,
    };

    public override void PlayAttackCommand()
    {
        if (My.User is { } me)
        {
            CommandSystem.Required.ForcedPlay<RallyAllianceBuildingAttack>(Target, CurrentSelectedTime, me, _beforeTargetInstanceId, _beforeHex);
        }
    }

    protected override void OnInitialize()
    {
        ParameterCenter.AllianceBuildingRequired = true;
        base.OnInitialize();
    }

    protected override bool TakeTarget()
    {
        if (Target is not { } building)
        {
            return false;
        }

        _beforeHex = building.Hex;
        _beforeTargetInstanceId = building.Record.InstanceId;
        ShowTarget(building.Hex);
        return true;
    }

    protected override void StartRally()
    {
        if (!HallsBuilt(out var refusal))
        {
            UiSystem.Required.ShowMessage(refusal!);
        }
        else if (StrongholdRallyPopup.AlreadyRallied(_beforeHex))
        {
            PlaySound(StrongholdRallyPopup.ErrorSound);
            UiSystem.Required.ShowMessage(StrongholdRallyPopup.SameTargetKey);
        }
        else
        {
            OpenMarchWindow();
        }

        Close();
    }
}
