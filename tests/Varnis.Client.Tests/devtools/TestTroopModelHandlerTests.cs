/*
 * Drives a troop handler through its states by advancing the client's clock by hand and reading
 * position, state and events after each stretch. Make builds a hidden handler with its formation
 * in place, and an operation such as Patrol, Move or Attack then sets it going. Run and Step are
 * the source of time here, so expected positions follow from seconds per tile and leg length. Legs
 * towards a target stop half a tile short of it, which most of the numbers below depend on.
 */
using System.Numerics;
using Engine.Objects;
using Varnis.Client.Tests.Features.Items;
using Varnis.Client.Tests.Features.Marches;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.DevTools;

public sealed class TestTroopModelHandlerTests : IDisposable
{
    private static readonly Vector3 Start = new(10f, 0f, 10f);
    private static readonly Vector3 East = Vector3.UnitX;

    private readonly MarchesHost _host = new();

    /// <summary>
    /// Field initialisers run before this body, so the host already exists when the templates are
    /// registered.
    /// </summary>
    public TestTroopModelHandlerTests() => MarchTemplates.Register();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ANewHandler_HoldsItsFormationHidden_WithTheGivenRowsAndCount()
    {
        var handler = Make(101);

        Assert.NotNull(handler.TroopModel);
        Assert.False(handler.SceneObject.ActiveSelf);
        Assert.Equal(("7", 1000L, TestTroopModelHandler.State.Stay), (handler.TroopName, handler.TroopCount, handler.CurrentState));
        Assert.Equal("sol/common_inf", handler.InfantryPrefabPath);
    }

