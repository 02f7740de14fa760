/*
 * Checks the driver that keeps screens on numbered layers: finding free layers, opening, changing
 * and ending screens, fades, the resource catalogue and screens made ahead. Tests go through a
 * UiFrameworkRig, act by way of rig.Manager, rig.Driver or the static Driver methods, and advance
 * with rig.Frames, because set-up, fades and destruction are spread over frames. The order of
 * life-cycle calls is read from ProbeLog, which tests clear just before the step they watch.
 * Driver, ResourceCache and gameSystem hold static state, so the tests share one collection and
 * put back the flags they flip.
 */
using Orvenne.Engine;
using Orvenne.Engine.Ui;
using Orvenne.JkGUI;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.Tests.Ui.Core;

[Collection(UiFrameworkCollection.Name)]
public class DriverTests
{
    [Fact]
    public void Free_layers_of_an_empty_driver_and_queued_layers_are_never_handed_out()
    {
        using var rig = new UiFrameworkRig();
        // Before JkGUIInit there are no layers to search, so the driver and the manager both
        // answer -1.
        Assert.Equal(-1, Driver.GetFreeLayer(true, true));
        Assert.Equal(-1, rig.Manager.GetFreeLayer(true, true));
        Assert.True(rig.Manager.JkGUIInit());
        Assert.True(Driver.IsActive);
        // The three calls show what the flags do on an empty driver: with the second one true the
        // highest layer is given, otherwise the lowest, and the first one true leaves out dialog
        // layer 8, so the answer is 7 and not 8.
        Assert.Equal(7, Driver.GetFreeLayer(true, true));
        Assert.Equal(8, Driver.GetFreeLayer(false, true));
        Assert.Equal(0, Driver.GetFreeLayer(false, false));
        Assert.Equal(-1, rig.Manager.GetFreeLayer(false, false)); // the manager answers -1 while no screen runs
        Driver.LayerStackAdd(P.Option00, 0, 0, null);
        // Layer 0 holds no screen yet, only a queued one, and already counts as taken. Otherwise a
        // caller could be given a layer that the queue is about to fill.
        Assert.Equal(1, Driver.GetFreeLayer(false, false));
        Assert.True(rig.Manager.JkGUIBegin(P.Menu_Base, 1, 0, ETransition.None));
        Assert.Equal(2, Driver.GetFreeLayer(false, false));
        Assert.False(Driver.IsExistLayerStack); // the begin opened the queued screen first
        Assert.Equal(P.Option00, Driver.GetPrefab(0));
    }

    [Fact]
    public void ContainPrefab_is_decided_by_the_first_record_holding_the_screen()
    {
        using var rig = new UiFrameworkRig();
        rig.Open(P.Menu_Base, 0);
        rig.Open(P.Menu00_TOP, 3);
        Assert.Equal(3, Driver.ContainPrefab(P.Menu00_TOP));
        // A record that names the screen but holds no object decides -1, whatever comes later.
        Driver.m_LayerInfo![1].Prefab = P.Menu00_TOP;
        Assert.Equal(-1, Driver.ContainPrefab(P.Menu00_TOP));
        Assert.False(Driver.IsContainPrefab(P.Menu00_TOP));
        // A screen that no record names also answers -1, so -1 alone does not tell "not open" from
        // "named but without an object".
        Assert.Equal(-1, Driver.ContainPrefab(P.Kenri));
    }

    [Fact]
    public void Setup_runs_once_in_the_first_step_and_Run_from_the_next_and_start_clears_Disable()
    {
        using var rig = new UiFrameworkRig();
        rig.Open(P.Menu_Base, 0);
        var c = rig.ControllerOn(0)!;
        c.Disable = true; // written before the controller started: lost
        rig.Frames(1);
        // The first frame runs the view's Initialize, the controller's Initialize, then Setup, and
        // no Run, so a controller may rely on its view being ready. The filter keeps out lines
        // logged by other objects.
        Assert.Equal(new[] { "Menu_Base(Clone).View.Initialize", "Menu_Base(Clone).Initialize", "Menu_Base(Clone).Setup" },
            ProbeLog.Lines.Where(l => l.StartsWith("Menu_Base")).ToArray());
        Assert.False(c.Disable);
        Assert.Equal(0, c.Runs);
        rig.Frames(1);
        Assert.Equal(1, c.Runs);
        c.Disable = true;
        rig.Frames(3);
        // Three frames passed without a Run, so Disable stops the controller's steps and not only
        // its input.
        Assert.Equal(1, c.Runs);
        Driver.SendCommand(Config.ECommand.Back, 0, 5); // dropped, not queued
        c.Disable = false;
        rig.Frames(1);
        Assert.Equal(2, c.Runs);
        // Still empty after the controller was enabled and had run, which shows that the command
        // was not held back for later.
        Assert.Empty(c.Commands);
        Assert.Single(ProbeLog.Lines, l => l.EndsWith(".Setup"));
    }

