extern alias builder;
using Orvenne.Engine.Scene;
using Orvenne.Engine.Ui;
using Orvenne.GDATA;
using Orvenne.JkGUI;
using Orvenne.Patterns;
using Orvenne.Tests.Ui.Core;
using builder::Orvenne.ContentBuilder.Sheets;

namespace Orvenne.Tests.Ui.Screens.Battle;

/// <summary>The battle screens and the art painted for them agree on sizes and numbering.</summary>
[Collection(UiFrameworkCollection.Name)]
public sealed class BattleArtTests : IDisposable
{
    private readonly UiFrameworkRig _ui = new();

    public void Dispose() => _ui.Dispose();

    private static IEnumerable<SceneObject> Named(SceneObject o, string name)
    {
        if (o.Name == name) yield return o;
        foreach (var c in o.Children)
            foreach (var d in Named(c, name)) yield return d;
    }

    /// <summary>
    /// The faces of the HUD panels (patterns 12-17) and of the result panels (6-11) are painted at the size their
    /// pictures are shown, so they draw pixel for pixel in both languages.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Faces_are_painted_at_the_size_the_panels_show_them(bool japan)
    {
        foreach (var (template, face) in new (Func<SceneObject, bool, SceneObject>, int)[]
                     { (BattleHud.Template, SystemPatterns.PanelFaces), (BattleResult.Template, SystemPatterns.ResultFaces) })
        {
            var screen = _ui.NewScreen();
            template(screen, japan);
            var pictures = Named(screen, "st_bup_p").ToList();
            Assert.NotEmpty(pictures);
            short[] p = SystemPatterns.st_bup_p_ptn;
            foreach (var pic in pictures)
                Assert.Equal(new System.Numerics.Vector2(p[face * 4 + 2], p[face * 4 + 3]), pic.UiRect().SizeDelta);
        }
    }

    /// <summary>The painted enemy icons follow the game's model icon table: each model's icon shows that model.</summary>
    [Fact]
    public void Enemy_icons_are_painted_for_the_models_the_bar_shows()
    {
        var firstModel = new Dictionary<int, int>();
        for (int m = 0; m < GDAT.ENEMY_MODEL_NUM; m++)
        {
            int icon = GDAT.mon_icon_tbl[m] - Info.Char.ENEMY_ICON_BASE;
            Assert.InRange(icon, 0, BattleSheet.EnemyIconCount - 1);
            firstModel.TryAdd(icon, m);
        }
        foreach (var (icon, model) in firstModel) Assert.Equal(icon, MonsterIconArt.IconOfModel(model));
    }
}
