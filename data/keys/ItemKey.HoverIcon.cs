/*
 * Numbers the hover icons from 0 to 12. There are fourteen names for thirteen numbers, and zero is
 * a valid icon, so an unset key reads as HallOfHeroes.
 */
namespace Varnis.Data;

public static partial class ItemKey
{
    /// <summary>Kinds of icon that hover over city buildings; training and trap tower share one.</summary>
    public static class HoverIcon
    {
        public const long HallOfHeroes = 0;
        public const long Training = 1;
        /// <summary>
        /// Equal to Training, so a switch can't have a case for both, and a dictionary can't hold
        /// separate entries for them.
        /// </summary>
        public const long TrapTower = 1;
        public const long Resource = 2;
        public const long Treatment = 3;
        public const long Crafting = 4;
        public const long TimerRequest = 5;
        public const long BuildingTimerFreeComplete = 6;
        public const long ConnectIrregularReward = 7;
        public const long ConnectRegularReward = 8;
        public const long VaultReward = 9;
        public const long SalaryReward = 10;
        public const long NormalGacha = 11;
        public const long PremiumGacha = 12;
    }
}
