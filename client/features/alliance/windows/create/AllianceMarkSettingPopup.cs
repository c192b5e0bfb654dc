/*
 * Runs a two-page editor over one shared mark, read afresh from UiParameterContainer at each use.
 * Each opening resets Confirmed, subscribes to the mark and shows the banner page; the page
 * methods fill their lists, select the rows that match the mark and draw the preview. A row that
 * is switched on writes its key straight into the mark, and the mark's OnDataKeyChanged then
 * redraws the preview, so the popup holds no copy of the choice. The nested list classes supply
 * the table rows for the four lists.
 */
using Engine.UI.Controls;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>
/// Edits the unsaved mark its opener left in <see cref="UiParameterContainer.ImitatedAllianceMark"/>: banner shape and
/// colour on the first page, emblem and its colour on the second, with a preview and a random pick. It sends nothing;
/// <see cref="Confirmed"/> tells the opener whether the player left it with OK.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class AllianceMarkSettingPopup : MainUiBehaviour
{
    public const string BannerList = "sys_banner_list";
    public const string BannerColorList = "sys_banner_color_list";
    public const string EmblemScrollView = "sys_emblem_scroll_view";
    public const string EmblemList = "sys_emblem_list";
    public const string EmblemColorList = "sys_emblem_color_list";
    public const string NextButton = "sys_next_button";
    public const string PreviousButton = "sys_previous_button";
    public const string OkButton = "sys_ok_button";
    public const string RandomButton = "sys_random_button";
    public const string NoticeText = "sys_notice";
    public const string MarkBlock = "sys_base_alliance_mark";
    public const string BannerNoticeKey = "$str_ui_desc_mark_banner";
    public const string EmblemNoticeKey = "$str_ui_desc_mark_emblem";

    /// <summary>
    /// The mark whose event currently holds DrawPreview. It is kept apart from Mark because the
    /// container may hold another mark by the time the handler has to be removed.
    /// </summary>
    private ImitatedAllianceMark? _subscribed;

    /// <summary>
    /// Goes back to false at each opening, so an opener has to read it before the popup is opened
    /// again.
    /// </summary>
    public bool Confirmed { get; private set; }

    private static ImitatedAllianceMark? Mark => UiParameterContainer.ImitatedAllianceMark;

    private static ClientDataCaches? Tables => DataManager.Required.DataCaches;

    protected override void OnInitialize()
    {
        ParameterCenter.ImitatedAllianceMarkRequired = true;
        AddButtonClickHandler(NextButton, ShowEmblemPage);
        AddButtonClickHandler(PreviousButton, ShowBannerPage);
        AddButtonClickHandler(RandomButton, Random);
        // OK is active on the emblem page only, so a player passes the banner page before
        // Confirmed can become true.
        AddClosingButtonClickHandler(OkButton, () => Confirmed = true);
        OnActivated += () =>
        {
            Confirmed = false;
            // Subscribing comes before the page is shown, so a key changed while rows are being
            // selected already reaches the preview.
            Subscribe(Mark);
            ShowBannerPage();
            return true;
        };
        // Takes the handler off the last mark, which would otherwise keep a reference to this
        // popup after shutdown.
        OnShutdown += () => Subscribe(null);
    }

    /// <summary>
    /// Moves the preview handler from the old mark to the new one; null only removes it. Opening
    /// twice with the same mark therefore leaves one handler on it, not two.
    /// </summary>
    private void Subscribe(ImitatedAllianceMark? mark)
    {
        _subscribed?.OnDataKeyChanged -= DrawPreview;
        _subscribed = mark;
        _subscribed?.OnDataKeyChanged += DrawPreview;
    }

    private void DrawPreview()
    {
        // With no mark in the container the preview keeps what it last showed.
        if (Mark is { } mark)
        {
            Find<BaseAllianceMark>(MarkBlock)?.Set(mark);
        }
    }

    /// <summary>
    /// Switches two opposite sets of controls with one flag: banner lists and Next against emblem
    /// lists, Previous and OK. A control added to one page has to be switched here too, or it stays
    /// as it was on both pages.
    /// </summary>
    private void ShowPage(bool emblem)
    {
        SetActive(BannerList, !emblem);
        SetActive(NextButton, !emblem);
        SetActive(BannerColorList, !emblem);
        SetActive(EmblemScrollView, emblem);
        SetActive(EmblemColorList, emblem);
        SetActive(OkButton, emblem);
        SetActive(PreviousButton, emblem);
        SetLabelLocalString(NoticeText, emblem ? EmblemNoticeKey : BannerNoticeKey);
    }

    private void ShowBannerPage()
    {
        ShowPage(emblem: false);
        // The lists are filled before SelectKey runs, because it searches the existing rows and
        // would find none at the first opening.
        List.UpdateEntries(BannerList, new BannerSlotList(this));
        List.UpdateEntries(BannerColorList, new BannerSlotColorList(this));
        SelectKey<BannerSlot>(BannerList, Mark?.BannerDataKey);
        SelectKey<BannerColorSlot>(BannerColorList, Mark?.BannerColorDataKey);
        DrawPreview();
    }

    private void ShowEmblemPage()
    {
        ShowPage(emblem: true);
        // The emblem rows are first made here, not at opening, so until the player has come to
        // this page the emblem lists get no rows from this class.
        List.UpdateEntries(EmblemList, new EmblemSlotList(this));
        List.UpdateEntries(EmblemColorList, new EmblemSlotColorList(this));
        SelectKey<EmblemSlot>(EmblemList, Mark?.EmblemDataKey);
        SelectKey<EmblemColorSlot>(EmblemColorList, Mark?.EmblemColorDataKey);
        DrawPreview();
    }

    /// <summary>
    /// Selects the first row holding the key. A null key, as when there is no mark, equals no row's
    /// key, and a key absent from the table matches none either; in both cases the selection is
    /// left alone.
    /// </summary>
    private void SelectKey<TRow>(string list, long? key)
        where TRow : MarkPartSlot =>
        List.GetAllEntries<TRow>(list).FirstOrDefault(row => row.Key == key)?.Select = true;

    // The rows are switched without notice, so that their handlers do not assign the drawn keys again.
    private void Random()
    {
        if (Mark is not { } mark)
        {
            return;
        }

        // Draws new keys first, since the four calls below read them back to move the selection.
        // The preview is not redrawn here; that is left to the mark's change event.
        mark.AllRandom();
        SelectQuietly<BannerSlot>(BannerList, mark.BannerDataKey);
        SelectQuietly<BannerColorSlot>(BannerColorList, mark.BannerColorDataKey);
        SelectQuietly<EmblemSlot>(EmblemList, mark.EmblemDataKey);
        SelectQuietly<EmblemColorSlot>(EmblemColorList, mark.EmblemColorDataKey);
    }

    /// <summary>
    /// Sets each row of the list on or off, so the formerly chosen row is cleared as well. On a
    /// list with no rows yet it does nothing, and ShowEmblemPage later selects from the mark's
    /// keys.
    /// </summary>
    private void SelectQuietly<TRow>(string list, long key)
        where TRow : MarkPartSlot
    {
        foreach (var row in List.GetAllEntries<TRow>(list))
        {
            row.SelectWithoutNotify(row.Key == key);
        }
    }

    /// <summary>
    /// The rows of one mark part's table: the list gains the table rows it does not show yet, in table order, and loses
    /// none, so the rows are made once per popup object; each joins the toggle group named like its list.
    /// </summary>
    public abstract class MarkSlotList<TRow, TData>(AllianceMarkSettingPopup popup, string list) : UiBehaviourList.IMaster<TRow, TData>
        where TRow : MarkPartSlot
        where TData : Data.BaseData
    {
        protected abstract IReadOnlyList<TData>? Rows { get; }

        public IEnumerable<TData> GetAddedValues(IEnumerable<TRow> entries)
        {
            // The shown keys are collected at once, while the filter below runs as its result is
            // read. With table keys 1, 2, 3 and rows for 1 and 3, only the data of key 2 is
            // returned.
            var shown = entries.Select(static row => row.Key).ToHashSet();
            // Tables that are not loaded count as empty: no row is added, and a later page display
            // tries again.
            return (Rows ?? []).Where(data => !shown.Contains(data.Key));
        }

        public IEnumerable<TRow> GetRemovedEntries(IEnumerable<TRow> entries) => [];

        public void OnAdded(TRow entry, TData value)
        {
            ArgumentNullException.ThrowIfNull(entry);
            // Gives the row its data, from which its Key comes; without it the row would report
            // key 0 and match no selection.
            Set(entry, value);
            entry.ToggleGroup = popup.Find<ToggleGroup>(list);
        }

        protected abstract void Set(TRow entry, TData value);
    }

    public sealed class BannerSlotList(AllianceMarkSettingPopup popup) : MarkSlotList<BannerSlot, Data.AllianceMarkBannerData>(popup, BannerList)
    {
        protected override IReadOnlyList<Data.AllianceMarkBannerData>? Rows => Tables?.AllianceMarkBanner.Rows;

        protected override void Set(BannerSlot entry, Data.AllianceMarkBannerData value) => entry.Data = value;
    }

    public sealed class BannerSlotColorList(AllianceMarkSettingPopup popup) : MarkSlotList<BannerColorSlot, Data.AllianceMarkBannerColorData>(popup, BannerColorList)
    {
        protected override IReadOnlyList<Data.AllianceMarkBannerColorData>? Rows => Tables?.AllianceMarkBannerColor.Rows;

        protected override void Set(BannerColorSlot entry, Data.AllianceMarkBannerColorData value) => entry.Data = value;
    }

    public sealed class EmblemSlotList(AllianceMarkSettingPopup popup) : MarkSlotList<EmblemSlot, Data.AllianceMarkEmblemData>(popup, EmblemList)
    {
        protected override IReadOnlyList<Data.AllianceMarkEmblemData>? Rows => Tables?.AllianceMarkEmblem.Rows;

        protected override void Set(EmblemSlot entry, Data.AllianceMarkEmblemData value) => entry.Data = value;
    }

    public sealed class EmblemSlotColorList(AllianceMarkSettingPopup popup) : MarkSlotList<EmblemColorSlot, Data.AllianceMarkEmblemColorData>(popup, EmblemColorList)
    {
        protected override IReadOnlyList<Data.AllianceMarkEmblemColorData>? Rows => Tables?.AllianceMarkEmblemColor.Rows;

        protected override void Set(EmblemColorSlot entry, Data.AllianceMarkEmblemColorData value) => entry.Data = value;
    }
}
