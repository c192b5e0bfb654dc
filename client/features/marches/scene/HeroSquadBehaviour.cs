using System.Numerics;
using Core;
using Engine.Objects;
using EngineHelper;
using Varnis.Client.BuddyInterfaces;
using Varnis.Client.UI;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The scene object of one march: binds it to its march, names it after the owner, wires selection and its
/// menus and the tag of its lord's title, draws the route line while the march walks and starts its models and its
/// state machine, whose step events move everything shown. A pooled object is bound afresh for each march.
/// </summary>
[RequireComponent(typeof(MarchEventRelay))]
[RequireComponent(typeof(SelectEffectBehaviour))]
[RequireComponent(typeof(HeroSquadModels))]
[RequireComponent(typeof(HeroSquadScheduler))]
public sealed class HeroSquadBehaviour : Behaviour, ISiteBehaviour<HeroSquad>, IBuddyHeroSquad
{
    public const string ClickSound = "audio/sfx/ui/click";
    public const string ServerlessKey = "$str_ui_serverless";

    private readonly MarchHandlers _handlers;
    private MarchEventRelay? _relay;

    // Kept once found, as the relay is: a crowd's deletion releases a thousand views in one frame, and each searched its
    // components, not yet in the processor's cache, for its models.
    private HeroSquadModels? _models;
    private TargetIndicatorBehaviour? _targetIndicator;

    // The line switched off last, kept whole for the next line this object shows: a crowd's views show a line each,
    // and a line made anew for each is a scene object that outlives the young collections and is copied by them.
    private TargetIndicatorBehaviour? _parkedLine;

    // The leader speaks once per march shown: only the first selection opens the bubble.
    private bool _leaderTalked;

    // Whether the ring's listeners hear the registry. Switching one off searches the registry's handlers of every
    // march view, so a view given back to its pool is not switched off again when it is bound to its next march.
    private bool _listening;

    public HeroSquadBehaviour()
    {
        Action<HeroSquad> ensureLine = _ => EnsureLine();
        Action<HeroSquad> hideAll = _ => HideAll();
        _handlers = new()
        {
            { MarchEvent.Deselected, _ => CloseMenus(all: true) },
            { MarchEvent.MeSelected, OnMeSelected },
            { MarchEvent.OtherSelected, OnOtherSelected },
            { MarchEvent.StepBattleEngageStart, hideAll },
            { MarchEvent.StepDeploying, ShowGatheringMark },
            { MarchEvent.StepMoving, ensureLine },
            { MarchEvent.StepMovingStart, ensureLine },
            { MarchEvent.StepRallyWithdrawStart, ensureLine },
            { MarchEvent.StepReturnStart, ensureLine },
            { MarchEvent.StepRunning, ensureLine },
            { MarchEvent.StepRunningStart, ensureLine },
            { MarchEvent.StepWaiting, hideAll },
            { MarchEvent.StepWithdrawStart, ensureLine },
            { MarchEvent.UserTitleDataKeyChanged, ShowTitle },
        };
    }

    /// <summary>The march shown, read where the view's parts all read it: its event relay.</summary>
    public HeroSquad? Value => Relay.March;

    HeroSquad IBuddyHeroSquad.Value => Value!;

    public SelectEffectBehaviour SelectEffect => SceneObject.GetComponent<SelectEffectBehaviour>()!;

    public HeroSquadModels Models => _models ??= SceneObject.GetComponent<HeroSquadModels>()!;

    public HeroSquadScheduler Scheduler => SceneObject.GetComponent<HeroSquadScheduler>()!;

    /// <summary>The route line shown now; none once hidden.</summary>
    public TargetIndicatorBehaviour? TargetIndicator => _targetIndicator is { IsDestroyed: false } line && !line.SceneObject.IsDestroyed ? line : null;

    // The march's root stays where the spawner put it; what the player sees is the models walking the route.
    public Vector3 BuddyPosition => SceneObject.GetComponent<HeroSquadModels>()?.BuddyPosition ?? SceneObject.Position;

