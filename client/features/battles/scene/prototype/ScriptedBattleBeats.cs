using System.Numerics;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The beats of the scripted fight a test formation plays at its target: two without a leader, three with one,
/// twelve more for the ranged hero. The first beats push back along the formation's way; each later one leaves the
/// target less of its health. Made one by one as they are read.
/// </summary>
public static class ScriptedBattleBeats
{
    private static readonly float[] DapeuneDelays = [0.1f, 0.08f, 0.12f, 0.09f, 0.1f, 0.14f, 0.08f, 0.12f, 0.09f, 0.1f, 0.12f, 0.09f];

    public static IEnumerable<BattleData> Of(Vector3 dir, long leaderHeroKey)
    {
        if (leaderHeroKey < 1)
        {
            yield return BattleData.Create("range_attack", 0f, 0.03f, true, 1f, 0f, dir.X, dir.Y, dir.Z, 1f);
            yield return BattleData.Create("melee_attack", 0f, 0.03f, true, 1f, 0f, dir.X, dir.Y, dir.Z, 1f);
            yield break;
        }

        var hpRate = 0.7f;
        yield return BattleData.Create("melee_attack", 0.03f, 0.03f, true, 1f, hpRate, dir.X, dir.Y, dir.Z, 1f);
        hpRate -= 0.2f;
        yield return BattleData.Create("range_attack", 0.7f, 1f, true, 1f, hpRate);
        hpRate -= 0.05f;
        yield return BattleData.Create("hero_skill", 1.7f, 0.03f, true, 0.03f, hpRate);
        if (leaderHeroKey != UnitKey.Hero.Dapeune)
        {
            yield break;
        }

        for (var i = 0; i < DapeuneDelays.Length; i++)
        {
            hpRate -= 0.05f;
            yield return BattleData.Create(string.Empty, DapeuneDelays[i], 0.03f, true, i == DapeuneDelays.Length - 1 ? 1f : 0.03f, hpRate);
        }
    }
}
