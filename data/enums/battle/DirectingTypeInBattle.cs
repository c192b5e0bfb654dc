/*
 * Numbers two directing types; an unset value is OnlyCharacter.
 */
namespace Varnis.Script.Data;

public enum DirectingTypeInBattle
{
    OnlyCharacter = 0,
    CharacterWithTile = 1,
}
