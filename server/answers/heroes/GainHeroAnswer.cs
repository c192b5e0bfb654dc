using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Summoning a hero from its pieces: a hero unit the sender does not own yet, with the summon's pieces held; the
/// pieces are taken and the hero joins at star class 1 and level 1. Checked and changed under the player's lock, so
/// two quick summons of one hero grant it once.
/// </summary>
internal sealed class GainHeroAnswer : Answer<GainHero>
{
    protected override Packet Reply(GainHero request, AnswerContext context)
    {
        var player = context.Player;
        lock (player.Gate)
        {
            if (SampleHeroTables.Hero(request.UnitDataKey) is not { } unit || SampleHeroTables.Rarity(unit.Rarity) is not { } rarity)
            {
                return AnswerContext.Refusal(RefusalCodes.UnknownRow);
            }

            if (player.Heroes.Heroes.Any(hero => hero.Key == unit.Key))
            {
                return AnswerContext.Refusal(RefusalCodes.AlreadyDoing);
            }

            var need = rarity.UpgradeCostArray is [var first, ..] ? first : 0;
            if (unit.NeedPointKey == 0 || player.ItemHoldings.QuantityOf(unit.NeedPointKey) < need)
            {
                return AnswerContext.Refusal(RefusalCodes.NotEnoughItems);
            }

            var pieces = ItemUse.AddItem(context, unit.NeedPointKey, -need).Record;
            var hero = player.Heroes.Add(unit.Key);
            context.Changed(hero, hero.InstanceId);
            return new MyGameDataReply { HeroDataRecords = [hero], StackableDataRecords = [pieces] };
        }
    }
}
