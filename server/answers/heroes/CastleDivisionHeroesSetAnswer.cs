using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>Sets the castle's defence heroes: up to three of the player's own free heroes, each once, in the order given.</summary>
internal sealed class CastleDivisionHeroesSetAnswer : Answer<CastleDivisionHeroesSet>
{
    protected override Packet Reply(CastleDivisionHeroesSet request, AnswerContext context)
    {
        var player = context.Player;
        lock (player.Gate)
        {
            var ids = request.HeroIds ?? [];
            if (MarchCheck.Heroes(player, ids, 0) is { } refusal)
            {
                return AnswerContext.Refusal(refusal);
            }

            player.Heroes.SetDefence(ids);
            HeroDataRecord[] heroes = [.. player.Heroes.Heroes];
            foreach (var hero in heroes)
            {
                context.Changed(hero, hero.InstanceId);
            }

            return new MyGameDataReply { HeroDataRecords = heroes };
        }
    }
}
