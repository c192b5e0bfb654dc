/*
 * Declares an empty popup window class with its template path and nothing to set up.
 */
namespace Varnis.Client.Tests.UI;

[UiLayer(UiLayers.Popup)]
public sealed class BuildingJobWindow : WholeGameUiBehaviour
{
    public const string Path = UiSystem.RootPath + "/popup/building_job_window";

    protected override void OnInitialize()
    {
    }
}
