/*
 * Gives the stage battle, stage reward and barter purchase answers the text codes they pass to
 * AnswerContext.Refusal when a hero-road rule fails.
 */
namespace Varnis.StandInServer.Answers;

/// <summary>Why the hero-road answers refuse a request, beyond the common codes.</summary>
internal static class HeroRoadRefusals
{
    public const string StageLocked = "LockedHeroRoadStage";
    public const string NotCleared = "NotClearedHeroRoadStage";
    public const string AlreadyGained = "AlreadyGainedReward";
    public const string TooEarly = "NotEnoughElapsedTime";
    public const string WrongTroops = "InvalidHeroRoadTroop";
    public const string WrongHeroes = "InvalidHeroRoadHero";
    /// <summary>
    /// Chosen when the offer's price key is the hero coin; another price that falls short gets
    /// RefusalCodes.NotEnoughResources.
    /// </summary>
    public const string NotEnoughHeroCoins = "NotEnoughHeroCoin";
    public const string OfferClosed = "LockedBarterStock";
    public const string SoldOut = "NotEnoughBarterStock";
}