    // A patrol at 2 s per tile between points 3 tiles apart runs to 2.5 tiles and back, 5 s each way.
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(2.5f, 1.25f)]
    [InlineData(5f, 2.5f)]
    [InlineData(7.5f, 1.25f)]
    [InlineData(10f, 0f)]
    [InlineData(12.5f, 1.25f)]
    public void APatrol_RunsBetweenItsStartAndHalfATileShortOfItsTarget(float seconds, float tilesFromStart)
    {
        var handler = Make(0);
        handler.Patrol(Start, Start + (East * 3f * Hex.Size), 2f, TeamType.Neutrality);

        // Run(0) makes no step at all, so this zero-length one is the only frame the first row
        // gets before its position is read.
        Step(0f);
        Run(seconds);

        Assert.Equal(TestTroopModelHandler.State.Patrol, handler.CurrentState);
        Assert.Equal(tilesFromStart * Hex.Size, Vector3.Distance(Start, handler.Position), 2);
        Assert.NotNull(handler.TargetIndicator);
    }

    [Fact]
    public void AOneWayLegOfNoLength_EndsAtItsFirstStep_HidingTheHandlerAndItsLine()
    {
        var handler = Make(0);
        handler.Move(Start, Start, 2f, TeamType.Me);
        Assert.True(handler.SceneObject.ActiveSelf);
        // Taken before the step because the handler lets go of its indicator when the leg ends,
        // and the test must still see that the line was destroyed.
        var line = handler.TargetIndicator!;

        Step(0f);

        Assert.False(handler.SceneObject.ActiveSelf);
        Assert.Null(handler.TargetIndicator);
        Assert.True(line.SceneObject.IsDestroyed);
    }

    /// <summary>
    /// At 1 s per tile the 4 tiles, less half a tile, take 3.5 s, so 3.75 s is just inside Engage.
    /// Two seconds later, at 5.75 s, the fight has begun (5.5 s), and at 10.25 s its 4.5 s are
    /// over. The way back is cut by half a tile at both ends, leaving 3 tiles or 3 s, so it is done
    /// by 13.25 s.
    /// </summary>
    [Fact]
    public void AnAttack_Engages_FightsAfterTwoSeconds_AndReturnsAfterFourAndAHalf()
    {
        var handler = Make(101);
        var heard = new List<string>();
        var beats = 0;
        handler.OnGoToTarget += _ => heard.Add("go");
        handler.OnEngage += _ => heard.Add("engage");
        // Hero 101 gives three beats, the same count that GetBattleDatas yields for that leader.
        handler.OnBattle += (_, b) => { heard.Add("battle"); beats = b.Count(); };
        handler.OnBattleEnd += _ => heard.Add("end");
        handler.OnReturned += _ => heard.Add("returned");
        var target = Start + (East * 4f * Hex.Size);

        handler.Attack(Start, target, 1f, TeamType.Me);
        Run(3.75f);
        Assert.Equal((TestTroopModelHandler.State.Engage, (TargetIndicatorBehaviour?)null), (handler.CurrentState, handler.TargetIndicator));
        Run(2f);
        Assert.Equal(TestTroopModelHandler.State.Battle, handler.CurrentState);
        Run(4.5f);
        Assert.Equal(TestTroopModelHandler.State.Return, handler.CurrentState);
        Assert.Equal((target - (East * 0.5f * Hex.Size), Start + (East * 0.5f * Hex.Size)), (handler.From, handler.To));
        Run(3f);

        Assert.Equal(["go", "engage", "battle", "end", "returned"], heard);
        Assert.Equal(3, beats);
        Assert.False(handler.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// In the first row 10.5 tiles less the half make a 10 s leg; after 5 s the remaining 5 s are
    /// halved to 2.5, and the time per tile drops from 1 to 0.5. In the second only 0.1 s is left,
    /// and neither the remainder nor the rate changes.
    /// </summary>
    [Theory]
    [InlineData(10f, 5f, 2.5f, 0.5f)]
    [InlineData(0.2f, 0.1f, 0.1f, 1f)]
    public void ASpeedUp_ShortensTheRestOfTheLeg_AndLaterLegs(float legSeconds, float after, float secondsLeft, float timePerTileRate)
    {
        var handler = Make(0);
        handler.Patrol(Start, Start + (East * (legSeconds + 0.5f) * Hex.Size), 1f, TeamType.Neutrality);
        Run(after);
        var at = handler.Position;

        handler.Accel(2f);

        // The shortened leg starts again from where the handler stands, so the speed-up causes no
        // jump.
        Assert.Equal(at, handler.From);
        Assert.Equal(secondsLeft, handler.MoveEndTime - Engine.Timing.EngineTime.Time, 3);
        Assert.Equal(timePerTileRate, handler.MoveTimePerTile, 3);
    }

    [Theory]
    [InlineData(0L, 2, 0f)]
    [InlineData(101L, 3, 0.45f)]
    [InlineData(123L, 15, -0.15f)]
    public void Beats_DependOnTheLeader(long leader, int count, float lastHpRate)
    {
        var beats = TestTroopModelHandler.GetBattleDatas(East, leader).ToList();

        Assert.Equal(count, beats.Count);
        // The rate is not held at zero: the last beat for leader 123 goes down to -0.15.
        Assert.Equal(lastHpRate, beats[^1].HpRate, 4);
        Assert.All(beats, b => Assert.True(b.Twinkle));
        Assert.Equal(1f, beats[0].KnockbackDistance);
    }

    [Fact]
    public void OperationsAskedWhileHidden_AreDropped()
    {
        var handler = Make(0);
        var before = handler.Position;

        // A new handler is hidden, so this request is lost and not queued; had it been kept, the
        // step after showing would put the handler at Start.
        handler.Stay(Start, Start + East);
        handler.SceneObject.SetActive(true);
        Step(0f);

        Assert.Equal(before, handler.Position);
        Assert.Equal(TestTroopModelHandler.State.Stay, handler.CurrentState);
    }

    /// <summary>
    /// The handler is active but bare, so Stay has to wait for a formation. After 10 s it is still
    /// played once the formation arrives; after 31 s it has lapsed, though the formation itself is
    /// still made.
    /// </summary>
    [Theory]
    [InlineData(10f, true)]
    [InlineData(31f, false)]
    public void OperationsAskedBeforeTheFormation_WaitForItUpTo30Seconds(float formationAfter, bool played)
    {
        var handler = new SceneObject("bare").AddComponent<TestTroopModelHandler>();
        handler.Stay(Start, Start + East);
        Run(formationAfter);

        handler.StartRoutine(handler.OnCreateTroopModel(handler.SceneObject, East, string.Empty, false, "sol/common_inf", string.Empty, string.Empty, string.Empty, 10, true, false));
        Step(0f);

        Assert.NotNull(handler.TroopModel);
        Assert.Equal(played, handler.Position == Start);
    }

    private static TestTroopModelHandler Make(long hero) => TestTroopModelHandler.Create("7", hero, "sol/common_inf", "sol/common_arc", "sol/common_cav", string.Empty, 1000);

    /// <summary>
    /// Cuts the time into steps of at most 0.25 s, so state changes inside a long stretch happen
    /// near their due time. The last step takes the remainder: 3.75 s gives fifteen full steps, 0.1
    /// s a single step of 0.1, and zero gives none.
    /// </summary>
    private void Run(float seconds)
    {
        for (var left = seconds; left > 0f; left -= 0.25f)
        {
            Step(MathF.Min(0.25f, left));
        }
    }

    private void Step(float seconds) => _host.Items.Model.Client.Host.Step(seconds);
}
