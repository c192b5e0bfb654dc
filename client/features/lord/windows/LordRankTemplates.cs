using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>The ranking popup (a header of the columns, a scrolling list of rows and the player's own row) and its row.</summary>
[TemplateSet]
public static class LordRankTemplates
{
    public const float RowHeight = 56f;
    public const float RowWidth = 680f;

    /// <summary>The name column's heading over the rows of players.</summary>
    public const string LordNameTitle = "$str_ui_rank_name";

    // The alliance mark block, drawn at the thumbnail's height over the button that opens the alliance.
    private const float MarkScale = 48f / 112f;

    public static readonly string EntryPath = RowLists.SubFolder + "rank_entry";

    private static readonly Vector2 TopLeft = new(0f, 1f);

    public static void Register()
    {
        TemplateRegistry.Register(LordProfileTemplates.Path(UiLayers.Popup, "lord_rank_popup"), b => LordProfileTemplates.Popup(b, "$str_ui_common_individual_power", PopupSize, p => Content(p, LordNameTitle)));
        TemplateRegistry.Register(EntryPath, b => Row(b.With<RankEntry>().Layout(preferredHeight: RowHeight)));
    }

    public static readonly Vector2 PopupSize = new(760f, 680f);

    /// <summary>
    /// A ranking popup's content: the columns' header, the name column headed by <paramref name="nameTitle"/> (who the
    /// rows rank), the scrolling rows and the own row.
    /// </summary>
    public static void Content(ObjectBuilder p, string nameTitle)
    {
        ArgumentNullException.ThrowIfNull(p);

        // The popup's title is the ranking's own: the window sets it by type.
        p.Object.FindControl<TextLabel>("sys_title_txt")!.SceneObject.Name = RankListPopup.TitleText;
        Columns(p, nameTitle);
    }

    private static void Columns(ObjectBuilder p, string nameTitle) => p
        .Text("sys_rank_title_txt", "$str_ui_rank_position", 40f, 72f, 100f, 32f, UiLook.SmallSize, UiLook.MutedText)
        .Text(RankListPopup.NameTitleText, nameTitle, 200f, 72f, 300f, 32f, UiLook.SmallSize, UiLook.MutedText)
        .Text(RankListPopup.ValueTitleText, "$str_ui_power", 520f, 72f, 200f, 32f, UiLook.SmallSize, UiLook.MutedText, TextAnchor.MiddleRight)
        .ScrollView(RankListPopup.ScrollViewName, build: s =>
        {
            s.Anchor(TopLeft).Pivot(TopLeft).Size(RowWidth + 16f, 440f).Position(32f, -108f);
            s.Object.Find("Viewport/Content")!.Name = RankListPopup.ListName;
        }, style: UiLook.Style with { Panel = UiLook.Header }, spacing: 4f)
        .Element(RankListPopup.Mine, m => Row(m.With<RankEntry>().Anchor(TopLeft).Pivot(TopLeft).Size(RowWidth, RowHeight).Position(40f, -560f)));

    /// <summary>The parts of a row, shared by the list's rows and the player's own row.</summary>
    private static void Row(ObjectBuilder r) => r
        .Image(RankEntry.Background, build: i => i.Stretch().With<Image>(img => img.RaycastTarget = false), color: UiLook.Panel)
        .Image(RankEntry.PlaceMark(1), build: Mark, color: new Engine.Graphics.Color(0.95f, 0.78f, 0.25f))
        .Image(RankEntry.PlaceMark(2), build: Mark, color: new Engine.Graphics.Color(0.78f, 0.8f, 0.84f))
        .Image(RankEntry.PlaceMark(3), build: Mark, color: new Engine.Graphics.Color(0.8f, 0.52f, 0.3f))
        .Image(RankEntry.OtherMark, build: Mark, color: UiLook.Header)
        .Text(RankEntry.RankText, string.Empty, 8f, 8f, 72f, 40f, UiLook.SmallSize, null, TextAnchor.MiddleCenter)
        .Image(RankEntry.Thumbnail, build: t => t.Anchor(TopLeft).Pivot(TopLeft).Size(48f, 48f).Position(96f, -4f)
            .Button(RankEntry.ThumbnailButton, string.Empty, button => button.Stretch()
                .LoadedPicture(RankEntry.ThumbnailImage, i => i.Stretch(2f).With<Image>(img => img.RaycastTarget = false)), UiLook.SecondaryButton), color: UiLook.Edge)
        .Button(RankEntry.AllianceButton, string.Empty, button => button.Anchor(TopLeft).Pivot(TopLeft).Size(48f, 48f).Position(96f, -4f), UiLook.SecondaryButton)
        .Template(BlockTemplates.Path<BaseAllianceMark>(), m => m.Named(RankEntry.AllianceMark).Anchor(TopLeft).Pivot(TopLeft)
            .Scaled(new Vector3(MarkScale, MarkScale, 1f)).Position(96f + ((48f - (96f * MarkScale)) / 2f), -4f))
        .ClippedText(RankEntry.NameText, 160f, 8f, 290f, 40f, UiLook.SmallSize)
        .Text(RankEntry.KingdomIcon, "*", 454f, 8f, 20f, 40f, UiLook.SmallSize, UiLook.Primary)
        .Text(RankEntry.KingdomText, string.Empty, 474f, 8f, 64f, 40f, UiLook.SmallSize, UiLook.MutedText)
        .Text(RankEntry.ValueText, string.Empty, 538f, 8f, 134f, 40f, UiLook.SmallSize, null, TextAnchor.MiddleRight);

    private static void Mark(ObjectBuilder m) => m.Anchor(TopLeft).Pivot(TopLeft).Size(72f, 40f).Position(8f, -8f).With<Image>(img => img.RaycastTarget = false);
}
