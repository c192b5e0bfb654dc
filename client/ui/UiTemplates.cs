using Varnis.Client.UI;

namespace Varnis.Client;

/// <summary>Registers the window framework's own templates (registering again replaces them with the same).</summary>
public static class UiTemplates
{
    public static void Register()
    {
        MessageTemplates.Register();
        SampleListWindow.Register();
    }
}
