using System.Numerics;
using System.Text;
using Engine.Objects;
using Engine.UI;
using Engine.UI.Catalogue;
using Engine.UI.Controls;
using Varnis.Client.Prototype;
using Varnis.Client;

namespace Varnis.App.Catalogue;

/// <summary>
/// The hero-road prototype: the chapter's stage buttons along the top; a stage opens the battle panel, whose start
/// button resolves the first battle and lets the counts fall, while the log of that battle shows phase by phase
/// between the panels.
/// </summary>
public static class HeroesRoadSample
{
    [CatalogueEntry("Developer: hero-road prototype", Order = 505)]
    public static SceneObject Create(RectTransform area)
    {
        var director = HeroesRoadScene.Lay(area.SceneObject);
        var view = director.BattleUiObject!;
        var scroll = UiFactory.CreateScrollView("phase_log", view.SceneObject, new Vector2(HeroesRoadScene.LogWidth, 300f), new Vector2(0f, -10f));
        var label = UiFactory.CreateLabel("phase_log_txt", scroll.Content!.SceneObject, string.Empty, new Vector2(HeroesRoadScene.LogWidth - 16f, 2400f), fontSize: UiLook.SmallSize);
        label.SceneObject.AddComponent<PhaseLog>().Bind(view, label);
        return director.SceneObject;
    }

    /// <summary>Writes the last battle's lines under a heading per phase, once each battle.</summary>
    private sealed class PhaseLog : Behaviour
    {
        private HeroesRoadBattleView? _view;
        private TextLabel? _label;
        private EditorBattleReporter? _shown;

        public void Bind(HeroesRoadBattleView view, TextLabel label)
        {
            _view = view;
            _label = label;
        }

        protected override void Update()
        {
            if (_view?.Reporter is not { } reporter || ReferenceEquals(reporter, _shown) || _label is null)
            {
                return;
            }

            _shown = reporter;
            var text = new StringBuilder();
            foreach (var (phase, lines) in reporter.LogsByPhase.OrderBy(entry => entry.Key))
            {
                text.Append(phase == EditorBattleReporter.FinalPhase ? "Final" : "Phase " + phase).Append('\n');
                foreach (var line in lines)
                {
                    text.Append("  ").Append(line).Append('\n');
                }
            }

            _label.Text = text.ToString();
        }
    }
}
