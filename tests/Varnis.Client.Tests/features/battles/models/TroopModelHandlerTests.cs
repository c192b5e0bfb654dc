/*
 * Drives the handler that builds a march's troop formation and plays its actions: stay, move and
 * battle. The constructor registers the march templates, attaches a handler to a holder object and
 * makes one march for all tests. Building can spread over frames, so tests step the headless host
 * before they read the model. What plays is read from the trigger of the melee row's animation.
 */
using System.Numerics;
using Engine.Objects;
using Varnis.Client.Tests.Features.Marches;
using Varnis.Data;
using static Varnis.Client.Tests.Features.Marches.MarchesHost;

namespace Varnis.Client.Tests.Features.Battles.Models;

public sealed class TroopModelHandlerTests : IDisposable
{
    private readonly MarchesHost _host = new();
    private readonly TroopModelHandler _handler;
    private readonly SceneObject _actor;
    private readonly HeroSquad _march;

    public TroopModelHandlerTests()
    {
        MarchTemplates.Register();
        var holder = new SceneObject("march");
        _handler = holder.AddComponent<TroopModelHandler>();
        _actor = new SceneObject("actor", holder);
        _march = _host.March(Record(1));
    }

    public void Dispose() => _host.Dispose();

    private Engine.Hosting.HeadlessHost Frames => _host.Items.Model.Client.Host;

    /// <summary>
    /// Null as long as the formation, its melee row or that row's animation is missing.
    /// </summary>
    private string? RowTrigger => _handler.TroopModel?.TroopsMelee?.AnimationInPlay?.Trigger;

    [Theory]
    [InlineData(HeroSquadStateType.Moving, true)]
    [InlineData(HeroSquadStateType.Returning, true)]
    [InlineData(HeroSquadStateType.Waiting, false)]
    [InlineData(HeroSquadStateType.Deploying, false)]
    public void A_formation_is_built_only_for_a_march_on_its_way(HeroSquadStateType state, bool built)
    {
        _handler.CreateModelByType(_actor, _march, state, lose: false, immediately: false);
        Frames.StepFrames(3);

        Assert.Equal(built, _handler.TroopModel is not null);
    }

    [Fact]
    public void A_standing_formation_refuses_another_build_and_a_release_mid_build_lets_the_next_build_anew()
    {
        // Without the immediate flag the build is still under way when the next calls arrive, as
        // no frame is stepped until the last build.
        _handler.CreateModelByType(_actor, _march, HeroSquadStateType.Moving, false, false);
        var first = _handler.TroopModel;
        // The model already exists at this point, so the call changes nothing and the same object
        // stays.
        _handler.CreateModelByType(_actor, _march, HeroSquadStateType.Waiting, false, false);
        Assert.Same(first, _handler.TroopModel);

        // Released mid-build, the handler must drop its building state at once, or the next call
        // would be refused like the one above.
        _handler.DestroyModel();
        Assert.False(_handler.Building);
        _handler.CreateModelByType(_actor, _march, HeroSquadStateType.Moving, false, false);
        Frames.StepFrames(2);

        Assert.True(first!.SceneObject.IsDestroyed);
        Assert.NotSame(first, _handler.TroopModel);
    }

    [Fact]
    public void Stay_plays_once_until_another_beat_and_move_plays_at_every_request()
    {
        Build();

        _handler.Stay();
        Frames.StepFrames(2);
        Assert.Equal("stay", RowTrigger);
        // Overwriting the trigger by hand turns it into a probe: a repeated Stay that played again
        // would set it back to "stay".
        _handler.TroopModel!.TroopsMelee!.AnimationInPlay!.Trigger = "idle";
        _handler.Stay();
        Frames.StepFrames(2);
        Assert.Equal("idle", RowTrigger);

        _handler.Move();
        _handler.TroopModel.TroopsMelee.AnimationInPlay.Trigger = "idle";
        // The same probe with the opposite outcome: the second Move must write "move" over the
        // "idle" set by hand.
        _handler.Move();
        Frames.StepFrames(2);
        Assert.Equal("move", RowTrigger);
    }

    [Fact]
    public void The_first_battle_of_a_fresh_or_reused_handler_plays()
    {
        Build();
        _handler.Battle(_host.Battle(7), [new BattleData { ActionKey = "melee_attack", DelayTime = 0f }]);
        Assert.Equal(TroopModelHandler.ActionType.Battle, _handler.Current);

        // Clears the current action, so the second battle counts as new; the formation has to be
        // built again before it.
        _handler.ResetForReuse();
        Assert.Equal(TroopModelHandler.ActionType.None, _handler.Current);
        Build();
        // A battle with no beats still becomes the current action, with nothing left pending.
        _handler.Battle(_host.Battle(8), []);

        Assert.Equal(TroopModelHandler.ActionType.Battle, _handler.Current);
        Assert.Equal(0, _handler.TroopModel!.PendingBeats);
    }

    [Fact]
    public void Requests_waiting_for_the_formation_play_only_the_latest_once_it_appears()
    {
        // No formation exists yet, so both requests have to wait; the later one, the direction,
        // replaces the move.
        _handler.Move();
        _handler.SetDirection(new Vector3(1f, 0f, 0f));

        Build();
        Frames.StepFrames(3);

        // The move must not surface after the build, while the direction must have reached the new
        // model.
        Assert.NotEqual("move", RowTrigger);
        Assert.Equal(new Vector3(1f, 0f, 0f), _handler.TroopModel!.Direction);
    }

    /// <summary>
    /// Builds with the immediate flag and steps two frames, so callers can use the formation's rows
    /// straight away.
    /// </summary>
    private void Build()
    {
        _handler.CreateModelByType(_actor, _march, HeroSquadStateType.Moving, false, true);
        Frames.StepFrames(2);
    }
}