    [Fact]
    public void A_change_tears_the_old_screen_down_first_and_clears_both_mailboxes()
    {
        using var rig = new UiFrameworkRig();
        rig.Open(P.Menu_Base, 0, [4, 5]);
        Assert.Equal(5, Driver.GetParam(0, 1));
        // The two parameters have indexes 0 and 1, so 2 is the first index out of range and reads
        // as 0. Callers that must tell a missing value from a real 0 need GetParamLength.
        Assert.Equal(0, Driver.GetParam(0, 2)); // an index equal to the length
        Driver.SetResult(3);
        Driver.SetResponse(4);
        var old = Driver.GetObject(0)!;
        ProbeLog.Lines.Clear();
        Assert.True(rig.Manager.UiChange(P.Option00, 0, ETransition.None, 0, null));
        // The controller is told before its view, so it can still use the view while it shuts
        // down.
        Assert.Equal(new[] { "Menu_Base(Clone).DestroyBegin", "Menu_Base(Clone).View.DestroyBegin" }, ProbeLog.Lines);
        // The old object is only marked at this point. UiChange returns before a frame has run, so
        // code holding the reference must check the mark.
        Assert.True(old.IsDestroying);
        Assert.False(Driver.IsResult || Driver.IsResponse);
        Assert.Equal(0, Driver.GetParamLength(0));
        Assert.Equal(0, Driver.GetParam(0, 0)); // no parameters at all: 0, no crash
    }

    [Fact]
    public void A_screen_without_a_template_is_refused_and_leaves_the_layer_as_it_was()
    {
        using var rig = new UiFrameworkRig();
        rig.Open(P.Menu_Base, 0);
        using var log = EngineLog.Capture();
        // The missing template has to be found before the old screen is torn down: the call
        // returns -1 and layer 0 keeps Menu_Base. The log line names the refused screen.
        Assert.Equal(-1, rig.Driver.UiChange(P.___Empty_02___, 0, 0, null));
        Assert.Equal(P.Menu_Base, Driver.GetPrefab(0));
        Assert.Contains(log.Lines, l => l.Contains("___Empty_02___"));
    }

    [Theory]
    [InlineData(10, 10)]
    [InlineData(5, 5)]
    [InlineData(0, 1)]
    public void The_overlay_fade_takes_FadeSpeed_steps_in_single_precision(int speed, int steps)
    {
        using var rig = new UiFrameworkRig();
        rig.Open(P.Menu_Base, 0);
        Driver.FadeSpeed = speed;
        var d = rig.Driver;
        var fade = d.StartRoutine(d.FadeOut(0, 0));
        int n = 1; // the first step runs when the routine starts
        // Counts the steps until the overlay is opaque. With speed 5, one step has run already and
        // four frames follow, giving 5. Speed 0 must not divide by zero or hang: it is opaque
        // after a single step.
        while (d.OverlapAlpha < 1f)
        {
            rig.Frames(1);
            n++;
        }
        Assert.Equal(steps, n);
        // The routine may need to be resumed after its last alpha step before it counts as
        // finished, hence the extra frames.
        rig.Frames(2);
        Assert.False(fade.IsRunning);
        d.StartRoutine(d.FadeIn(1));
        rig.Frames(steps + 1);
        Assert.Equal(0f, d.OverlapAlpha);
        Assert.Equal(Driver.FADE_DEFAULT_SPEED, Driver.FadeSpeed); // every fade-in leaves 10
    }

