using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Spending skill points on a captain skill: only the sender's own hero and a skill of that hero which its star class
/// has unlocked, within the skill's top level and the hero's usable points; under the player's lock, so quick clicks
/// never spend a point twice.
/// </summary>
internal sealed class HeroSkillPointAddAnswer : Answer<HeroSkillPointAdd>
{
    protected override Packet Reply(HeroSkillPointAdd request, AnswerContext context)
    {
        var player = context.Player;
        lock (player.Gate)
        {
            if (player.Heroes.Hero(request.HeroInstanceId) is not { } hero
                || player.Heroes.Ability(request.HeroAbilityInstanceId) is not { } ability
                || ability.HeroInstanceId != hero.InstanceId)
            {
                return AnswerContext.Refusal(RefusalCodes.NotOwned);
            }

            if (SampleHeroTables.Ability(ability.DataKey) is not { } row || SampleHeroTables.Hero(hero.Key) is not { } unit)
            {
                return AnswerContext.Refusal(RefusalCodes.UnknownRow);
            }

            if (row.StarClass > hero.StarClass)
            {
                return AnswerContext.Refusal(RefusalCodes.RequisiteNotMet);
            }

            var remaining = HeroSkillRules.Remaining(hero.Level, hero.StarClass, SampleHeroTables.Rarity(unit.Rarity)?.HeroSpBonus, hero.ConsumedSp);
            if (request.AddPoint < 1 || request.AddPoint > remaining || ability.Sp + (long)request.AddPoint > row.MaxLevel)
            {
                return AnswerContext.Refusal(RefusalCodes.QuantityOutOfRange);
            }

            ability.Sp += request.AddPoint;
            hero.ConsumedSp += request.AddPoint;
            context.Changed(hero, hero.InstanceId);
            context.Changed(ability, ability.InstanceId);
            return new MyGameDataReply { HeroDataRecords = [hero], HeroAbilityDataRecords = [ability] };
        }
    }
}
