/*
 * Drives tutorial troop groups through marches, attacks, battle beats and the gate that holds work
 * until a model is ready. Modelless builds a group with no formation, so timing is checked apart
 * from any model; its handlers write events with their time since Start into _events. A march
 * stops half a tile short of its target and hides the group when it is over; an attack adds
 * engage, battle and return before that. RunFor advances the clock in fixed steps, so an end time
 * is met to within one step.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Timing;
using Varnis.Data;
using Varnis.Shared.HexLibrary;
using State = Varnis.Client.TutorialTroopModelHandler.State;

namespace Varnis.Client.Tests.Features.Tutorial.Scene;

public sealed class TutorialTroopModelHandlerTests : IDisposable
{
    private const float HalfTile = Hex.Size * 0.5f;

    private readonly TutorialFixture _tutorial = new();
    private readonly List<string> _events = [];

    /// <summary>
    /// The return leg uses this pace rather than the one given to Attack, so the expected return
    /// times below rest on it.
    /// </summary>
    public TutorialTroopModelHandlerTests() => _tutorial.Director.DefaultMoveTimePerTile = 0.5f;

    public void Dispose() => _tutorial.Dispose();

    /// <summary>A group whose formation never arrives, as when its templates are missing.</summary>
    private TutorialTroopModelHandler Modelless(string name = "troop_x")
    {
        var handler = new SceneObject(name, _tutorial.Objects.SceneObject).AddComponent<TutorialTroopModelHandler>();
        handler.OnGoToTarget += h => _events.Add($"go {Since:0.0}");
        handler.OnEngage += h => _events.Add($"engage {Since:0.0}");
        handler.OnBattle += (h, beats) => _events.Add($"battle {Since:0.0} {beats.Count()}");
        handler.OnBattleEnd += h => _events.Add($"end {Since:0.0}");
        handler.OnReturned += h => _events.Add($"returned {Since:0.0}");
        return handler;
    }

    private static float Now => EngineTime.Time;

    private float Start { get; set; }

    /// <summary>
    /// Runs whole steps until the time is reached, so it can overshoot by less than a step; the
    /// 1e-4 margin keeps float rounding from adding another.
    /// </summary>
    private void RunFor(float seconds, float step = 0.1f)
    {
        var until = Now + seconds;
        while (Now < until - 1e-4f)
        {
            _tutorial.Game.Host.Step(step);
        }
    }

    private float Since => Now - Start;

    [Theory]
    // Ten tiles out at 1 s a tile; the return crosses nine and a half tiles at the director's 0.5 s.
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void AnAttack_RaisesItsEventsInOrder_OnTheClock_WithoutAModel(float perTile)
    {
        var handler = Modelless();
        const int beats = 2;
        var target = new Vector3(10f * Hex.Size + HalfTile, 0f, 0f);
        // Set before Attack, since go is raised inside that call. At 1 s a tile the list reads go
        // 0.0, engage 10.0, battle 12.0 with 2 beats, end 16.5, returned 21.3.
        Start = Now;

        handler.Attack(Vector3.Zero, target, perTile, TeamType.Ally);
        Assert.Equal("go 0.0", Assert.Single(_events));
        var outbound = 10f * perTile;
        RunFor(outbound + 2f + 4.5f + 9.5f * 0.5f + 0.5f);

        // Times from the attack's start, whatever frames the city took before it; the return's 4.75 s end at the step
        // of 0.1 s that reaches them.
        var rel = (float at) => at.ToString("0.0", System.Globalization.CultureInfo.CurrentCulture);
        // The handlers format with the current culture, so the expected strings must too, or the
        // decimal separator could differ.
        Assert.Equal(
            [$"go {rel(0f)}", $"engage {rel(outbound)}", $"battle {rel(outbound + 2f)} {beats}", $"end {rel(outbound + 6.5f)}", $"returned {rel(outbound + 6.5f + 4.8f)}"],
            _events);
        Assert.False(handler.SceneObject.ActiveSelf);
        Assert.Null(handler.TargetIndicator);
        Assert.Equal(HalfTile, handler.Position.X, 0.0001f);
    }

    [Fact]
    public void AMove_StopsHalfATileShort_AndEndsHidden()
    {
        var handler = Modelless();
        handler.SceneObject.SetActive(false);

        // Move shows the hidden group itself. Four tiles less half a tile take 3.5 s, so the group
        // is at two tiles after 2 s and finished within the next 2; a plain move raises none of
        // the attack events.
        handler.Move(Vector3.Zero, new Vector3(0f, 0f, 4f * Hex.Size), 1f, TeamType.Me);
        RunFor(2f);
        Assert.Equal((State.OnWayMove, true), (handler.CurrentState, handler.SceneObject.ActiveSelf));
        Assert.InRange(handler.Position.Z, (2f * Hex.Size) - 0.05f, (2f * Hex.Size) + 0.05f);
        Assert.NotNull(handler.TargetIndicator);
        RunFor(2f);

        Assert.False(handler.SceneObject.ActiveSelf);
        Assert.Equal(new Vector3(0f, 0f, 3.5f * Hex.Size), handler.Position);
        Assert.Empty(_events);
    }

    [Fact]
    public void AMoveOntoItsOwnStart_EndsInItsFirstFrame()
    {
        var handler = Modelless();

        handler.Move(Vector3.One, Vector3.One, 1f, TeamType.Me);
        _tutorial.Frames();

        Assert.Equal((false, Vector3.One), (handler.SceneObject.ActiveSelf, handler.Position));
    }

    [Fact]
    public void Accel_ShortensTheRestOfTheOutboundLegOnly()
    {
        var handler = Modelless();
        handler.Attack(Vector3.Zero, new Vector3(10f * Hex.Size + HalfTile, 0f, 0f), 1f, TeamType.Ally);
        Start = Now;
        RunFor(5f);

        // Five of the ten seconds are left and a rate of 2 halves them, giving an end at 7.5 s and
        // 0.5 s a tile.
        handler.Accel(2f);

        Assert.Equal((Start + 7.5f, 0.5f), (handler.MoveEndTime, handler.MoveTimePerTile), new ToleranceComparer());
        RunFor(2.5f);
        Assert.Equal(State.Engage, handler.CurrentState);
        // Two seconds of engaging and 4.5 of battle lead to the return, which runs 9.5 tiles at
        // the director's 0.5 s; had the rate carried over, it would take 2.375 s.
        RunFor(6.5f);
        Assert.Equal(State.Return, handler.CurrentState);
        Assert.Equal(Now + (9.5f * 0.5f), handler.MoveEndTime, 0.11f);
    }

    /// <summary>
    /// NaN is listed because it fails each ordered comparison, so a check for rate &lt;= 0 alone
    /// would let it through and spoil the end time.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void Accel_WithoutAPositiveRate_IsIgnoredWithAWarning(float rate)
    {
        var handler = Modelless();
        handler.Move(Vector3.Zero, new Vector3(10f, 0f, 0f), 1f, TeamType.Me);
        var end = handler.MoveEndTime;

        handler.Accel(rate);

        Assert.Equal((end, 1f), (handler.MoveEndTime, handler.MoveTimePerTile));
        Assert.Single(_tutorial.Game.Lines.Lines, line => line.Contains("ACCEL IGNORED", StringComparison.Ordinal));
    }

    [Fact]
    public void Accel_OnAShortOrSpentLeg_DoesNothing()
    {
        var handler = Modelless();
        // Stopping half a tile short of 0.6 tiles leaves a leg of 0.1 tile, or 0.1 s, which Accel
        // must leave alone.
        handler.Move(Vector3.Zero, new Vector3(Hex.Size * 0.6f, 0f, 0f), 1f, TeamType.Me);
        var end = handler.MoveEndTime;

        handler.Accel(4f);

        Assert.Equal(end, handler.MoveEndTime);
    }

    /// <summary>
    /// With leader 0 there are two beats and both knock back; with leader 401 the first two swap, a
    /// hero_skill beat is added and the second beat no longer pushes.
    /// </summary>
    [Theory]
    [InlineData(0L, new[] { "range_attack", "melee_attack" }, new[] { 0f, 0f })]
    [InlineData(401L, new[] { "melee_attack", "range_attack", "hero_skill" }, new[] { 0.7f, 0.5f, 0.45f })]
    public void Beats_FollowTheLeader(long leader, string[] keys, float[] hpRates)
    {
        var dir = new Vector3(0f, 0f, 1f);
        var beats = TutorialTroopModelHandler.GetBattleDatas(dir, leader).ToList();

        Assert.Equal(keys, beats.Select(b => b.ActionKey));
        Assert.Equal(hpRates, beats.Select(b => b.HpRate), new ToleranceComparer());
        Assert.All(beats, b => Assert.True(b.Twinkle));
        Assert.Equal(1f, beats[0].KnockbackDistance);
        Assert.Equal(1f, beats[0].KnockbackDirectionZ);
        Assert.Equal(leader < 1 ? 1f : 0f, beats[1].KnockbackDistance);
    }

    [Fact]
    public void Dapeune_FightsFifteenBeats_DownToBelowZero()
    {
        var beats = TutorialTroopModelHandler.GetBattleDatas(Vector3.UnitX, UnitKey.Hero.Dapeune).ToList();

        Assert.Equal(15, beats.Count);
        Assert.Equal(-0.15f, beats[^1].HpRate, 0.0001f);
        Assert.Equal(1f, beats[^1].DamageTime);
        Assert.Equal(0.03f, beats[^2].DamageTime);
        Assert.Equal(0.14f, beats[8].DelayTime);
        Assert.All(beats.Skip(3), b => Assert.Equal((string.Empty, 0f), (b.ActionKey, b.KnockbackDistance)));
    }

    [Fact]
    public void TheGate_KeepsOneWait_AndPlaysWhatWaitedInOrder_WhenTheModelComes()
    {
        var handler = Modelless();
        var gate = new TutorialModelGate<List<string>>(handler);
        gate.Run(model => model.Add("turn"));
        gate.Run(model => model.Add("move"));
        _tutorial.Frames(5);
        Assert.Equal((true, 2), (gate.Waiting, gate.PendingCount));

        var model = new List<string>();
        gate.Model = model;
        // Called with the model set but before a frame has passed, this work must not overtake the
        // two that were queued earlier.
        gate.Run(m => m.Add("run"));
        _tutorial.Frames();

        Assert.Equal(["turn", "move", "run"], model);
        Assert.False(gate.Waiting);
    }

    [Fact]
    public void TheGate_DropsWhatWaitsAfterThirtySeconds_AndEverythingWhileHidden()
    {
        var handler = Modelless();
        var gate = new TutorialModelGate<List<string>>(handler);
        var model = new List<string>();
        gate.Run(m => m.Add("late"));
        RunFor(30.5f, 0.5f);
        gate.Model = model;
        handler.SceneObject.SetActive(false);
        // The model is present this time, but the owner is hidden, so the work is dropped rather
        // than run or queued.
        gate.Run(m => m.Add("hidden"));

        Assert.Empty(model);
        Assert.False(gate.Waiting);
    }

    [Fact]
    public void AFormationBuiltAfterTheMarchStarted_LeavesTheGroupShown()
    {
        var handler = TutorialTroopModelHandler.Create("troop_late", 0, string.Empty, string.Empty, string.Empty, string.Empty, 300);
        // The idle group is the counterexample: without a march its group stays hidden, while the
        // marching one must remain shown once its formation is built.
        var idle = TutorialTroopModelHandler.Create("troop_idle", 0, string.Empty, string.Empty, string.Empty, string.Empty, 300);
        handler.Move(Vector3.Zero, new Vector3(20f, 0f, 0f), 1f, TeamType.Me);
        RunFor(1f);

        Assert.Equal(_tutorial.Objects.SceneObject, handler.SceneObject.Parent);
        Assert.NotNull(handler.TroopModel);
        Assert.True(handler.SceneObject.ActiveSelf);
        Assert.False(idle.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheFieldCamera_FollowsAGroupUntilItsMarchEnds()
    {
        var handler = Modelless();
        var other = Modelless("other");
        handler.Move(Vector3.Zero, new Vector3(3f * Hex.Size, 0f, 0f), 1f, TeamType.Me);
        _tutorial.FieldRig.MoveWithAttach(handler.SceneObject, 0.1f);
        RunFor(1f);
        // Another group's march must not take the camera off the group it follows; the followed
        // march lasts 2.5 s and is over by the last check at 3.5 s.
        other.Move(Vector3.Zero, Vector3.UnitZ * 2f, 0.1f, TeamType.Me);
        RunFor(0.5f);
        Assert.Equal(handler.SceneObject, _tutorial.FieldRig.Followed);

        RunFor(2f);

        Assert.Null(_tutorial.FieldRig.Followed);
    }

    /// <summary>
    /// Accepts a difference of just over one 0.1 s step, since a stepped clock can notice an end
    /// that late. The constant hash keeps values that count as equal from hashing apart.
    /// </summary>
    private sealed class ToleranceComparer : IEqualityComparer<float>, IEqualityComparer<(float, float)>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 0.11f;

        public int GetHashCode(float obj) => 0;

        public bool Equals((float, float) x, (float, float) y) => Equals(x.Item1, y.Item1) && Equals(x.Item2, y.Item2);

        public int GetHashCode((float, float) obj) => 0;
    }
}
