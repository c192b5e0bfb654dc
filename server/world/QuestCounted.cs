using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer;

/// <summary>The quest and achievement records an action moved, by kind.</summary>
internal sealed class QuestCounted
{
    public List<MainQuestDataRecord> Mains { get; } = [];

    public List<SubQuestDataRecord> Subs { get; } = [];

    public List<DailyQuestDataRecord> Dailies { get; } = [];

    public List<UserAchievementDataRecord> Achievements { get; } = [];
}
