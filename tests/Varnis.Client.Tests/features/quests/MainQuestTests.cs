/*
 * Checks two things about main quests: the hero key read from an objective address, and the event
 * reported when the first quest is cleared. The first test imports a single row into a bare host,
 * while the second builds a QuestFixture and publishes a series of progress values into a local
 * attribution recorder.
 */
using Engine.Preferences;
using Varnis.Client.Tests.Features.Items;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Quests;

public sealed class MainQuestTests : IDisposable
{
    private readonly ItemsHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The key comes from the digits, in the path or in the Hero parameter, and only for a hero
    /// skill objective. No digits, or a number too large for an int, gives 0.
    /// </summary>
    [Theory]
    [InlineData("quest://heroskilllevel/HeroSkillLevel102", 102)]
    [InlineData("quest://heroskilllevel?Key=HeroSkillLevel&Hero=7", 7)]
    [InlineData("quest://herostarclassupcount?Key=102", 0)]
    [InlineData("quest://heroskilllevel/HeroSkillLevel", 0)]
    [InlineData("quest://heroskilllevel/HeroSkillLevel99999999999", 0)]
    public void TheHeroKeyOfAnObjective_IsTheDigitsOfAHeroSkillObjective(string objective, int key)
    {
        // Row text is parsed as XML, so a bare ampersand in the address has to be escaped before
        // import.
        Import(_host.Tables.MainQuest, Row<MainQuestData>(("Key", 1), ("ObjectiveUri", objective.Replace("&", "&amp;", StringComparison.Ordinal))));

        Assert.Equal(key, new MainQuest(new MainQuestDataRecord { InstanceId = 5, DataKey = 1 }, null).MainQuestObjectUriHeroKey());
    }

    // The first main quest asks for 10.
    [Theory]
    [InlineData(new long[] { 3, 5 }, 0)]
    [InlineData(new long[] { 5, 10 }, 1)]
    [InlineData(new long[] { 5, 10, 10, 11 }, 1)]
    public void TheFirstQuestsClear_IsReportedWhenItTurnsSatisfied_NotAtEveryPublication(long[] progressSeen, int reported)
    {
        using var quests = new QuestFixture();
        var attribution = new Varnis.Platform.LocalAttribution();
        // The recorder goes in after the fixture is built and before any progress is published,
        // and the preference on the next line turns reporting on.
        PlatformServices.Attribution = attribution;
        Prefs.SetInt("AttributionEnabled", 1);

        // Every pass updates the same instance 7. For 5, 10, 10, 11 only the step from 5 to 10
        // turns the quest satisfied, so one event is expected; 3 and 5 never reach the goal.
        foreach (var progress in progressSeen)
        {
            quests.Main(7, MainQuest.FirstQuestKey, progress);
            quests.Publish();
        }

        Assert.Equal(reported, attribution.Events.Count(static e => e.Name == MainQuest.FirstQuestClearEvent));
    }
}
