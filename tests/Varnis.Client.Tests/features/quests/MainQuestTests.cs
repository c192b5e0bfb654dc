using Varnis.Client.Tests.Features.Items;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Quests;

public sealed class MainQuestTests : IDisposable
{
    private readonly ItemsHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("quest://heroskilllevel/HeroSkillLevel102", 102)]
    [InlineData("quest://heroskilllevel?Key=HeroSkillLevel&Hero=7", 7)]
    [InlineData("quest://herostarclassupcount?Key=102", 0)]
    [InlineData("quest://heroskilllevel/HeroSkillLevel", 0)]
    [InlineData("quest://heroskilllevel/HeroSkillLevel99999999999", 0)]
    public void TheHeroKeyOfAnObjective_IsTheDigitsOfAHeroSkillObjective(string objective, int key)
    {
        Import(_host.Tables.MainQuest, Row<MainQuestData>(("Key", 1), ("ObjectiveUri", objective.Replace("&", "&amp;", StringComparison.Ordinal))));

        Assert.Equal(key, new MainQuest(new MainQuestDataRecord { InstanceId = 5, DataKey = 1 }, null).MainQuestObjectUriHeroKey());
    }
}
