using Orvenne.Engine.Scene;
using Orvenne.Engine.Ui;
using Orvenne.JkGUI;
using Orvenne.Tests.Ui.Core;

namespace Orvenne.Tests.Ui.Screens.Battle;

/// <summary>
/// Every panel that shows a member's energy points beside HP names them as the language does: "EP" in English and
/// "MP" in Japanese, the battle's panels and results as much as the menus' and the status screen.
/// </summary>
[Collection(UiFrameworkCollection.Name)]
public sealed class PointsLabelTests : IDisposable
{
    private readonly UiFrameworkRig _ui = new();

    public void Dispose() => _ui.Dispose();

    // The captions of the points' rows ("ef_MP", or the caption under an "mp" row); the top menu's "MP" of the
    // mission points is another figure.
    private static IEnumerable<string> Labels(SceneObject o)
    {
        if (o.GetComponent<Label>() is { } l && (o.Name == "ef_MP" || o.Name is "TEXT1" or "Caption" && o.Parent?.Name == "mp") && l.Text.Length > 0) yield return l.Text;
        foreach (var c in o.Children)
            foreach (var t in Labels(c)) yield return t;
    }

    [Theory]
    [InlineData(false, "EP")]
    [InlineData(true, "MP")]
    public void The_battle_panels_results_menus_and_status_name_the_points_alike(bool japan, string label)
    {
        var templates = new (string Name, Func<SceneObject, bool, SceneObject> Build)[]
        {
            ("battle HUD", BattleHud.Template), ("results", BattleResult.Template), ("menu base", PartyFrame.Template),
            ("top menu", TopMenu.Template), ("status", StatusScreen.Template), ("item use", ItemUseTargets.Template),
        };
        foreach (var (name, build) in templates)
        {
            var screen = _ui.NewScreen();
            build(screen, japan);
            var found = Labels(screen).ToList();
            Assert.True(found.Count > 0, $"{name}: no points label");
            Assert.All(found, t => Assert.True(t == label, $"{name}: \"{t}\" where the language says \"{label}\""));
        }
    }
}
