/*
 * Registers one dialog layout under the prefab names of two recall popups, so a change to the
 * layout reaches both. The popup code finds its controls by name, which is why the body and OK
 * names come from GatheringRecallConfirmation.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>The question before a gathering march is called home: the text and two buttons.</summary>
[TemplateSet]
public static class GatheringWithdrawTemplates
{
    private static readonly Vector2 DialogSize = new(640f, 300f);

    public static void Register()
    {
        // The map's recall question is the same dialog.
        foreach (var popup in new[] { typeof(GatheringWithdrawPopup), typeof(HarvestBattleTroopWithdrawPopup) })
        {
            // The body starts empty, and both it and the OK caption are overwritten with the
            // opener's stored keys when a GatheringWithdrawPopup is activated.
            TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Popup + "/" + WindowClass.Of(popup).PrefabName, b => b
                .Stretch().DimmedBackdrop().FramedPanel("sys_frame", DialogSize, p => p
                    .BodyText(GatheringRecallConfirmation.BodyText, string.Empty, UiLook.Padding, UiLook.Padding + UiLook.ButtonHeight + UiLook.Gap)
                    .ButtonRow(r => r
                        .ActionButton("close_button", "sys_close_txt", "$str_ui_cancel", UiLook.SecondaryButton)
                        .ActionButton(GatheringRecallConfirmation.OkButton, GatheringRecallConfirmation.ButtonText, "$str_embed_confirm", UiLook.PrimaryButton))));
        }
    }
}
