using Varnis.Data;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.UI;

/// <summary>
/// Starting a rally against a stronghold: the leader picks how long the rally gathers; the popup checks that he may
/// lead one and that neither a rally he leads nor one he joined is already against this stronghold, then hands over
/// to the march window with itself as the target. The stronghold is taken as it stood when the popup opened.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class StrongholdRallyPopup : RallyStartPopup
{
    public const string SameTargetKey = "$str_ui_toast_stronghold_same_rally_target";
    public const string ErrorSound = "audio/sfx/alert/error";

    private Hex _beforeTargetHex;
    private long _beforeTargetInstanceId;

    private static Stronghold? Target => UiParameterContainer.Stronghold;

    public override bool EnsureTargetHex(Hex hex) => Target is { } stronghold && stronghold.Hex == hex;

    public override HeroSqaudBuilderDisplayInfo GetHeroSqaudBuilderDisplayInfo()
    {
        var data = Target?.Data;
        return new HeroSqaudBuilderDisplayInfo
        {
            ActionPointCost = data?.ActionPointCost ?? 0,
            DescritionType = ValueDescriptionType.Battle,
            Hex = _beforeTargetHex,
            iBuilder = this,
            IsBattle = true,
            IsPvE = true,
            MarchLimitCount = RallyMarchLimit,
            PresentValue = data?.Power ?? 0,
            ThumbNailPath = data?.StrongholdIconPath,
            Title = Target?.DisplayName,
            UsedEstimation = false,
        };
    }

    public override void PlayAttackCommand()
    {
        if (My.User is not { } me)
        {
            return;
        }

        CommandSystem.Required.ForcedPlay<RallyStrongholdAttack>(Target, CurrentSelectedTime, me, _beforeTargetInstanceId, _beforeTargetHex);
    }

    protected override bool TakeTarget()
    {
        if (Target is not { } stronghold)
        {
            return false;
        }

        _beforeTargetHex = stronghold.Hex;
        _beforeTargetInstanceId = stronghold.Record.InstanceId;
        ShowTarget(stronghold.Hex);
        return true;
    }

    protected override void StartRally()
    {
        if (!HallsBuilt(out var refusal))
        {
            UiSystem.Required.ShowMessage(refusal!);
        }
        else if (AlreadyRallied(_beforeTargetHex))
        {
            PlaySound(ErrorSound);
            UiSystem.Required.ShowMessage(SameTargetKey);
        }
        else
        {
            OpenMarchWindow();
        }

        Close();
    }

    /// <summary>A rally the player leads, or one of his alliance that a march of his joined, is against the tile.</summary>
    public static bool AlreadyRallied(Hex hex)
    {
        var mine = My.HeroSquads.Select(static squad => squad.Record.InstanceId).ToHashSet();
        return My.AllianceRallys.Any(rally => rally.Record.TargetHex == hex && (rally.Record.JoinedHeroSquadInstanceIds ?? []).Any(mine.Contains))
            || My.LeaderMeRallys.Any(rally => rally.Record.TargetHex == hex);
    }
}
