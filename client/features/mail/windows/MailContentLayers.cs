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
        var content = mail.Record.Content;
        Header(view, mail, content);
        Profile(view, content);
        Rewards(view, content);
        Troops(view, content);
        Traps(view, content);
        Prosperity(view, content);
        Reinforcements(view, content);
        Options(view, content);
        AdditionalRewards(view, mail, content);
    }

    private static void Header(MailContent view, Mail mail, Content content)
    {
        if (content.ResultOverview is { } result)
        {
            view.AddOrSet<MailBlockTitleHeaderBox>(b => b.Set(content.Overview, result));
            view.Clear<MailBlockOpToolNotice>();
        }
        else if (content.OpToolNotice is not null)
        {
            view.Clear<MailBlockTitleHeaderBox>();
            view.AddOrSet<MailBlockOpToolNotice>(b => b.Mail = mail);
        }
        else
        {
            view.Clear<MailBlockTitleHeaderBox>();
            view.Clear<MailBlockOpToolNotice>();
        }
    }

    // Only the first present part of the layer has a block; the battle, monster, alliance, boss and card parts have none yet.
    private static void Profile(MailContent view, Content content)
    {
        if (content.UserMonsterProfile is null && content.ResultDescription is null && content.SingleProfile is null && content.TreatmentResultDescription is not null)
        {
            view.AddOrSet<MailBlockAnnihilation>(static _ => { });
        }
        else
        {
            view.Clear<MailBlockAnnihilation>();
        }

        if (content.UserMonsterProfile is null && content.ResultDescription is { } description)
        {
            view.AddOrSet<MailBlockSingleParagraphBox>(b => b.ResultDescription = description);
        }
        else
        {
            view.Clear<MailBlockSingleParagraphBox>();
        }

        if (content.UserMonsterProfile is null && content.ResultDescription is null && content.SingleProfile is { } profile)
        {
            view.AddOrSet<MailBlockSingleProfile>(b => b.SingleProfile = profile);
        }
        else
        {
            view.Clear<MailBlockSingleProfile>();
        }

        if (content is { UserMonsterProfile: null, ResultDescription: null, SingleProfile: null, TreatmentResultDescription: null, AllianceLeaderChangeResultDescription: null, DeployingInfomations: null, UserTitleStealContext: null, PurchaseReceipt: { } receipt })
        {
            view.AddOrSet<MailBlockPurchaseReceipt>(b => b.PurchaseReceipt = receipt);
        }
        else
        {
            view.Clear<MailBlockPurchaseReceipt>();
        }
    }

    private static void Rewards(MailContent view, Content content)
    {
        if (content.Resources is { } resources)
        {
            view.AddOrSet<MailBlockResourcesBox>(b => b.Resources = resources);
        }
        else
        {
            view.Clear<MailBlockResourcesBox>();
        }

        if (content.RewardStackables is { } stackables)
        {
            view.AddOrSet<MailBlockRewardStackables>(b =>
            {
                b.Clear();
                b.Set(content.RewardHeroPoints, stackables);
            });
        }
        else
        {
            view.Clear<MailBlockRewardStackables>();
        }
    }

    // A morale meter (which has no block yet) stands before the scouted troops in its layer.
    private static void Troops(MailContent view, Content content)
    {
        if (content.MoraleMeter is null && content.ScoutTroopsOverview is { } troops)
        {
            view.AddOrSet<MailBlockScoutTroops>(b => b.Overview = troops);
        }
        else
        {
            view.Clear<MailBlockScoutTroops>();
        }
    }

    private static void Traps(MailContent view, Content content)
    {
        if (content.ScoutTrapsOverview is { } traps)
        {
            view.AddOrSet<MailBlockScoutTraps>(b => b.Overview = traps);
        }
        else
        {
            view.Clear<MailBlockScoutTraps>();
        }
    }

    private static void Prosperity(MailContent view, Content content)
    {
        if (content.UserProsperity is { } prosperity)
        {
            view.AddOrSet<MailBlockProsperity>(b => b.Prosperity = prosperity);
        }
        else
        {
            view.Clear<MailBlockProsperity>();
        }

        if (content.UserProsperity is null && content.TreatmentResultDescription is { } treatment)
        {
            view.AddOrSet<MailBlockTreatmentResult>(b => b.TreatmentResult = treatment);
        }
        else
        {
            view.Clear<MailBlockTreatmentResult>();
        }
    }

    private static void Reinforcements(MailContent view, Content content)
    {
        if (content.ScoutReinforcementTroopsOverview is { } reinforcements)
        {
            view.AddOrSet<MailBlockScoutReinforceInfo>(b => b.Overview = reinforcements);
        }
        else
        {
            view.Clear<MailBlockScoutReinforceInfo>();
        }
    }

    // The battle comparison (no block yet) stands before the returned points and the scouted bonuses.
    private static void Options(MailContent view, Content content)
    {
        var battle = content.TroopsCompareOverview is not null;
        if (!battle && content.ReturnedAp is { } returned)
        {
            view.AddOrSet<MailBlockReturnedAp>(b => b.ReturnedAp = returned);
        }
        else
        {
            view.Clear<MailBlockReturnedAp>();
        }

        if (!battle && content.ReturnedAp is null && content.ScoutOptionCompare is { } options)
        {
            view.AddOrSet<MailBlockScoutOptions>(b => b.Options = options);
        }
        else
        {
            view.Clear<MailBlockScoutOptions>();
        }
    }

    private static void AdditionalRewards(MailContent view, Mail mail, Content content)
    {
        if (content.RewardAdditional is not null)
        {
            view.AddOrSet<MailBlockAdditionalRewards>(b => b.Mail = mail);
        }
        else
        {
            view.Clear<MailBlockAdditionalRewards>();
        }
    }
}
