/*
 * Names five languages by short codes; Kor is zero and so the default.
 */
namespace Varnis.Data;

[Flags]
public enum LanguageType
{
    Kor = 0,
    Eng = 1,
    Jap = 2,
    Chi = 3,
    Rus = 4,
}
