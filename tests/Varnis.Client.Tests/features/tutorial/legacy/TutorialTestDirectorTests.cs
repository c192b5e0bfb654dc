/*
 * Tests the monster-fight director: how it fills the field with marches, how it makes up their
 * troops, and how a march turns from moving to fighting. The constructor registers the march
 * templates, then places a monster, a director and a castle and steps once. Tests call Go, advance
 * time through Step and read TroopInstances, whose first entry is the player's own march after a
 * plain Go. The random source is seeded before the director is made, so that its draws repeat from
 * run to run.
 */
using System.Numerics;
using Core;
using Engine.Objects;
using EngineHelper;
using Varnis.Client.Tests.Features.Marches;
using Varnis.Client.UI;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Tutorial.Legacy;

/// <summary>The tutorial's monster-fight test: a castle 20 units west of a monster, seeded random.</summary>
public sealed class TutorialTestDirectorTests : IDisposable
{
    private static readonly Vector3 MonsterAt = new Hex(500, 500).World3D.ToEngineForm();

    private readonly MarchesHost _host = new(StartUpLayer.Windows);
    /// <summary>
    /// Held for the whole test and disposed in Dispose, as the seed applies to the shared random
    /// source.
    /// </summary>
    private readonly IDisposable _seed = MyRandom.Seed(7);
    private readonly TempMonster _monster;
    private readonly TutorialTestDirector _director;

    public TutorialTestDirectorTests()
    {
        MarchTemplates.Register();
        _monster = new SceneObject("monster") { Position = MonsterAt }.AddComponent<TempMonster>();
        _director = new SceneObject("director").AddComponent<TutorialTestDirector>();
        _director.Monster = _monster;
        _director.MyCastle = new SceneObject("castle") { Position = MonsterAt + new Vector3(-20f, 0f, 0f) };
        // A frame of zero seconds: the new components get their turn while no game time passes.
        Step(0f);
    }

    public void Dispose()
    {
        _seed.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void Before_any_run_adding_a_march_or_speeding_up_does_nothing()
    {
        _director.AddTroopInstance();
        _director.Accel();

        Assert.Empty(_director.TroopInstances);
        Assert.Null(_director.MyTroopInstance.MoveTroopModel);
        Assert.Same(_director, TutorialTestDirector.Instance);
    }

    [Fact]
    public void A_run_starts_with_the_players_march_and_fifteen_others_and_the_crowd_stops_at_51()
    {
        _director.Go();
        // One march of the player and fifteen others.
        Assert.Equal(16, _director.TroopInstances.Count);
        var mine = _director.MyTroopInstance.TempTroopModelInfo;
        Assert.Equal((TutorialTestDirector.MyHeroPrefabPath, TeamType.Me, TutorialTestDirector.IndicatorLayer, TutorialTestDirector.TroopLayer), (mine.HeroPrefabPath, mine.IndicatorType, mine.IndicatorLayerName, mine.TroopLayerName));
        Assert.All(_director.TroopInstances.Skip(1), t => Assert.Equal(TeamType.Neutrality, t.TempTroopModelInfo.IndicatorType));

        // 90 steps of half a second make 45 seconds, in which the count must climb from 16 to 51
        // and then stay there. Fewer steps could end before the limit is reached.
        for (var i = 0; i < 90; i++)
        {
            Step(0.5f);
        }

        Assert.Equal(51, _director.TroopInstances.Count);
    }

    [Fact]
    public void Other_marches_start_away_from_the_monster_each_from_a_tile_of_its_own()
    {
        _director.Go();
        // Skips the player's march, which starts from the castle and is not bound by the clear
        // radius.
        var starts = _director.TroopInstances.Skip(1).Select(static t => t.CastlePosition).ToList();

        Assert.All(starts, p => Assert.True(Vector3.Distance(p, MonsterAt) > TutorialTestDirector.ClearRadius));
        // Compares exact positions, so two marches from the same tile would lower the distinct
        // count.
        Assert.Equal(starts.Count, starts.Distinct().Count());
    }

    [Fact]
    public void The_players_own_march_alone_comes_from_the_second_go_and_nothing_repeats()
    {
        var info = _director.RandomTroopModelInfo();

        // This overload takes the make-up and both end points from the caller, and returns the
        // march it made.
        var mine = _director.Go(_monster, info, Vector3.Zero, MonsterAt);
        // Gives a repeating spawn two seconds to show itself; the single entry below proves there
        // is none.
        Step(2f);

        Assert.Same(mine, Assert.Single(_director.TroopInstances));
        Assert.Equal(info, mine.TempTroopModelInfo);
    }

    [Fact]
    public void Random_make_ups_hold_10_or_100_of_a_kind_and_footmen_beside_siege_weapons()
    {
        // 400 draws are enough for the rare cases asserted below, such as an empty march, to turn
        // up under the fixed seed.
        var makeUps = Enumerable.Range(0, 400).Select(_ => _director.RandomTroopModelInfo()).ToList();

        Assert.All(makeUps, m => Assert.All(new[] { m.FootmanQuantity, m.RiderQuantity, m.RangedQuantity, m.SiegeWeaponQuantity }, q => Assert.Contains(q, new long[] { 0, 10, 100 })));
        // Footmen may march alone, but any other kind requires them.
        Assert.All(makeUps.Where(static m => m.SiegeWeaponQuantity + m.RiderQuantity + m.RangedQuantity > 0), static m => Assert.True(m.FootmanQuantity > 0));
        Assert.Contains(makeUps, static m => m.TroopQuantity == 0);
        Assert.True(makeUps.Select(static m => m.HeroPrefabPath).Distinct().Count() > 4);
    }

    [Fact]
    public void An_arriving_march_leaves_its_march_model_for_a_fight_and_a_reset_clears_every_model()
    {
        _director.Go();
        var mine = _director.MyTroopInstance;
        // Kept in a local because the instance drops its reference on arrival, and the old object
        // must still be checked.
        var march = mine.MoveTroopModel!;

        mine.ArriveToTarget();
        // The zero-second frame lets the destruction of the march model take effect before it is
        // checked.
        Step(0f);

        Assert.True(march.SceneObject.IsDestroyed);
        Assert.Null(mine.MoveTroopModel);
        var fight = mine.AttackTroopModel!;
        // Find leads from a fight model back to the march that owns it.
        Assert.Same(mine, _director.Find(fight));

        // The reset happens during the fight, so the attack model has to go as well as the list
        // entries.
        _director.ResetAll();
        Step(0f);
        Assert.True(fight.SceneObject.IsDestroyed);
        Assert.Empty(_director.TroopInstances);
    }

    private void Step(float seconds) => _host.Items.Model.Client.Host.Step(seconds);
}
