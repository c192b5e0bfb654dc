using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Feeding a hero experience items: only the sender's own hero below the top level, only hero experience items held
/// in the asked counts; experience stops where the top level begins and the level follows the experience table.
/// </summary>
internal sealed class HeroExpGainAnswer : Answer<HeroExpGain>
{

    protected override Packet Reply(HeroExpGain request, AnswerContext context)
    {
        var player = context.Player;
        lock (player.Gate)
        {
            if (player.Heroes.Hero(request.HeroInstanceId) is not { } hero)
            {
                return AnswerContext.Refusal(RefusalCodes.NotOwned);
            }

            var levels = SampleHeroTables.Levels;
            var top = HeroLevelRules.Cap(levels);
            if (hero.Level >= levels.Count || hero.Exp >= top)
            {
                return AnswerContext.Refusal(RefusalCodes.MaxLevel);
            }

            if (LordItemGainCheck.Check(context, request.StackableUsingDatas, StackableEffecType.GainExp, out var taken, out var gain) is { } refusal)
            {
                return refusal;
            }

            if (taken.Any(use => SampleTables.Stackable(use.Item.Key) is not { } row || !ExperienceItems.IsHeroTome(row)))
            {
                return AnswerContext.Refusal(RefusalCodes.NotUsable);
            }

            var items = LordItemGainCheck.Take(context, taken);
            hero.Exp = (float)Math.Min(top, hero.Exp + gain);
            hero.Level = Math.Max(hero.Level, HeroLevelRules.LevelAt(levels, hero.Exp));
            context.Changed(hero, hero.InstanceId);
            return new MyGameDataReply { HeroDataRecords = [hero], StackableDataRecords = items };
        }
    }
}