    [Fact]
    public void A_layer_fade_brings_the_new_and_the_stacked_screens_in_together_and_counts_as_running_meanwhile()
    {
        using var rig = new UiFrameworkRig();
        rig.Open(P.Menu_Base, 0);
        // At speed 4 one step is 1/4, which gives the 0.25 expected right after the call.
        Driver.FadeSpeed = 4;
        Driver.LayerStackAdd(P.Kenri, 2, 0, null);
        Assert.True(rig.Manager.UiAdd(P.Option00, 1, ETransition.FadeLayer, 0, null));
        var g1 = Driver.LayerRoot(1)!.GetComponent<Orvenne.Engine.Ui.CanvasGroup>()!;
        var g2 = Driver.LayerRoot(2)!.GetComponent<Orvenne.Engine.Ui.CanvasGroup>()!;
        Assert.Equal(0.25f, g1.Alpha); // opened and faded in from 0 in the same call: first step
        Assert.Equal(g1.Alpha, g2.Alpha);
        Assert.False(Driver.IsFrameInteractable);
        // Three more steps reach 1; five frames leave room for the fade to finish and hand back
        // frame input and speed.
        rig.Frames(5);
        Assert.Equal(1f, g1.Alpha);
        Assert.True(Driver.IsFrameInteractable);
        Assert.Equal(Driver.FADE_DEFAULT_SPEED, Driver.FadeSpeed);

        // An overlay fade onto an empty layer marks it fading: it counts as running before its screen exists.
        Driver.FadeSpeed = 10;
        Assert.True(rig.Manager.UiAdd(P.Kenri, 3, ETransition.Fade, 0, null));
        rig.Frames(3);
        Assert.Null(Driver.GetObject(3));
        Assert.True(Driver.IsLayerRunning(3));
        // Layers 0 to 2 hold screens, and 3 is taken by its fade mark alone, so 4 is the first
        // free one.
        Assert.Equal(4, Driver.GetFreeLayer(false, false));
        // Ten steps out and ten steps in fit into the 28 frames played in total, with some to
        // spare.
        rig.Frames(25);
        Assert.NotNull(Driver.GetObject(3));
        Assert.False(Driver.IsFade(3));
    }

    // What a frame shows of a layer fade on layer 0 (with a change a fade out first; then the new screen and a queued one
    // fading in) and of one on layer 3 begun two frames later while the first still fades: the screens of layers 0, 2 and
    // 3, their alphas, frame input, the two layers' fade marks and the fade speed.
    private static List<string> PlayLayerFades(UiFrameworkRig rig, int speed, Action<P, int, int> make)
    {
        // Opening all three screens and setting the speed anew gives each play the same start,
        // which lets a test play twice on one rig.
        rig.Open(P.Menu_Base, 0);
        rig.Open(P.Kenri, 2);
        rig.Open(P.Kenri, 3);
        Driver.FadeSpeed = speed;
        Driver.LayerStackAdd(P.Menu00_TOP, 2, 0, null);
        var seen = new List<string>();
        make(P.Option00, 0, 0);
        for (int f = 0; f < 14; f++)
        {
            // Begun before this frame's line is taken, so the third line already shows its first
            // step: at speed 4 with a change, layer 3 stands at 0.75 there.
            if (f == 2) make(P.Menu00_TOP, 3, 1);
            // Written so that each float keeps its exact value: 0.33333334 on the way in and
            // 0.33333328 on the way out differ. Reordering the arithmetic of a fade can therefore
            // break the recorded lines.
            string Alpha(int l) => Driver.LayerRoot(l)!.GetComponent<CanvasGroup>()!.Alpha.ToString("R", System.Globalization.CultureInfo.InvariantCulture);
            // Taken before the frame runs, so the first line shows the state straight after make
            // returned, with one fade step done.
            seen.Add($"{Driver.GetPrefab(0)}/{Driver.GetPrefab(2)}/{Driver.GetPrefab(3)} {Alpha(0)} {Alpha(2)} {Alpha(3)} " +
                $"{Driver.IsFrameInteractable} {Driver.IsFade(0)} {Driver.IsFade(3)} {Driver.FadeSpeed}");
            rig.Frames(1);
        }
        return seen;
    }

