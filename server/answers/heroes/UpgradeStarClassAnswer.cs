using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Raising a hero's star class with its pieces: only the sender's own hero below its rarity's top star class, with
/// the step's pieces held; the pieces are taken and the star class rises by one. Under the player's lock, so two
/// quick presses spend the pieces once per step they pay for.
/// </summary>
internal sealed class UpgradeStarClassAnswer : Answer<UpgradeStarClass>
{
    protected override Packet Reply(UpgradeStarClass request, AnswerContext context)
    {
        var player = context.Player;
        lock (player.Gate)
        {
            if (player.Heroes.Hero(request.HeroInstanceId) is not { } hero)
            {
                return AnswerContext.Refusal(RefusalCodes.NotOwned);
            }

            if (SampleHeroTables.Hero(hero.Key) is not { } unit || SampleHeroTables.Rarity(unit.Rarity) is not { } rarity)
            {
                return AnswerContext.Refusal(RefusalCodes.UnknownRow);
            }

            var costs = rarity.UpgradeCostArray ?? [];
            if (hero.StarClass >= rarity.MaxStarQuantity || hero.StarClass < 0 || hero.StarClass >= costs.Length)
            {
                return AnswerContext.Refusal(RefusalCodes.MaxLevel);
            }

            var cost = costs[hero.StarClass];
            if (unit.NeedPointKey == 0 || player.ItemHoldings.QuantityOf(unit.NeedPointKey) < cost)
            {
                return AnswerContext.Refusal(RefusalCodes.NotEnoughItems);
            }

            var pieces = ItemUse.AddItem(context, unit.NeedPointKey, -cost).Record;
            hero.StarClass++;
            context.Changed(hero, hero.InstanceId);
            return new MyGameDataReply { HeroDataRecords = [hero], StackableDataRecords = [pieces] };
        }
    }
}
