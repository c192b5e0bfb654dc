/*
 * Names the item sub-kinds as strings equal to their identifiers, so renaming a constant changes
 * the stored text it matches.
 */
namespace Varnis.Data;

public static partial class ItemKey
{
    /// <summary>The sub-kinds of stackable items.</summary>
    public static class StackableSubType
    {
        /// <summary>
        /// An ordinary string like the rest; code that wants it to match other sub-kinds has to
        /// test for it.
        /// </summary>
        public const string All = nameof(All);
        public const string Build = nameof(Build);
        public const string Craft = nameof(Craft);
        /// <summary>
        /// Also the beginning of HeroSkill and HeroSquad, so compare whole strings.
        /// </summary>
        public const string Hero = nameof(Hero);
        public const string HeroSkill = nameof(HeroSkill);
        public const string HeroSquad = nameof(HeroSquad);
        public const string Lord = nameof(Lord);
        public const string Research = nameof(Research);
        public const string Training = nameof(Training);
        public const string Treat = nameof(Treat);
    }
}