    public bool Valid => Value is not null && !IsDestroyed && !SceneObject.IsDestroyed;

    // Kept once found: every part of the view reads the march through it, and it holds the march where the ring
    // watches it.
    private MarchEventRelay Relay => _relay ??= HoldingTheRingsObject();

    /// <summary>The route line's scroll speed by the march's applied accelerations.</summary>
    public static float LineSpeed(int accelerations) => accelerations switch
    {
        <= 0 => 1.5f,
        1 => 3f,
        2 => 5f,
        _ => 7f,
    };

    /// <summary>The local player's side to a march: own, an ally's, one coming for the player's castle, or anyone's.</summary>
    public static TeamType TeamOf(HeroSquad march)
    {
        ArgumentNullException.ThrowIfNull(march);
        if (march.Mine)
        {
            return TeamType.Me;
        }

        if (My.GetTeamType(march.UserCenter.Active) == TeamType.Ally)
        {
            return TeamType.Ally;
        }

        return march.TargetCenter.Castle?.Record.UserInstanceId == My.UserInstanceId ? TeamType.Enemy : TeamType.Neutrality;
    }

    /// <summary>Where the route line starts at this moment of the march's state.</summary>
    public static Vector3 InitialLinePosition(HeroSquad march)
    {
        ArgumentNullException.ThrowIfNull(march);
        var schedule = march.ScheduleCenter;
        var record = march.Record;
        if (schedule.RallyPurpose && schedule.Withdrawing)
        {
            return schedule.RallySub && record.LeaderCastleHex != Varnis.Shared.HexLibrary.Hex.NaN
                ? Vector3.Lerp(record.LeaderCastleHex.World3D.ToEngineForm(), schedule.TargetPosition.ToEngineForm(), Math.Clamp(record.LeaderMarchProgress, 0f, 1f))
                : Vector3.Lerp(schedule.TargetPosition.ToEngineForm(), schedule.StartPositionBySize.ToEngineForm(), Math.Clamp(record.MovingEventPosition, 0f, 1f));
        }

        return record.HeroSquadState is HeroSquadStateType.Deploying or HeroSquadStateType.Waiting or HeroSquadStateType.BattleWaiting
            ? schedule.TargetPosition.ToEngineForm()
            : schedule.RelativeStartPosition.ToEngineForm();
    }

    public void Initialize(HeroSquad model, IReporter? reporter)
    {
        ArgumentNullException.ThrowIfNull(model);
        Release();
        var owner = model.UserCenter.Active?.Name.NickName;
        SceneObject.Name = MarchViewNames.Of(owner);
        Relay.Join(model, _handlers);

        var effect = SelectEffect;
        effect.FieldObject = model;
        effect.FocusListener.HeroSquadListening = true;
        effect.SelectionListener.HeroSquadListening = true;
        _listening = true;
        effect.SizeType = SelectSizeType.Small;
        effect.TeamType = TeamOf(model);
        Models.Initialize(model, reporter);
        Scheduler.Initialize(model, reporter);
        ShowTitle(model);
    }

    public void Release()
    {
        HideAll();
        CloseWindows();
        if (_listening)
        {
            SelectEffect.FocusListener.HeroSquadListening = false;
            SelectEffect.SelectionListener.HeroSquadListening = false;
            _listening = false;
        }

        Models.Release();
        Scheduler.Release();
        Relay.Leave(_handlers);
        _leaderTalked = false;

        // A view waiting in its pool lets its march go: a deleted crowd's models would otherwise live on in the
        // views until each is bound again, and an old view still pointing at a march is a root every young
        // collection scans.
        SelectEffect.FieldObject = null;
    }

    public void HideAll()
    {
        if (Value is { } march)
        {
            KingdomObjectSelectionHelper.Deselect(march);
            KingdomObjectSelectionHelper.Unfocus(march);
        }

        HideLine();
    }

    public void EnsureAll() => EnsureLine();

