using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Sends the march being composed against a world boss minion.</summary>
/// <remarks>Argument 0: the minion; 1: the sending player.</remarks>
public sealed class BossMonsterAMinionAttack : MarchCommand
{
    public const string TargetChangedKey = "$str_ui_target_info_change";

    public BossMonsterAMinion? BossMonsterAMinion => Arguments is [BossMonsterAMinion minion, ..] ? minion : null;

    protected override User? User => Arguments is [_, User user, ..] ? user : null;

    // The server judges the minion; the client has nothing of its own to check.
    protected override bool CheckValid() => true;

    protected override void DoSend()
    {
        if (BossMonsterAMinion is not { } minion || Builder is not { } builder)
        {
            Refuse(TargetChangedKey);
            return;
        }

        SendMarch(
            new SquadWorldBossMonsterAMinionAttack { TargetHex = minion.Hex, TroopsArgument = builder.TroopsArgument },
            minion.Hex,
            SchedulePlayPurposeType.BossMonsterAMinionBattle,
            isPvE: true);
        UiSystem.Required.Close<HeroSquadBuilderPopup>();
    }
}
