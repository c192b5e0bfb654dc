using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>Where every answer tells of a battle: the world keeps it among the open battles and the clients hear of it.</summary>
internal static class BattleRecords
{
    public static void Changed(AnswerContext context, BattleDataRecord battle)
    {
        context.World.Battles.Note(battle);
        context.Changed(battle, battle.InstanceId);
    }
}
