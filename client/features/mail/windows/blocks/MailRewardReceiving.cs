using Varnis.Client.Commands;

namespace Varnis.Client.UI;

/// <summary>The receive button of a mail block: off while the collection runs, on again however it ends.</summary>
internal static class MailRewardReceiving
{
    public const string ReceiveButton = "sys_receive_btn";
    public const string RemainTime = "sys_remain_receivable_time";
    public const string AllReceived = "sys_all_reward_recieved";
    public const string RewardList = "sys_reward_list";

    /// <summary>
    /// The block's receive button collects the mail's rewards; the button is on again whenever the block opens, and the
    /// time left to collect is written every frame.
    /// </summary>
    public static void Wire(SubUiBehaviour block, Func<Mail?> mail)
    {
        block.AddButtonClickHandler(ReceiveButton, () =>
        {
            if (mail() is { } shown)
            {
                Receive(block, shown);
            }
        });
        block.OnActivated += () =>
        {
            block.SetButtonEnable(ReceiveButton, true);
            return true;
        };
        block.OnDraw += () =>
        {
            if (mail() is { } shown)
            {
                block.SetLabelText(RemainTime, MailTexts.RemainingTime(shown));
            }
        };
    }

    public static void Receive(SubUiBehaviour block, Mail mail)
    {
        block.SetButtonEnable(ReceiveButton, false);
        if (block.PlayCommand<MailRewardReceive>(_ => block.SetButtonEnable(ReceiveButton, true), _ => block.SetButtonEnable(ReceiveButton, true), mail.Record.InstanceId) is null)
        {
            // Another command runs: nothing was sent, so the button comes back at once.
            block.SetButtonEnable(ReceiveButton, true);
            return;
        }

        foreach (var row in block.List.GetAllEntries<MailRewardEntity>(RewardList))
        {
            row.PlayParticle();
        }
    }
}
