using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>Buys back every point a hero has spent on its skills; a hero with nothing spent is refused.</summary>
internal static class HeroSkillReset
{
    public const long GoldKey = 10000;

    /// <summary>The reset item row whose gold price a reset without the item costs.</summary>
    public static StackableData? PriceRow => SampleTables.Stackables().FirstOrDefault(static row => row.Type == StackableEffecType.HeroSkillPointReset);

    public static MyGameDataReply? Check(AnswerContext context, long heroInstanceId, out HeroDataRecord hero)
    {
        hero = null!;
        if (context.Player.Heroes.Hero(heroInstanceId) is not { } found)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }

        if (found.ConsumedSp < 1)
        {
            return AnswerContext.Refusal(RefusalCodes.NothingToObtain);
        }

        hero = found;
        return null;
    }

    public static MyGameDataReply Reset(AnswerContext context, HeroDataRecord hero, MyGameDataReply paid)
    {
        var abilities = context.Player.Heroes.AbilitiesOf(hero.InstanceId).Where(static ability => ability.Sp > 0).ToArray();
        foreach (var ability in abilities)
        {
            ability.Sp = 0;
            context.Changed(ability, ability.InstanceId);
        }

        hero.ConsumedSp = 0;
        context.Changed(hero, hero.InstanceId);
        paid.HeroDataRecords = [hero];
        paid.HeroAbilityDataRecords = abilities;
        return paid;
    }
}
