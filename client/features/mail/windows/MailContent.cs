using Engine.Objects;

namespace Varnis.Client.UI;

/// <summary>
/// One mail as a stack of report blocks. The view does not look at the mail's kind: each present part of the content
/// becomes its block by fixed layers, and every placement moves its row to the end, so the stack follows the layers.
/// It stands in the window layer beside the mailbox: a popup would be closed by every window that opens.
/// </summary>
[UiLayer(UiLayers.Window)]
public class MailContent : MainUiBehaviour
{
    public const string Scroll = "sys_scroll";
    public const string Components = "sys_components";

    protected override void OnInitialize()
    {
        ParameterCenter.MailRequired = true;
        Listener.MailListening = true;
        OnUpdate += Redraw;
    }

    /// <summary>Reuses the block's row (or adds one), fills it, opens it and moves it to the end of the stack.</summary>
    public void AddOrSet<T>(Action<T> fill)
        where T : SubUiBehaviour
    {
        var row = List.GetAllEntries<T>(Components).FirstOrDefault(static r => r.SceneObject.IsAlive() && !r.SceneObject.IsDestroyRequested);
        if (row is null)
        {
            row = List.Add<T>(Components, fill);
        }
        else
        {
            fill(row);
        }

        if (row is null)
        {
            return;
        }

        row.Open();
        row.SceneObject.SetAsLastSibling();
    }

    public void Clear<T>()
        where T : SubUiBehaviour
    {
        foreach (var row in List.GetAllEntries<T>(Components))
        {
            if (row.IsActiveAndEnabled)
            {
                row.SceneObject.Destroy();
            }
        }
    }

    private void Redraw()
    {
        if (ParameterCenter.Mail is not { } mail)
        {
            return;
        }

        SetVerticalNormalizedPosition(Scroll, 1f);
        MailContentLayers.Place(this, mail);
    }
}
