/*
 * Checks the comparison of a scouted lord's option bonuses with the player's, first the row
 * building alone and then the whole way through the windows. Open stores a scout mail, hands it
 * over in the static UiParameterContainer and opens the mail view. The test then clicks the
 * compare button and reads the group titles from the popup. Frames are stepped after each opening,
 * before the window's content is read.
 */
using Engine.UI;
using Varnis.Client.Tests.UI.Blocks;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;
using Content = Varnis.Shared.MailContent;

namespace Varnis.Client.Tests.Features.Mail;

/// <summary>A scouted lord's bonuses set against the player's own, from the scout report's compare button.</summary>
public sealed class MailScoutOptionsCompareTests : IDisposable
{
    private readonly BlocksHost _host = new(("$str_ui_mail_cmn_sub_title_lordgear_effect", "Gear"), ("$str_ui_mail_cmn_sub_title_research_effect", "Research"));

    public MailScoutOptionsCompareTests() => _host.Items.SignIn();

    public void Dispose() => _host.Dispose();

    private static KeyValuePair<OptionType, float> Pair(OptionType option, float value) => new(option, value);

    [Fact]
    public void AGroupsRows_TakeTheOptionsInOrderOfFirstAppearance_ALaterValueWinning_OnlyNonZeroShown()
    {
        // The cost option appears twice on the left, 2 then 3, and keeps its first place with the
        // value 3. The stopping rate is 0 on both sides and drops out. The member count exists
        // only on the right, so its left value is null rather than 0.
        var rows = ArticleMailBenefitCompareGroupTitle.Rows(
            [Pair(OptionType.ArmyMaintenanceCostPercent, 2), Pair(OptionType.ArcherStoppingRate, 0), Pair(OptionType.ArmyMaintenanceCostPercent, 3)],
            [Pair(OptionType.AllianceMemberCountPlus, 5), Pair(OptionType.ArcherStoppingRate, 0)]);

        Assert.Equal([(OptionType.ArmyMaintenanceCostPercent, 3f, null), (OptionType.AllianceMemberCountPlus, null, 5f)], rows.Select(static r => (r.Option, r.LeftValue, r.RightValue)));
    }

    [Theory]
    [InlineData(false, false, new string[0])]
    [InlineData(true, false, new[] { "Gear" })]
    [InlineData(true, true, new[] { "Gear", "Research" })]
    public void TheComparison_HasAGroupPerScoutedSource_ButNeverTheBuildings(bool gear, bool research, string[] titles)
    {
        // Building options are filled in for each row, with a non-zero value, so their absence
        // from the titles is not caused by missing data. Research, when present, has an empty list
        // and must still produce a group.
        var scouted = new MailScoutOption
        {
            BuildingOptions = new MailScoutOptionsContext { Options = [new() { OptionType = OptionType.ArcherStoppingRate, Value = 9 }] },
            LordGearOptions = gear ? new MailScoutOptionsContext { Options = [new() { OptionType = OptionType.ArcherStoppingRate, Value = 4 }] } : null,
            ResearchOptions = research ? new MailScoutOptionsContext { Options = [] } : null,
        };
        var view = Open(new Content { ScoutOptionCompare = new MailScoutOptionCompare { Target = scouted } });

        // Single also checks that the mail shows exactly one scout options block.
        view.List.GetAllEntries<MailBlockScoutOptions>(Client.UI.MailContent.Components).Single().Click(MailBlockScoutOptions.CompareButton);
        _host.Step(2);

        var popup = _host.Registry.Find<MailScoutOptionsComparePopup>(null);
        Assert.NotNull(popup);
        // The popup's input travels through the static container, and it must be the very object
        // held by the mail's content.
        Assert.Same(scouted, UiParameterContainer.MailScoutOption);
        var groups = popup.List.GetAllEntries<ArticleMailBenefitCompareGroupTitle>(MailScoutOptionsComparePopup.ContentList).ToArray();
        Assert.Equal(titles, groups.Select(static g => g.Find<TextLabel>(ArticleMailBenefitCompareGroupTitle.TitleText)!.Text));
        // Research comes second, after gear, so it is index 1; having no options, it shows its
        // empty text under the title.
        if (research)
        {
            Assert.True(groups[1].Find(ArticleMailBenefitCompareGroupTitle.EmptyText)!.ActiveSelf);
        }
    }

    private Client.UI.MailContent Open(Content content)
    {
        // The record is stored first and then looked up, because the view is given the manager's
        // object and not the bare record. The container must be filled before the view opens.
        var mail = new MailDataRecord { InstanceId = 1, UserInstanceId = Me, CategoryType = MailCategoryType.War, Type = MailType.ScoutSend_Castle, Content = content, CreateTime = new DateTime(2026, 5, 1, 0, 0, 0, DateTimeKind.Utc) };
        _host.Items.Managers.MailManager.Upsert([mail]);
        UiParameterContainer.Mail = _host.Items.Managers.MailManager.FindByInstanceId(1);
        var view = _host.Registry.Open<Client.UI.MailContent>()!;
        _host.Step(2);
        return view;
    }
}