    // The frames of PlayLayerFades as the layer change ran before the kept change and UiChangeFadeLayer were one body (the
    // last line holds to the fourteenth frame): with a change, at 4 and at 3 frames a fade; without one, at 3.
    public static TheoryData<bool, int, string[]> RecordedLayerFades => new()
    {
        { true, 4, [
            "Menu_Base/Kenri/Kenri 0.75 1 1 False True False 4",
            "Menu_Base/Kenri/Kenri 0.5 1 1 False True False 4",
            "Menu_Base/Kenri/Kenri 0.25 1 0.75 False True True 4",
            "Menu_Base/Kenri/Kenri 0 1 0.5 False True True 4",
            "Menu_Base/Kenri/Kenri 0 1 0.25 False True True 4",
            "Option00/Menu00_TOP/Kenri 0.25 0.25 0 False False True 4",
            "Option00/Menu00_TOP/Kenri 0.5 0.5 0 False False True 4",
            "Option00/Menu00_TOP/Menu00_TOP 0.75 0.75 0.25 False False False 4",
            "Option00/Menu00_TOP/Menu00_TOP 1 1 0.5 False False False 4",
            "Option00/Menu00_TOP/Menu00_TOP 1 1 0.75 False False False 4",
            "Option00/Menu00_TOP/Menu00_TOP 1 1 1 True False False 10"] },
        { true, 3, [
            "Menu_Base/Kenri/Kenri 0.6666666 1 1 False True False 3",
            "Menu_Base/Kenri/Kenri 0.33333328 1 1 False True False 3",
            "Menu_Base/Kenri/Kenri 0 1 0.6666666 False True True 3",
            "Menu_Base/Kenri/Kenri 0 1 0.33333328 False True True 3",
            "Option00/Menu00_TOP/Kenri 0.33333334 0.33333334 0 False False True 3",
            "Option00/Menu00_TOP/Kenri 0.6666667 0.6666667 0 False False True 3",
            "Option00/Menu00_TOP/Menu00_TOP 1 1 0.33333334 False False False 3",
            "Option00/Menu00_TOP/Menu00_TOP 1 1 0.6666667 False False False 3",
            "Option00/Menu00_TOP/Menu00_TOP 1 1 1 True False False 10"] },
        { false, 3, [
            "Option00/Menu00_TOP/Kenri 0.33333334 0.33333334 1 False False False 3",
            "Option00/Menu00_TOP/Kenri 0.6666667 0.6666667 1 False False False 3",
            "Option00/Menu00_TOP/Menu00_TOP 1 1 0.33333334 False False False 3",
            "Option00/Menu00_TOP/Menu00_TOP 1 1 0.6666667 False False False 3",
            "Option00/Menu00_TOP/Menu00_TOP 1 1 1 True False False 10"] },
    };

    /// <summary>
    /// Plays the same two overlapping fades by three routes and expects equal lines: the driver's
    /// routine directly, then the manager twice. In the recorded lines the first fade reaches full
    /// alpha while the second still runs, and input stays blocked and the speed unchanged until the
    /// second is done as well. An early reset by the first would change the second's pace.
    /// </summary>
    [Theory]
    [MemberData(nameof(RecordedLayerFades))]
    public void A_layer_change_fades_frame_for_frame_as_recorded_with_new_parts_kept_ones_a_second_change_under_way_and_played_again(
        bool isChange, int speed, string[] recorded)
    {
        // A play has 14 lines and the recordings stop at the first settled one, so the last is
        // repeated: 11 recorded lines get 3 more, 9 get 5, and 5 get 9.
        var expected = recorded.Concat(Enumerable.Repeat(recorded[^1], 14 - recorded.Length)).ToList();
        // The block disposes this rig before the next one is built, so two rigs never exist at the
        // same time here.
        using (var first = new UiFrameworkRig())
            Assert.Equal(expected, PlayLayerFades(first, speed, (screen, layer, phase) =>
                first.Manager.StartRoutine(first.Driver.UiChangeFadeLayer(screen, layer, isChange, phase, null))));
        using var rig = new UiFrameworkRig();
        var m = rig.Manager;
        void Make(P screen, int layer, int phase)
        {
            if (isChange) m.JkGUIChange(screen, layer, phase, ETransition.FadeLayer);
            else m.JkGUIAdd(screen, layer, phase, ETransition.FadeLayer);
        }
        // The manager's kept change (the second one, begun while it fades, takes new parts), then the same again.
        Assert.Equal(expected, PlayLayerFades(rig, speed, Make));
        // This play starts on layers still filled by the one before. Equal lines show that a
        // reused change carries nothing over from its earlier run.
        Assert.Equal(expected, PlayLayerFades(rig, speed, Make));
    }

