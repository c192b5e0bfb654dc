/*
 * Writes one label from the result's description and parameters on OnUpdate; with no
 * ResultDescription, MailTexts.Format gets null for both.
 */
using Varnis.Shared;

namespace Varnis.Client.UI;

/// <summary>A report told in one paragraph.</summary>
public sealed class MailBlockSingleParagraphBox : SubUiBehaviour
{
    public const string ParagraphText = "sys_paragraph_text";

    public MailResultDescription? ResultDescription { get; set; }

    protected override void OnInitialize() => OnUpdate += () =>
        SetLabelText(ParagraphText, MailTexts.Format(ResultDescription?.Description, ResultDescription?.Parameters));
}
