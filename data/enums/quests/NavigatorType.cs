/*
 * Numbers outcomes of player activities in the client namespace; zero is HeroGradeReady.
 */
namespace Varnis.Client;

public enum NavigatorType
{
    HeroGradeReady = 0,
    ResourceCollectionCompleted = 1,
    MonsterWarSuccess = 2,
    MonsterWarFailed = 3,
    ScoutSuccess = 4,
    ScoutFail = 5,
}
