/*
 * Turns a mail's content into the rows of the opened mail view. Place runs the layers in a fixed
 * order; each makes a Layer and chains Then calls, one per candidate block, and a Then has the
 * view either fill that block or clear it. The view finds rows by block type alone, so a type may
 * stand in one layer only: in two, the later layer would refill or remove what the earlier one
 * placed. The alias keeps the shared content type apart from the view of the same name.
 */
using Content = Varnis.Shared.MailContent;

namespace Varnis.Client.UI;

/// <summary>
/// Which blocks a mail's content gives, layer by layer: within a layer the first present part wins (the reward
/// layer's parts stand each on their own), and each layer takes away the blocks it did not place.
/// </summary>
internal static class MailContentLayers
{
    public static void Place(MailContent view, Mail mail)
    {
        // The order of these calls is the order on screen from top to bottom. A layer with nothing
        // to place still has to run, since it removes the blocks left from the mail shown before.
        var content = mail.Record.Content;
        Header(view, mail, content);
        Profile(view, content);
        Rewards(view, content);
        Troops(view, content);
        Traps(view, content);
        Prosperity(view, content);
        Reinforcements(view, content);
        Battle(view, content);
        LeaderOptions(view, content);
        AdditionalRewards(view, mail, content);
    }

    /// <summary>A layer's choice: the first block whose part is present is placed, every other one taken away.</summary>
    private sealed class Layer(MailContent view)
    {
        /// <summary>
        /// Lives as long as one chain of Then calls, so the choice is made anew for each layer and
        /// each redraw.
        /// </summary>
        private bool _placed;

        /// <summary>
        /// The fill runs only when present is true, which is why a fill may use ! on the part that
        /// was tested.
        /// </summary>
        public Layer Then<T>(bool present, Action<T> fill)
            where T : SubUiBehaviour
        {
            // The order in the chain is the rank. With both ResultOverview and OpToolNotice
            // present, the first Then places the header and the second clears the notice.
            if (present && !_placed)
            {
                _placed = true;
                view.AddOrSet(fill);
            }
            else
            {
                // Reached by an absent part and by a present one that is outranked. Without an
                // active row of this type it does nothing.
                view.Clear<T>();
            }

            return this;
        }
    }

    /// <summary>
    /// Only ResultOverview decides on the header; Overview may be null and is passed on as it is.
    /// </summary>
    private static void Header(MailContent view, Mail mail, Content content) => new Layer(view)
        .Then<MailBlockTitleHeaderBox>(content.ResultOverview is not null, b => b.Set(content.Overview, content.ResultOverview!))
        .Then<MailBlockOpToolNotice>(content.OpToolNotice is not null, b => b.Mail = mail);

    /// <summary>
    /// Eight candidates, at most one block. TreatmentResultDescription gives the annihilation block
    /// only when the three parts before it are absent.
    /// </summary>
    private static void Profile(MailContent view, Content content) => new Layer(view)
        .Then<MailBlockDoubleProfileMonster>(content.UserMonsterProfile is not null, b => b.UserMonsterProfile = content.UserMonsterProfile)
        .Then<MailBlockSingleParagraphBox>(content.ResultDescription is not null, b => b.ResultDescription = content.ResultDescription)
        .Then<MailBlockSingleProfile>(content.SingleProfile is not null, b => b.SingleProfile = content.SingleProfile)
        .Then<MailBlockAnnihilation>(content.TreatmentResultDescription is not null, static _ => { })
        .Then<MailBlockAllianceNewLeader>(content.AllianceLeaderChangeResultDescription is not null, b => b.AllianceLeaderChangeResultDescription = content.AllianceLeaderChangeResultDescription)
        .Then<MailBlockBossMonsterALords>(content.DeployingInfomations is not null, b => b.DeployingInfomations = content.DeployingInfomations)
        .Then<MailBlockCardTakeover>(content.UserTitleStealContext is not null, b => b.UserTitleStealContext = content.UserTitleStealContext)
        .Then<MailBlockPurchaseReceipt>(content.PurchaseReceipt is not null, b => b.PurchaseReceipt = content.PurchaseReceipt);

