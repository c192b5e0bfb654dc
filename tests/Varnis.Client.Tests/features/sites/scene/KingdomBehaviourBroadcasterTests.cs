/*
 * Checks, kind by kind, which Add and Remove calls on KingdomBehaviourBroadcaster raise its static
 * events and what count they carry. Each case subscribes handlers that write a line to a list,
 * makes one Add and one Remove of the chosen kind, and compares the lines. The element type of the
 * argument picks the overload, which is why even the empty arrays are typed. An empty addition is
 * silent for castles, battles, bosses and minions and announced for the other kinds, while an
 * empty removal is announced for all of them.
 */
using Engine.Objects;
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.Features.Sites;

public sealed class KingdomBehaviourBroadcasterTests : IDisposable
{
    private readonly ClientHost _client = new();

    public KingdomBehaviourBroadcasterTests() => _client.Host.Instance.Enter();

    public void Dispose() => _client.Dispose();

    /// <summary>
    /// The numbers are the views added, then the "add" and "remove" lines expected. Two castles
    /// give one announcement of two views, not two announcements, and no castles give none.
    /// </summary>
    [Theory]
    [InlineData("castle", 0, 0, 1)]
    [InlineData("castle", 2, 1, 1)]
    [InlineData("treasure", 0, 1, 1)]
    [InlineData("stronghold", 0, 1, 1)]
    public void AnAddition_IsAnnouncedWithItsViews_AnEmptyOneOfCastlesNot_AndEveryRemoval(string kind, int views, int added, int removed)
    {
        // The lines leave out the kind, so the three kinds can share the assertions at the end.
        var heard = new List<string>();
        KingdomBehaviourBroadcaster.OnCastleAdd += v => heard.Add("add " + v.Count);
        KingdomBehaviourBroadcaster.OnCastleRemove += v => heard.Add("remove " + v.Count);
        KingdomBehaviourBroadcaster.OnTreasureAdd += v => heard.Add("add " + v.Count);
        KingdomBehaviourBroadcaster.OnTreasureRemove += v => heard.Add("remove " + v.Count);
        KingdomBehaviourBroadcaster.OnStrongholdAdd += v => heard.Add("add " + v.Count);
        KingdomBehaviourBroadcaster.OnStrongholdRemove += v => heard.Add("remove " + v.Count);

        switch (kind)
        {
            case "castle":
                // ToList runs the lazy Select once, so each scene object is made a single time.
                // With 0 views the result is an empty list.
                var castles = Enumerable.Range(0, views).Select(_ => new SceneObject("castle").AddComponent<CastleBehaviour>()).ToList();
                KingdomBehaviourBroadcaster.Add(castles);
                // The removal is empty even after two castles were added, so its line is "remove
                // 0" in both castle rows.
                KingdomBehaviourBroadcaster.Remove(Array.Empty<CastleBehaviour>());
                break;
            // This branch and the next do not read views: their additions are empty, as their rows
            // say with 0.
            case "treasure":
                KingdomBehaviourBroadcaster.Add(Array.Empty<TreasureBehaviour>());
                KingdomBehaviourBroadcaster.Remove(Array.Empty<TreasureBehaviour>());
                break;
            // Takes the "stronghold" row.
            default:
                KingdomBehaviourBroadcaster.Add(Array.Empty<StrongholdBehaviour>());
                KingdomBehaviourBroadcaster.Remove(Array.Empty<StrongholdBehaviour>());
                break;
        }

        // Only the start of each line is matched, so announcements are counted whatever number of
        // views they carry.
        Assert.Equal(added, heard.Count(line => line.StartsWith("add", StringComparison.Ordinal)));
        Assert.Equal(removed, heard.Count(line => line.StartsWith("remove", StringComparison.Ordinal)));
        // Checks the count carried as well: "add 2" for the row with two castles, and "remove 0"
        // for the rows without views.
        Assert.Contains(views > 0 ? "add " + views : "remove 0", heard);
    }

