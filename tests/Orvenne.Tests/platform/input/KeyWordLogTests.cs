/*
 * Feeds keyboard and pad input through the engine and checks the resulting key words in the log
 * text that input_log_step writes.
 */
using Orvenne.Engine;
using Orvenne.Engine.Input;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Platform.Input;

[Collection(CoreStateCollection.Name)]
public class KeyWordLogTests
{
    [Fact]
    public void Arrow_keys_enter_esc_and_the_pad_make_key_words()
    {
        using var rig = new InputRig(settle: false);
        using var log = EngineLog.Capture();
        rig.Core.input_attach(rig.H.Engine.Input);
        void Run(int n) { for (int i = 0; i < n; i++) { rig.H.RunFrames(1); rig.Core.input_log_step(); } }
        // The rig skipped its settle frames, so these twelve steps run out the ten-frame wait
        // first.
        Run(12);
        rig.App.soft_label[0] = "戻る";
        rig.H.Hold(Key.Down);
        Run(3);
        rig.H.Release(Key.Down);
        rig.H.Hold(Key.Enter);
        Run(3);
        rig.H.Release(Key.Enter);
        Run(2);
        rig.H.Press(Key.Escape);
        Run(2);
        rig.H.Input.PadDown(PadButton.DpadRight);
        Run(2);
        string text = string.Join("\n", log.Lines);
        // The space after the number keeps 0x8 from also matching 0x80 or 0x800.
        Assert.Contains("held 0x8 ", text);      // down
        Assert.Contains("trigger 0x800", text);  // decide
        Assert.Contains("trigger 0x100", text);  // Esc taps the back soft key
        Assert.Contains("held 0x40 ", text);     // pad right
    }
}
