/*
 * Builds the vault's window and dialogs as object trees, in code. Register hands one builder per
 * window class to TemplateRegistry, under a path made from the layer and the class name. Window
 * lays one Card for each entry of VaultProduct.All into a row, while the dialogs share Dialog,
 * which sets the frame, title and common fact rows and then runs the content its caller passed.
 * Controls take their names from VaultProduct and from constants of the window classes, so a name
 * has to stay the same in the layout and in the behaviour that looks it up.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.Graphics;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>The vault window, four product cards side by side, and its four dialogs over it.</summary>
[TemplateSet]
public static class VaultTemplates
{
    /// <summary>
    /// The fixed texts are passed as these keys; labels whose text depends on the product start
    /// from string.Empty instead.
    /// </summary>
    public const string TitleKey = "$str_ui_vault";
    public const string DepositingKey = "$str_ui_vault_depositing";
    public const string ReadyKey = "$str_ui_vault_ready";
    public const string CompleteKey = "$str_ui_vault_complete";
    public const string AlreadyKey = "$str_ui_vault_already";
    public const string LockKey = "$str_ui_vault_locked";
    public const string PeriodKey = "$str_ui_vault_period";
    public const string RateKey = "$str_ui_vault_rate";
    public const string AmountKey = "$str_ui_vault_amount";
    public const string ReturnKey = "$str_ui_vault_return";
    public const string MinKey = "$str_ui_vault_min";
    public const string MaxKey = "$str_ui_vault_max";
    public const string DepositKey = "$str_ui_vault_deposit";
    public const string CancelKey = "$str_ui_vault_cancel";
    public const string TakeKey = "$str_ui_vault_take";
    public const string AlreadyInfoKey = "$str_ui_vault_already_info";

    /// <summary>
    /// Four cards take 1000 of the window's 1120 width, leaving 120 for the three gaps and both
    /// margins, so a wider card or a fifth one also needs a wider frame.
    /// </summary>
    private static readonly Vector2 CardSize = new(250f, 360f);
    /// <summary>
    /// Anchor y runs from 0 at the bottom to 1 at the top, so anything hung from Top moves down
    /// with a negative y.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 TopLeft = new(0f, 1f);

    public static void Register()
    {
        TemplateRegistry.Register(Path(UiLayers.Popup, nameof(VaultPopup)), Window);
        // The slider starts 186 below the header, in the space Fact leaves between row 3 and row
        // 4; moving either means moving the other.
        TemplateRegistry.Register(Path(UiLayers.Top, nameof(VaultDepositSettingPopup)), b => Dialog(b, 520f, d => d
            .Template(BlockTemplates.Path<BaseQuantitySlider>(), q => q.Named(VaultDepositSettingPopup.QuantitySlider).Anchor(Top).Pivot(Top).Position(0f, -UiLook.HeaderHeight - 186f))
            .Fact(4, MinKey, VaultDepositSettingPopup.MinText)
            .Fact(5, MaxKey, VaultDepositSettingPopup.MaxText)
            .ButtonRow(r => r.ActionButton(VaultDepositSettingPopup.DepositButton, "sys_deposit_txt", DepositKey, UiLook.PrimaryButton, 220f))));
        // This dialog has no rows 4 and 5, so its bar takes their place, from 250 to 286 below the
        // header.
        TemplateRegistry.Register(Path(UiLayers.Top, nameof(VaultDepositProgressPopup)), b => Dialog(b, 470f, d => d
            .Image("sys_remain_time_bar", build: bar => bar.Anchor(Top).Pivot(Top).Size(480f, 36f).Position(0f, -UiLook.HeaderHeight - 250f)
                .Image(VaultDepositProgressPopup.RemainBar, build: f => f.Stretch().With<Image>(i =>
                {
                    // FillAmount only has an effect on a Filled image; starting at 0 keeps the bar
                    // empty until the popup sets its share.
                    i.Type = ImageType.Filled;
                    i.FillAmount = 0f;
                }), color: UiLook.Primary)
                .Label(VaultDepositProgressPopup.RemainText, string.Empty, t => t.Stretch(), UiLook.Style, TextAnchor.MiddleCenter), color: UiLook.Edge)
            .ButtonRow(r => r.ActionButton(VaultDepositProgressPopup.CancelButton, "sys_cancel_txt", CancelKey, UiLook.SecondaryButton, 220f))));
        TemplateRegistry.Register(Path(UiLayers.Top, nameof(VaultDepositCompletePopup)), b => Dialog(b, 420f, d => d
            .ButtonRow(r => r.ActionButton(VaultDepositCompletePopup.CompleteButton, "sys_complete_txt", TakeKey, UiLook.PrimaryButton, 220f))));
        // The info text takes the bottom strip where the other dialogs have their action button,
        // so the close button is the one control here.
        TemplateRegistry.Register(Path(UiLayers.Top, nameof(VaultDepositAlreadyInUsePopup)), b => Dialog(b, 420f, d => d
            .Label("sys_already_info_txt", AlreadyInfoKey, t => t.Anchors(Vector2.Zero, new Vector2(1f, 0f)).Pivot(new Vector2(0.5f, 0f)).Offsets(new Vector2(UiLook.Gap, UiLook.Gap), new Vector2(-UiLook.Gap, 90f)), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleCenter)));
    }

    /// <summary>
    /// The window's class name goes into the path, so renaming a window class changes the path its
    /// template is registered under.
    /// </summary>
    private static string Path(string layer, string window) => UiSystem.RootPath + "/" + layer + "/" + UiSystem.SnakeCase(window);

    private static void Window(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(1120f, 500f), p => p
        .HeaderBand("sys_title_txt", TitleKey)
        .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
        .Row("sys_products", r =>
        {
            // Both anchors lie on the top edge, so the offsets alone give the height: the lower
            // one is CardSize.Y below the upper, which makes the row exactly one card high and as
            // wide as the panel less a gap on each side.
            r.Anchors(TopLeft, Vector2.One).Pivot(Top).Offsets(new Vector2(UiLook.Gap, -UiLook.HeaderHeight - UiLook.Gap - CardSize.Y), new Vector2(-UiLook.Gap, -UiLook.HeaderHeight - UiLook.Gap))
                .RowLayout(UiLook.Gap, adjust: g =>
                {
                    // Cards keep their own 250 width and sit together in the middle; with
                    // expansion or width control on, the layout would spread or resize them.
                    g.ChildAlignment = TextAnchor.UpperCenter;
                    g.ChildForceExpandWidth = false;
                    g.ChildControlWidth = false;
                });
            foreach (var product in VaultProduct.All)
            {
                r.Element("sys_" + product.Ordinal + "_card", c => Card(c, product));
            }
        }));

    // The card is the product's button; the marks, the remaining time and, on the first, the lock lie over it.
    private static void Card(ObjectBuilder c, VaultProduct product)
    {
        // The icon lies inside the button and takes no raycasts, so a press on the picture still
        // counts as a press on the card.
        c.Size(CardSize.X, CardSize.Y).Layout(CardSize.X, CardSize.Y)
            .Button(product.Button, string.Empty, g => g.Stretch()
                .PlaceholderImage(product.Icon, string.Empty, i => i.Anchor(Top).Pivot(Top).Size(120f, 120f).Position(0f, -16f).With<Image>(static i => i.RaycastTarget = false), textSize: 8f), UiLook.Style with { Control = UiLook.Header })
            .Label(product.Title, string.Empty, t => t.Anchor(Top).Pivot(Top).Size(230f, 40f).Position(0f, -146f), UiLook.Style, TextAnchor.MiddleCenter)
            .Label(product.Rate, string.Empty, t => t.Anchor(Top).Pivot(Top).Size(230f, 36f).Position(0f, -190f), UiLook.Style with { Text = UiLook.Increase }, TextAnchor.MiddleCenter)
            .Mark(product.DepositingMark, DepositingKey, UiLook.Primary)
            .Mark(product.ReadyMark, ReadyKey, UiLook.Increase)
            .Mark(product.CompleteMark, CompleteKey, UiLook.Primary)
            .Mark(product.AlreadyMark, AlreadyKey, UiLook.MutedText)
            .Element(product.SliderGroup, s => s.Anchors(Vector2.Zero, new Vector2(1f, 0f)).Pivot(new Vector2(0.5f, 0f)).Offsets(new Vector2(12f, 14f), new Vector2(-12f, 50f)).Inactive()
                .Image("sys_" + product.Ordinal + "_remain_time_bg", build: bar => bar.Stretch()
                    .Image(product.RemainBar, build: f => f.Stretch().With<Image>(i =>
                    {
                        i.Type = ImageType.Filled;
                        i.FillAmount = 0f;
                        // The bar covers the lower part of the card's button, so the fill and its
                        // background both let presses through.
                        i.RaycastTarget = false;
                    }), color: UiLook.Primary)
                    .Label(product.RemainText, string.Empty, t => t.Stretch(), UiLook.Style, TextAnchor.MiddleCenter)
                    .With<Image>(i => i.RaycastTarget = false), color: UiLook.Edge));
        // Only product 1 gets a lock. It is added last and stretched over the whole card, so while
        // active it takes the presses meant for the product button; it starts inactive.
        if (product.Key == 1)
        {
            c.Button(VaultPopup.LockButton, string.Empty, l => l.Stretch().Inactive()
                .Label("sys_first_lock_txt", LockKey, t => t.Anchor(Top).Pivot(Top).Size(230f, 40f).Position(0f, -56f), UiLook.Style, TextAnchor.MiddleCenter), UiLook.Style with { Control = UiLook.Backdrop });
        }
    }

    /// <summary>
    /// The four marks share one spot, 236 below the card's top, and start inactive; whoever shows
    /// one has to hide the others, or their texts overlap.
    /// </summary>
    private static ObjectBuilder Mark(this ObjectBuilder c, string name, string key, Color color) =>
        c.Label(name, key, t => t.Anchor(Top).Pivot(Top).Size(230f, 36f).Position(0f, -236f).Inactive(), UiLook.Style with { Text = color }, TextAnchor.MiddleCenter);

    // A dialog names the product's period, rate, amount and return in rows under its title.
    private static void Dialog(ObjectBuilder b, float height, Action<ObjectBuilder> content) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(640f, height), p =>
    {
        // The title starts empty because the same frame serves every product.
        p.HeaderBand(VaultDepositDialog.TitleText, string.Empty)
            .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
            .Fact(0, PeriodKey, VaultDepositDialog.PeriodText)
            .Fact(1, RateKey, VaultDepositDialog.RateText)
            .Fact(2, AmountKey, VaultDepositDialog.AmountText)
            .Fact(3, ReturnKey, VaultDepositDialog.ReturnText);
        // Runs last on the same panel, so a caller's content can count on the four fact rows being
        // there and must keep clear of them.
        content(p);
    });

    /// <summary>
    /// Adds a caption and a value label for one row; the caption is named after the value with
    /// "_title" added, so value names must differ within a dialog.
    /// </summary>
    private static ObjectBuilder Fact(this ObjectBuilder p, int row, string key, string value)
    {
        // Rows are 44 apart, and rows from 4 on skip a further 1.6 rows to leave room for the
        // slider: row 3 lies 132 below the first row, row 4 lies 5.6 * 44 = 246.4 below it.
        var y = -UiLook.HeaderHeight - UiLook.Gap - (row < 4 ? row : row + 1.6f) * 44f;
        // Both labels are 260 wide with centres 140 either side of the middle, so the caption ends
        // 10 left of it and the value starts 10 right of it.
        return p
            .Label(value + "_title", key, t => t.Anchor(Top).Pivot(Top).Size(260f, 40f).Position(-140f, y), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleRight)
            .Label(value, string.Empty, t => t.Anchor(Top).Pivot(Top).Size(260f, 40f).Position(140f, y), UiLook.Style, TextAnchor.MiddleLeft);
    }
}
