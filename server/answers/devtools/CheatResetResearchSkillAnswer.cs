/*
 * Clears the academy's running work first, then sets each skill above 0 back to 0 and notes its
 * record.
 */
using Varnis.Packets;
using Varnis.Packets.CheatPackets;

namespace Varnis.StandInServer.Answers;

/// <summary>Takes every research skill back to level 0; a running research is dropped without payback.</summary>
internal sealed class CheatResetResearchSkillAnswer : CheatAnswer<CheatResetResearchSkill>
{
    protected override Packet Carry(CheatResetResearchSkill request, AnswerContext context)
    {
        var academy = context.Player.AcademyState;
        academy.Clear();
        foreach (var key in ResearchTables.SkillKeys)
        {
            // Skills already at 0 are skipped, so only those whose level changes are noted.
            if (academy.LevelOf(key) == 0)
            {
                continue;
            }

            academy.SetLevel(key, 0);
            var record = academy.SkillRecord(ResearchTables.SkillKeys, key);
            context.Changed(record, record.InstanceId);
        }

        // Called even when no skill was reset, since Clear may have dropped a running research.
        ResearchJobs.Changed(context);
        return context.ChangedRecords();
    }
}
