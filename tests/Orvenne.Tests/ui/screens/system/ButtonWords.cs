using Orvenne.Engine.Scene;
using Orvenne.Engine.Ui;

namespace Orvenne.Tests.Ui.Screens.Options;

/// <summary>Where the words of a screen's buttons sit once the screen's button font has aligned them.</summary>
internal static class ButtonWords
{
    /// <summary>
    /// Every shown label of every button under the root that the button font set on the bottom of its box: the box is
    /// no taller than the word's line and centred on the button, so the word sits in the middle of the button.
    /// Returns how many words were checked.
    /// </summary>
    public static int AssertInTheMiddle(SceneObject root)
    {
        var buttons = new List<Button>();
        root.GetComponentsInChildren(buttons);
        var labels = new List<Label>();
        int checkedWords = 0;
        foreach (var b in buttons)
        {
            labels.Clear();
            b.Object.GetComponentsInChildren(labels);
            var plate = b.Object.UiRect().WorldBounds;
            foreach (var l in labels)
            {
                if ((l.Alignment & TextAlign.Bottom) == 0) continue;
                var box = l.Rect!.WorldBounds;
                Assert.True(box.Height <= l.PreferredSize.Y + 0.5f, $"'{l.Text}': a box {box.Height} high over a line of {l.PreferredSize.Y}");
                Assert.True(MathF.Abs(plate.Center.Y - box.Center.Y) < 0.5f, $"'{l.Text}': box centre {box.Center.Y}, button centre {plate.Center.Y}");
                checkedWords++;
            }
        }
        return checkedWords;
    }
}