    private static void Rewards(MailContent view, Content content)
    {
        // Each block gets a Layer of its own, so one mail can show all three. In a single chain
        // the first would shut out the others.
        new Layer(view).Then<MailBlockRewardExp>(content.RewardExp is not null, b =>
        {
            // AddOrSet may hand back a row filled earlier, so it is cleared before it takes the
            // new data.
            b.Clear();
            b.RewardExp = content.RewardExp;
        });
        new Layer(view).Then<MailBlockResourcesBox>(content.Resources is not null, b => b.Resources = content.Resources);
        new Layer(view).Then<MailBlockRewardStackables>(content.RewardStackables is not null, b =>
        {
            // The block hangs on RewardStackables: hero points on their own place nothing.
            b.Clear();
            b.Set(content.RewardHeroPoints, content.RewardStackables!);
        });
    }

    // A morale meter of one phase has no graph worth showing, yet it still keeps the scouted troops out of the layer.
    private static void Troops(MailContent view, Content content) => new Layer(view)
        .Then<MailBlockMoraleMeter>(content.MoraleMeter?.Origin?.Morale is { Length: > 1 }, b => b.MoraleMeter = content.MoraleMeter)
        .Then<MailBlockScoutTroops>(content.MoraleMeter is null && content.ScoutTroopsOverview is not null, b => b.Overview = content.ScoutTroopsOverview);

    private static void Traps(MailContent view, Content content) => new Layer(view)
        .Then<MailBlockScoutTraps>(content.ScoutTrapsOverview is not null, b => b.Overview = content.ScoutTrapsOverview);

    /// <summary>
    /// TreatmentResultDescription is tested here a second time and yields only to UserProsperity,
    /// so one mail can show the annihilation block above and the treatment result here.
    /// </summary>
    private static void Prosperity(MailContent view, Content content) => new Layer(view)
        .Then<MailBlockProsperity>(content.UserProsperity is not null, b => b.Prosperity = content.UserProsperity)
        .Then<MailBlockTreatmentResult>(content.TreatmentResultDescription is not null, b => b.TreatmentResult = content.TreatmentResultDescription);

    /// <summary>
    /// The double profile is chosen here and not in Profile, so it stands below troops and traps,
    /// and a SingleProfile does not shut it out.
    /// </summary>
    private static void Reinforcements(MailContent view, Content content) => new Layer(view)
        .Then<MailBlockScoutReinforceInfo>(content.ScoutReinforcementTroopsOverview is not null, b => b.Overview = content.ScoutReinforcementTroopsOverview)
        .Then<MailBlockDoubleProfile>(content.DoubleProfile is not null, b => b.DoubleProfile = content.DoubleProfile);

    /// <summary>
    /// The scout options appear only when both TroopsCompareOverview and ReturnedAp are absent.
    /// </summary>
    private static void Battle(MailContent view, Content content) => new Layer(view)
        .Then<MailBlockTroopOverview>(content.TroopsCompareOverview is not null, b => b.BattleResultSummary = content.BattleResultSummary)
        .Then<MailBlockReturnedAp>(content.ReturnedAp is not null, b => b.ReturnedAp = content.ReturnedAp)
        .Then<MailBlockScoutOptions>(content.ScoutOptionCompare is not null, b => b.Options = content.ScoutOptionCompare);

    /// <summary>
    /// A layer of its own, so the leader options can follow whichever block the battle layer
    /// placed.
    /// </summary>
    private static void LeaderOptions(MailContent view, Content content) => new Layer(view)
        .Then<MailBlockLeaderOptions>(content.BattleOptionCompare is not null, b => b.BattleOptionCompare = content.BattleOptionCompare);

    /// <summary>
    /// Runs last, so these rewards stand at the bottom of the stack. The block is handed the whole
    /// mail, as the notice in Header is.
    /// </summary>
    private static void AdditionalRewards(MailContent view, Mail mail, Content content) => new Layer(view)
        .Then<MailBlockAdditionalRewards>(content.RewardAdditional is not null, b => b.Mail = mail);
}
