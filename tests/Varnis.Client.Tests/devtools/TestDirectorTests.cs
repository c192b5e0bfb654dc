/*
 * Tests the march scene's director, which sends the player's troop and a growing crowd of others,
 * and the overlay that drives it. The constructor places a monster and a castle, hands them to the
 * director and runs one frame, so each test starts with a director that is ready but idle. Go then
 * fills TroopInstances, with the player's troop first, and stepping the host makes the list grow.
 * Tests of the other troops therefore skip the first entry.
 */
using System.Numerics;
using Core;
using EngineHelper;
using Engine.Objects;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.Features.Marches;
using Varnis.Client.UI;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.DevTools;

public sealed class TestDirectorTests : IDisposable
{
    private static readonly Vector3 MonsterAt = new Hex(500, 500).World3D.ToEngineForm();

    private readonly MarchesHost _host = new(StartUpLayer.Windows);
    /// <summary>
    /// The random source is seeded, so the troops drawn are the same on each run. Dispose releases
    /// the seed before the host.
    /// </summary>
    private readonly IDisposable _seed = MyRandom.Seed(5);
    private readonly TempMonster _monster;
    private readonly TestDirector _director;

    public TestDirectorTests()
    {
        MarchTemplates.Register();
        _monster = new SceneObject("monster") { Position = MonsterAt }.AddComponent<TempMonster>();
        var castle = new SceneObject("castle") { Position = MonsterAt + new Vector3(-20f, 0f, 0f) };
        _director = new SceneObject("director").AddComponent<TestDirector>();
        _director.Monster = _monster;
        _director.MyCastle = castle;
        // A frame of no length lets the director start with its monster and castle already set,
        // without using up any time.
        Step(0f);
    }

    public void Dispose()
    {
        _seed.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void ARun_StartsWithTheTroopAndFifteenOthers_GrowsEveryHalfSecondFromOneSecond_AndStopsAt51()
    {
        _director.Go();
        Assert.Equal(16, _director.TroopInstances.Count);

        Step(0.9f);
        Assert.Equal(16, _director.TroopInstances.Count);
        Step(0.1f);
        Assert.Equal(17, _director.TroopInstances.Count);
        Step(0.5f);
        Assert.Equal(18, _director.TroopInstances.Count);

        // Going from 18 to 51 takes 33 additions, or 16.5 s at one every 0.5 s. These 40 s run
        // well past that, so 51 has to be a limit.
        for (var i = 0; i < 80; i++)
        {
            Step(0.5f);
        }

        Assert.Equal(51, _director.TroopInstances.Count);
    }

    [Fact]
    public void OtherTroops_StartAwayFromTheMonster_EachFromATileOfItsOwn()
    {
        _director.Go();
        var starts = _director.TroopInstances.Skip(1).Select(t => t.CastlePosition).ToList();

        Assert.All(starts, p => Assert.True(Vector3.Distance(p, MonsterAt) > TestDirector.ClearRadius));
        Assert.Equal(starts.Count, starts.Distinct().Count());
    }

    [Fact]
    public void ThePlayersTroop_IsMineOnItsLayers_TheOthersNeutralWithoutLayers()
    {
        _director.Go();

        var mine = _director.TroopInstances[0].TempTroopModelInfo;
        Assert.Same(_director.MyTroopInstance, _director.TroopInstances[0]);
        Assert.Equal((TeamType.Me, TestDirector.IndicatorLayer, TestDirector.TroopLayer), (mine.IndicatorType, mine.IndicatorLayerName, mine.TroopLayerName));
        Assert.All(_director.TroopInstances.Skip(1), t => Assert.Equal((TeamType.Neutrality, ""), (t.TempTroopModelInfo.IndicatorType, t.TempTroopModelInfo.TroopLayerName)));
    }

    [Fact]
    public void RandomMakeUps_HoldOnly10Or100_AndInfantryBesideAnyOtherKind()
    {
        var makeUps = Enumerable.Range(0, 400).Select(_ => _director.RandomTroopModelInfo()).ToList();

        // A make-up may be empty, but riders, ranged troops or siege weapons never come without
        // footmen: 0, 10, 0, 0 in this order would fail the next assert.
        Assert.All(makeUps, m => Assert.All(new[] { m.FootmanQuantity, m.RiderQuantity, m.RangedQuantity, m.SiegeWeaponQuantity }, q => Assert.Contains(q, new long[] { 0, 10, 100 })));
        Assert.All(makeUps.Where(m => m.RiderQuantity + m.RangedQuantity + m.SiegeWeaponQuantity > 0), m => Assert.True(m.FootmanQuantity > 0));
        Assert.Contains(makeUps, m => m.TroopQuantity == 0);
    }

    [Fact]
    public void ASecondGo_RemovesEveryModelAndResetsTheMonster_AndAddsASecondPairOfSchedules()
    {
        _director.Go();
        Step(1f);
        // ToList keeps hold of the old models, since the second Go puts new troops in the
        // director's list.
        var first = _director.TroopInstances.Select(t => t.MoveTroopModel!).ToList();
        _monster.Position = Vector3.Zero;

        _director.Go();
        // No time passes in this frame, so the removal can be checked before a timer adds a troop.
        Step(0f);

        Assert.All(first, m => Assert.True(m.SceneObject.IsDestroyed));
        Assert.Equal(MonsterAt, _monster.Position);
        // The first run's schedule goes on beside the new one, so each of these frames adds two
        // troops: 16 to 18, then 20.
        Step(1f);
        Assert.Equal(18, _director.TroopInstances.Count);
        Step(0.5f);
        Assert.Equal(20, _director.TroopInstances.Count);
    }

    [Fact]
    public void TheOverlay_ShowsTheMarchingSpeedAndTimeLeft_AndItsButtonsRunTheDirector()
    {
        var overlay = UiSystem.Instance!.Open<TroopTempUi>()!;
        Press(overlay, TroopTempUi.GoButton);
        Step(0.1f);

        Assert.Equal(16, _director.TroopInstances.Count);
        Assert.StartsWith(TroopTempUi.SpeedPrefix, overlay.Find<TextLabel>(TroopTempUi.SpeedText)!.Text);
        // Parsed in the current culture to match the way the overlay writes the number. The
        // comparison then rounds both sides to two decimals.
        var left = double.Parse(overlay.Find<TextLabel>(TroopTempUi.TimeText)!.Text, System.Globalization.CultureInfo.CurrentCulture);
        Assert.Equal((_director.EndTime - TimeHelper.UtcNow).TotalSeconds, left, 2);
        Assert.True(left > 0d);

        // The model's behaviour may take more frames to arrive, so the test waits for it before
        // pressing the button that acts on the model.
        Assert.True(_host.Items.Model.Client.RunUntil(() => _director.MyTroopInstance.MoveTroopModel!.TroopModelBehaviour is not null));
        Press(overlay, TroopTempUi.AccelButton);
        Assert.Equal(1, _director.MyTroopInstance.MoveTroopModel!.AccelCount);
    }

    /// <summary>
    /// Invokes the click event itself, so no pointer input takes part.
    /// </summary>
    private static void Press(UiBehaviour window, string button) => window.Find<Button>(button)!.OnClick.Invoke();

    private void Step(float seconds) => _host.Items.Model.Client.Host.Step(seconds);
}