    public void EnsureLine()
    {
        if (Value is not { } march)
        {
            return;
        }

        var group = TeamOf(march);
        var from = InitialLinePosition(march);
        var to = march.ScheduleCenter.RelativeTargetPosition.ToEngineForm();
        var speed = LineSpeed(march.ScheduleCenter.CurrentAccelCount);
        if (TargetIndicator is { } line)
        {
            line.SceneObject.SetActive(true);
            line.ChangeLine(group, from, to, speed);
        }
        else if (_parkedLine is { IsDestroyed: false } parked && !parked.SceneObject.IsDestroyed)
        {
            _parkedLine = null;
            parked.Unpark(group, from, to, speed);
            _targetIndicator = parked;
        }
        else
        {
            _targetIndicator = TargetIndicatorBehaviour.CreateNew(group, from, to, speed);
        }
    }

    /// <summary>Switching the line off parks it; the next need shows it again for its points.</summary>
    public void HideLine()
    {
        if (TargetIndicator is { } line)
        {
            line.Park();
            _parkedLine = line;
        }

        _targetIndicator = null;
    }

    // A line switched off (not parked) destroys itself; the parked one goes with its owner.
    protected override void OnDestroy()
    {
        TargetIndicator?.SceneObject.SetActive(false);
        _targetIndicator = null;
        _parkedLine?.SceneObject.Destroy();
        _parkedLine = null;
    }

    private void CloseWindows()
    {
        var ui = UiSystem.Required;
        if (ui.HasOpenFor(this))
        {
            ui.Close<NamedTag>(this);
            ui.Close<HarvestBattleCollectState>(this);
        }
    }

    private MarchEventRelay HoldingTheRingsObject()
    {
        var relay = SceneObject.GetComponent<MarchEventRelay>()!;
        relay.HoldMarchIn(SelectEffect.Watched);
        return relay;
    }

    private static void CloseMenus(bool all)
    {
        var ui = UiSystem.Required;

        ui.Close<HeroSquadFocusMenu>();
        ui.Close<HeroSquadReturnMenu>();
        if (all)
        {
            ui.Close<HeroSquadInfoElseMenu>();
        }
    }

    // A march that sets to gathering leaves the map's roads; its marker over the site tells whose it is.
    private void ShowGatheringMark(HeroSquad march)
    {
        HideAll();
        if (march.ScheduleCenter.Harvesting)
        {
            UiSystem.Required.Open<HarvestBattleCollectState>(this);
        }
    }

    private void ShowTitle(HeroSquad march)
    {
        if (march.Record.UserTitleDataKey != 0)
        {
            UiSystem.Required.Open<NamedTag>(this);
        }
        else
        {
            UiSystem.Required.Close<NamedTag>(this);
        }
    }

    private void OnOtherSelected(HeroSquad march)
    {
        AudioSystem.Required.PlaySfx(ClickSound);
        CloseMenus(all: false);
        UiParameterContainer.HeroSquad = march;
        UiSystem.Required.Open<HeroSquadInfoElseMenu>();
    }

    private void OnMeSelected(HeroSquad march)
    {
        AudioSystem.Required.PlaySfx(ClickSound);
        var ui = UiSystem.Required;
        ui.Close<HeroSquadInfoElseMenu>();
        if (march.Record.Serverless)
        {
            ui.ShowMessage(ServerlessKey);
            return;
        }

        UiParameterContainer.HeroSquad = march;
        if (march.ScheduleCenter.Returning)
        {
            ui.Close<HeroSquadFocusMenu>();
            ui.Open<HeroSquadReturnMenu>();
        }
        else if (march.ScheduleCenter.Marching || march.ScheduleCenter.AllianceBuildingVisit)
        {
            ui.Close<HeroSquadReturnMenu>();
            ui.Open<HeroSquadFocusMenu>();
            LeaderTalk(march);
        }
    }

    private void LeaderTalk(HeroSquad march)
    {
        if (_leaderTalked || march.Record.LeaderHeroDataKey == 0)
        {
            return;
        }

        _leaderTalked = true;
        UiParameterContainer.UseLeaderRandomTalkString = true;
        UiSystem.Required.Open<TroopTalk>(this);
    }
}
