/*
 * Names the languages. Unknown is 15, not zero, so an unset value reads as ChineseSimplified and a
 * failed lookup must set Unknown explicitly.
 */
namespace Varnis.Data;

public enum LanguageCode
{
    ChineseSimplified = 0,
    ChineseTraditional = 1,
    English = 2,
    French = 3,
    German = 4,
    Indonesian = 5,
    Malay = 6,
    Dutch = 7,
    Portuguese = 8,
    Russian = 9,
    Korean = 10,
    Spanish = 11,
    Tagalog = 12,
    Thai = 13,
    Turkish = 14,
    Unknown = 15,
    Vietnamese = 16,
}
