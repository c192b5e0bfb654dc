/*
 * Covers the developer tools that stage troops and battles without a server: the troop factory,
 * the built-in battle cases and the controller that fabricates battle records. The factory
 * collects its choices in chained calls and makes its handler when one is first needed, keeping it
 * until Destroy. The controller is fed marches and puts its records into the battle manager, whose
 * OnUpsert the last test listens to. Templates must be registered after the host is built, which
 * the field initialiser and constructor ensure.
 */
using System.Numerics;
using EngineHelper;
using Varnis.Client.Tests.Features.Marches;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.DevTools;

public sealed class TestTroopsTests : IDisposable
{
    private static readonly Hex A = new(300, 300);
    private static readonly Hex B = new(303, 300);

    private readonly MarchesHost _host = new();

    public TestTroopsTests() => MarchTemplates.Register();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(false, "")]
    [InlineData(true, "sol/common_art")]
    public void AFactory_MakesOneNamedHandler_OnItsRows_AndReusesIt(bool siege, string siegePath)
    {
        var factory = CreateTroopForTest.Create("7").UseTroops().UseHero(101);
        if (siege)
        {
            factory.UseSiegeWeapon();
        }

        factory.Patrol(A, B, 2f);
        var handler = factory.GetModel();
        // A second order the other way round: the handler must stay the same object while its
        // destination changes.
        factory.Patrol(B, A, 2f);

        Assert.Same(handler, factory.GetModel());
        Assert.Equal(("7", 101L, 1000L), (handler.TroopName, handler.HeroKey, handler.TroopCount));
        Assert.Equal(("sol/common_inf", "sol/common_arc", "sol/common_cav", siegePath), (handler.InfantryPrefabPath, handler.ArcherPrefabPath, handler.CavalryPrefabPath, handler.ArtilleryPrefabPath));
        Assert.Equal((TeamType.Neutrality, TestTroopModelHandler.State.Patrol), (handler.TeamType, handler.CurrentState));
        // The second patrol heads for A, so its end is A pulled back by half a tile on the line
        // from B. Measuring against it shows that the later order replaced the first.
        var to = TestTroopModelHandler.GetTo(B.World3D.ToEngineForm(), A.World3D.ToEngineForm(), -0.5f * Hex.Size);
        Assert.Equal(0f, Vector3.Distance(to, handler.To), 3);
    }

    [Fact]
    public void AFactoryUsedAfterDestroy_MakesANewHandler()
    {
        var factory = CreateTroopForTest.Create("8").UseTroops();
        var first = factory.GetModel();

        factory.Destroy();
        // A zero-length step lets the destruction go through without moving the clock.
        _host.Items.Model.Client.Host.Step(0f);

        Assert.True(first.IsDestroyed);
        // Asking a destroyed factory for its model builds another handler with the choices it
        // already holds.
        Assert.NotSame(first, factory.GetModel());
    }

    [Fact]
    public void TheBuiltInBattleCases_AreTheThreeSetUps()
    {
        var cases = BattleTestCaseData.TestCases;

        Assert.Equal(["STEP_0", "STEP_1", "울라프 vs 볼그"], cases.Select(c => c.Name));
        Assert.Equal([2, 2, 1], cases.Select(c => c.MyPlaceInfos.Count));
        Assert.Equal(new BattleTestCase.PlaceInfo(201, 39, 1), cases[2].EnemyPlaceInfos[0]);
    }

    // Each row is one call of BattleUpsert on the same march; the records made so far and the tile of the last.
    public static TheoryData<HeroSquadStateType[], SchedulePlayPurposeType[], int, Hex> Upserts => new()
    {
        { [HeroSquadStateType.Moving, HeroSquadStateType.Moving], [SchedulePlayPurposeType.CastleBattle, SchedulePlayPurposeType.CastleBattle], 1, new Hex(110, 100) },
        { [HeroSquadStateType.Moving, HeroSquadStateType.Moving], [SchedulePlayPurposeType.CastleBattle, SchedulePlayPurposeType.Scout], 2, new Hex(110, 100) },
        { [HeroSquadStateType.Returning], [SchedulePlayPurposeType.CastleBattle], 1, new Hex(100, 100) },
        { [HeroSquadStateType.Waiting], [SchedulePlayPurposeType.CastleBattle], 1, default },
        { [HeroSquadStateType.Reserved], [SchedulePlayPurposeType.CastleBattle], 0, default },
    };

    /// <summary>
    /// The tile follows the march's state: Moving gives (110, 100), Returning (100, 100) and
    /// Waiting the default tile, while Reserved makes no record. A repeated call adds a record only
    /// if something relevant changed, as in the second row, where the purpose turns from
    /// CastleBattle to Scout.
    /// </summary>
    [Theory]
    [MemberData(nameof(Upserts))]
    public void FabricatedBattles_AreMadeForOwnMarchesOnEachChange(HeroSquadStateType[] states, SchedulePlayPurposeType[] purposes, int records, Hex lastTile)
    {
        var controller = DummyBattleController.Instance;
        // The controller is reached through a static Instance and may still hold infos from
        // earlier rows, so the id is counted up from them: with two infos held, the march gets
        // 5002.
        var id = 5000 + controller.BattleInfos.Count;
        var made = new List<Battle>();
        _host.Managers.BattleManager.OnUpsert += battles => made.AddRange(battles);
        // A march of another player that already has a battle; it goes into each call and must
        // never get an info.
        var other = _host.March(MarchesHost.Record(id + 100, user: MarchesHost.Other, battle: 77));

        for (var i = 0; i < states.Length; i++)
        {
            // The battle id moves from 900 to 901 between rounds, yet the first row still expects
            // one record, so a new battle id alone does not count as a change.
            var march = _host.March(MarchesHost.Record(id, purposes[i], states[i], battle: 900 + i));
            controller.BattleUpsert([march, other]);
            _host.Shout();
        }

        Assert.Equal(records, made.Count);
        Assert.DoesNotContain(controller.BattleInfos, info => info.heroSquadId == id + 100);
        if (records > 0)
        {
            // Checked only when a record exists, since indexing the last element of an empty list
            // would throw.
            Assert.Equal(lastTile, made[^1].Hex);
        }
    }
}
