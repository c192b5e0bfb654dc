/*
 * Checks one option of the hero sort list: the label shows the translated text, while the press
 * event and the Text property carry the untranslated key.
 */
using Core;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.Features.Items;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;

namespace Varnis.Client.Tests.Features.Heroes.Windows.Info;

public sealed class SortHeroListButtonTests : IDisposable
{
    private readonly ItemsHost _host = new(StartUpLayer.Windows);

    /// <summary>
    /// Registers the translation before the button is made, so the label can differ from its key.
    /// </summary>
    public SortHeroListButtonTests() => _host.WithTexts(("$str_ui_sort_level", "By level"));

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AnOption_ShowsItsText_AndAPressTellsIt()
    {
        // Made under the popup layer's canvas, as the template needs a parent scene object.
        var option = RowLists.Make<SortHeroListButton>(RowLists.SubFolder + "sort_hero_list_button", UiSystem.Instance!.GetLayerCanvas(UiLayers.Popup)!.SceneObject, new Logging(nameof(SortHeroListButtonTests)))!;
        var told = new List<string>();
        // Collecting into a list also catches an event raised twice.
        option.OnSelectEvent += told.Add;
        option.Initialize("$str_ui_sort_level");
        option.Open();

        option.Find<Button>(SortHeroListButton.Button)!.OnClick.Invoke();

        Assert.Equal(("By level", "$str_ui_sort_level"), (option.Find<TextLabel>(SortHeroListButton.LabelText)!.Text, option.Text));
        Assert.Equal(["$str_ui_sort_level"], told);
    }
}