    /// <summary>
    /// The flag says whether an empty addition is heard. The empty removal is expected in every
    /// row.
    /// </summary>
    [Theory]
    [InlineData("rampart", true)]
    [InlineData("tower", true)]
    [InlineData("combat squad", true)]
    [InlineData("monster squad", true)]
    [InlineData("battle", false)]
    [InlineData("boss", false)]
    [InlineData("minion", false)]
    public void AnEmptyAddition_IsAnnouncedByTheKindsThatAnnounceEveryCall_AndAnEmptyRemovalByAll(string kind, bool emptyAdditionHeard)
    {
        // Each line begins with the exact kind string of its row, because the final assertion
        // builds the expected lines from kind. A label changed in one place has to change in the
        // other.
        var heard = new List<string>();
        // The events of all seven kinds are subscribed in every case, so an announcement sent to
        // the wrong kind adds a line and fails the comparison.
        KingdomBehaviourBroadcaster.OnRampartAdd += v => heard.Add("rampart add " + v.Count);
        KingdomBehaviourBroadcaster.OnRampartRemove += v => heard.Add("rampart remove " + v.Count);
        KingdomBehaviourBroadcaster.OnRampartTowerAdd += v => heard.Add("tower add " + v.Count);
        KingdomBehaviourBroadcaster.OnRampartTowerRemove += v => heard.Add("tower remove " + v.Count);
        KingdomBehaviourBroadcaster.OnCombatSquadAdd += v => heard.Add("combat squad add " + v.Count);
        KingdomBehaviourBroadcaster.OnCombatSquadRemove += v => heard.Add("combat squad remove " + v.Count);
        KingdomBehaviourBroadcaster.OnMonsterSquadAdd += v => heard.Add("monster squad add " + v.Count);
        KingdomBehaviourBroadcaster.OnMonsterSquadRemove += v => heard.Add("monster squad remove " + v.Count);
        KingdomBehaviourBroadcaster.OnBattleAdd += v => heard.Add("battle add " + v.Count);
        KingdomBehaviourBroadcaster.OnBattleRemove += v => heard.Add("battle remove " + v.Count);
        KingdomBehaviourBroadcaster.OnBossMonsterAAdd += v => heard.Add("boss add " + v.Count);
        KingdomBehaviourBroadcaster.OnBossMonsterARemove += v => heard.Add("boss remove " + v.Count);
        KingdomBehaviourBroadcaster.OnBossMonsterAMinionAdd += v => heard.Add("minion add " + v.Count);
        KingdomBehaviourBroadcaster.OnBossMonsterAMinionRemove += v => heard.Add("minion remove " + v.Count);

        switch (kind)
        {
            case "rampart":
                KingdomBehaviourBroadcaster.Add(Array.Empty<RampartBehaviour>());
                KingdomBehaviourBroadcaster.Remove(Array.Empty<RampartBehaviour>());
                break;
            case "tower":
                KingdomBehaviourBroadcaster.Add(Array.Empty<RampartTowerBehaviour>());
                KingdomBehaviourBroadcaster.Remove(Array.Empty<RampartTowerBehaviour>());
                break;
            case "combat squad":
                KingdomBehaviourBroadcaster.Add(Array.Empty<CombatSquadBehaviour>());
                KingdomBehaviourBroadcaster.Remove(Array.Empty<CombatSquadBehaviour>());
                break;
            case "monster squad":
                KingdomBehaviourBroadcaster.Add(Array.Empty<MonsterSquadBehaviour>());
                KingdomBehaviourBroadcaster.Remove(Array.Empty<MonsterSquadBehaviour>());
                break;
            case "battle":
                KingdomBehaviourBroadcaster.Add(Array.Empty<BattleBehaviour>());
                KingdomBehaviourBroadcaster.Remove(Array.Empty<BattleBehaviour>());
                break;
            case "boss":
                KingdomBehaviourBroadcaster.Add(Array.Empty<BossMonsterABehaviour>());
                KingdomBehaviourBroadcaster.Remove(Array.Empty<BossMonsterABehaviour>());
                break;
            // Takes the "minion" row.
            default:
                KingdomBehaviourBroadcaster.Add(Array.Empty<BossMonsterAMinionBehaviour>());
                KingdomBehaviourBroadcaster.Remove(Array.Empty<BossMonsterAMinionBehaviour>());
                break;
        }

        // Compares the whole list, so order and absence count too: "tower" expects "tower add 0"
        // then "tower remove 0", while "boss" expects "boss remove 0" alone.
        Assert.Equal(emptyAdditionHeard ? [kind + " add 0", kind + " remove 0"] : [kind + " remove 0"], heard);
    }
}