    [Fact]
    public void EndLayer_of_all_leaves_every_root_hidden_at_full_alpha_and_every_record_clear()
    {
        using var rig = new UiFrameworkRig();
        rig.Open(P.Menu_Base, 0);
        rig.Open(P.Option00, 4);
        // Layer 6 has no screen, but its root is switched on and half faded by hand. Ending all
        // layers must therefore reset the roots themselves and not just those with an open screen.
        Driver.LayerRoot(6)!.SetActive(true);
        Driver.LayerRoot(6)!.GetComponent<Orvenne.Engine.Ui.CanvasGroup>()!.Alpha = 0.3f;
        Driver.EndLayer(-1);
        for (int i = 0; i < Driver.AllLayerCount; i++)
        {
            Assert.False(Driver.LayerRoot(i)!.ActiveSelf);
            Assert.Equal(1f, Driver.LayerRoot(i)!.GetComponent<Orvenne.Engine.Ui.CanvasGroup>()!.Alpha);
            Assert.Equal(P.None, Driver.GetPrefab(i));
        }
        Assert.Equal("Layer_Dialog", Driver.LayerRoot(8)!.Name);
        // The back panel is child 0 and layers 0 to 7 are children 1 to 8, so the dialog root is
        // child 9 and stays above the screens after the clearing.
        Assert.Equal(9, Driver.LayerRoot(8)!.GetSiblingIndex()); // after the back panel and layers 0 to 7
    }

    [Fact]
    public void A_second_driver_removes_itself_and_leaves_the_first_untouched()
    {
        using var rig = new UiFrameworkRig();
        rig.Open(P.Menu_Base, 0);
        var first = rig.Driver;
        var second = ObjectUtility.Create<Driver>(ResourceCache.Driver, rig.Harness.Engine.Scene)!;
        // The frame lets the second driver start, notice the first and have its own destruction
        // carried out.
        rig.Frames(1);
        Assert.Same(first, Driver.Instance);
        Assert.True(second.Object.IsDestroyed);
        Assert.Equal(P.Menu_Base, Driver.GetPrefab(0));
    }

    [Fact]
    public void Without_a_catalogue_loaded_the_next_getter_loads_it_at_once_in_the_chosen_language()
    {
        using var rig = new UiFrameworkRig();
        ResourceCache.Delete();
        Assert.False(ResourceCache.IsInitDone);
        // The language flag is global, so it is kept here and put back in the finally block even
        // when an assertion fails; later tests would otherwise load the English catalogue.
        bool jp = gameSystem.japan;
        try
        {
            gameSystem.japan = false;
            Assert.Equal("JkGUI/ENG_JkGUIResourceCache", ResourceCache.ResourcePath);
            Assert.NotNull(ResourceCache.GetGUI(P.Menu_Base));
            Assert.True(ResourceCache.IsInitDone);
            // None and the bare number 62 both give null instead of throwing, so callers have to
            // check the result.
            Assert.Null(ResourceCache.GetGUI(P.None));
            Assert.Null(ResourceCache.GetGUI((P)62));
            Assert.Equal("JkGUI.Menu00_TOP_Controller", ResourceCache.GetControllerClass(P.Menu00_TOP));
            Assert.Equal("JkGUI.Dialog_Select2_View", ResourceCache.GetViewClass(Config.EDialog.Dialog_Select2));
            // A load started while one is there ends at once.
            var loaded = ResourceCache.m_Main;
            var routine = rig.Manager.StartRoutine(ResourceCache.LoadAsync());
            // Finished inside StartRoutine, because a routine's first step runs at once and there
            // was nothing to load. The check below shows that the catalogue was not replaced
            // either.
            Assert.False(routine.IsRunning);
            Assert.Same(loaded, ResourceCache.m_Main);
        }
        finally
        {
            gameSystem.japan = jp;
        }
    }

    [Fact]
    public void The_texture_list_holds_bust_ups_by_character_and_the_system_sheet_stands_apart()
    {
        using var rig = new UiFrameworkRig();
        var asked = new List<string>();
        // Records each name asked for and supplies no texture, so the test needs no image files
        // and checks names only.
        Catalogue.TextureLoader = name => { asked.Add(name); return null; };
        ResourceCache.Delete();
        Assert.Null(ResourceCache.GetTexture(Config.ETexture.Bup_Status_7));
        Assert.Null(ResourceCache.GetSystemTexture(0));
        Assert.Null(ResourceCache.GetTexture(12));
        // Two names for three calls: number 12 gives null without reaching the loader at all.
        Assert.Equal(new[] { "JkGUI/Bup_Status_7", "JkGUI/sys00" }, asked);
    }

    [Fact]
    public void A_screen_made_ahead_opens_as_that_copy_set_up_once_and_one_that_no_longer_fits_is_made_again()
    {
        using var rig = new UiFrameworkRig();
        rig.Open(P.Menu_Base, 0);
        rig.Frames(1);
        ProbeLog.Lines.Clear();
        // Set up ahead: the view starts now, unseen; not set up: nothing starts until the opening, the view only does
        // what needs nothing of it.
        Driver.PrepareScreen(P.Menu00_TOP, start: true);
        Driver.PrepareScreen(P.Option00, start: false);
        Assert.Equal(new[] { "Menu00_TOP(Clone).View.Initialize", "Option00(Clone).View.PrepareAhead" }, ProbeLog.Lines);
        Assert.True(Driver.IsPrepared(P.Menu00_TOP) && Driver.IsPrepared(P.Option00));
        rig.Frames(2);
        // Two frames add no line, so copies waiting for an opening run neither controller set-up
        // nor steps.
        Assert.Equal(2, ProbeLog.Lines.Count);

        rig.Open(P.Menu00_TOP, 1);
        Assert.False(Driver.IsPrepared(P.Menu00_TOP));
        var top = Driver.GetObject(1)!;
        rig.Frames(1);
        Assert.True(top.ActiveInHierarchy);
        Assert.Same(top, Driver.GetController(1)!.Object);
        rig.Open(P.Option00, 2);
        rig.Frames(1);
        // Menu00_TOP has one View.Initialize, logged before its opening, so the opening used the
        // prepared copy and went straight on with the controller. Option00 was not started ahead,
        // and its view initialises only when opened.
        Assert.Equal(new[]
        {
            "Menu00_TOP(Clone).View.Initialize", "Option00(Clone).View.PrepareAhead", "Menu00_TOP(Clone).Initialize",
            "Menu00_TOP(Clone).Setup", "Option00(Clone).View.Initialize", "Option00(Clone).Initialize", "Option00(Clone).Setup",
        }, ProbeLog.Lines);

        // A copy whose set-up no longer holds goes; the opening makes a new one, set up as any.
        ProbeView.StillFits = false;
        try
        {
            Driver.PrepareScreen(P.Kenri, start: true);
            // Lines up to here belong to the copy made ahead and are skipped below. The
            // View.Initialize that follows is thus a second one, which proves that a new copy was
            // made.
            var made = ProbeLog.Lines.Count;
            rig.Open(P.Kenri, 3);
            rig.Frames(1);
            Assert.Equal(new[] { "Kenri(Clone).View.Initialize", "Kenri(Clone).Initialize", "Kenri(Clone).Setup" }, ProbeLog.Lines.Skip(made));
            Assert.DoesNotContain(rig.Driver.m_Frame!.Transform.FindDeep("Prepared")!.Object.ChildList, c => !c.IsDestroyed && !c.IsDestroying);
        }
        finally
        {
            ProbeView.StillFits = true;
        }
    }

    [Fact]
    public void Copies_made_ahead_for_several_openings_are_taken_one_an_opening_and_those_left_can_be_let_go()
    {
        using var rig = new UiFrameworkRig();
        rig.Open(P.Menu_Base, 0);
        rig.Frames(1);
        Driver.PrepareScreen(P.Option00, start: false, count: 2);
        // Asking again for 2 leaves 2, not 4: count is the number to have ready, so repeated
        // requests are harmless.
        Driver.PrepareScreen(P.Option00, start: false, count: 2);
        Assert.Equal(2, Driver.PreparedCount(P.Option00));
        var holder = rig.Driver.m_Frame!.Transform.FindDeep("Prepared")!.Object;
        // Copied to an array because the holder's own list changes as openings take copies out of
        // it.
        var made = holder.ChildList.ToArray();

        rig.Open(P.Option00, 1);
        rig.Frames(1);
        var first = Driver.GetObject(1)!;
        Assert.Contains(first, made);
        rig.Open(P.Option00, 2);
        rig.Frames(1);
        Assert.Contains(Driver.GetObject(2)!, made);
        Assert.NotSame(first, Driver.GetObject(2));
        Assert.Equal(0, Driver.PreparedCount(P.Option00));
        // A third opening makes its own copy.
        rig.Open(P.Option00, 3);
        rig.Frames(1);
        Assert.DoesNotContain(Driver.GetObject(3)!, made);

        Driver.PrepareScreen(P.Kenri, start: false, count: 3);
        Assert.Equal(3, Driver.PreparedCount(P.Kenri));
        Driver.DropPrepared(P.Kenri);
        rig.Frames(1);
        Assert.Equal(0, Driver.PreparedCount(P.Kenri));
        // Children already destroyed or marked for it may still be listed, so only live ones count
        // as left over.
        Assert.DoesNotContain(holder.ChildList, c => !c.IsDestroyed && !c.IsDestroying);
    }
}
