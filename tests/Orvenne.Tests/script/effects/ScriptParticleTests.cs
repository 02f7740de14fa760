/*
 * Tests the two ways particle effects are requested. On the field, tefe_particle_req makes one at
 * once, optionally tied to a numbered slot, and tefe_chase_ctrl moves it with its character. In
 * battle, efe_req fills a buffer whose entries wait until draw_req_effect makes them, and
 * efe_control frees the buffer once they have ended. Both ways put live effects into
 * MapParticleManager, whose Step ages and removes them.
 */
using System.Numerics;
using Orvenne.Battle;

namespace Orvenne.Tests.Script.Effects;

[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class ChasingParticleTests
{
    private readonly gameSystem g = new();
    private gameSystem.GameLib App => g.gameLibWork;

    public ChasingParticleTests()
    {
        // Runs before each test case, as xUnit builds a new instance for each one. The unequal
        // positions, scroll and offset make a term missing from a sum show up.
        g.tefe_slot_all_free(App);
        App.Field.gchr_x[5] = 300;
        App.Field.gchr_y[5] = 200;
        App.scr_x = 60;
        App.Field.map_write_ofx = 8;
    }

    [Fact]
    public void A_slot_effect_starts_at_the_character_follows_it_and_is_released_by_9999()
    {
        var e = (ParticleEffect)g.tefe_particle_req(App, 3, 12, 5, 10, -20)!;
        Assert.Equal("2D", e.Layer);
        // On screen, x is the character plus the request's offset plus the write offset minus the
        // scroll: 300 + 10 + 8 - 60 = 258. Slot 3 sits at index 2, as slots count from 1.
        Assert.Equal(new Vector3(300 + 10 + 8 - 60, 200 - 20, 1000), e.Position);
        Assert.Same(e, App.Field.tefe_lock_tbl[2]);
        Assert.Equal(5, App.Field.tefe_chr_chase[2]);
        Assert.Equal(1, g.cam_layer);

        App.Field.gchr_x[5] = 420;
        App.Field.gchr_y[5] = 90;
        App.scr_x = 0;
        // The position is worked out anew from the current character and scroll, with the offsets
        // given at the request, so x becomes 438 and y 70.
        g.tefe_chase_ctrl(App);
        Assert.Equal(new Vector3(420 + 8 + 10, 90 - 20, 1000), e.Position);

        App.MapParticleManager.Step();
        Assert.True(e.Alive);
        // Effect number 9999 empties the slot at once, but the effect itself dies only in the
        // manager's next step.
        g.tefe_particle_req(App, 3, 9999, 0, 0, 0);
        Assert.Null(App.Field.tefe_lock_tbl[2]);
        Assert.Equal(-1, App.Field.tefe_chr_chase[2]);
        App.MapParticleManager.Step();
        Assert.False(e.Alive);
        Assert.Empty(App.MapParticleManager.Live);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(21)]
    [InlineData(200)]
    public void A_slot_outside_1_to_20_is_ignored(int slot)
    {
        Assert.Null(g.tefe_particle_req(App, slot, 12, 5, 0, 0));
        // Releasing must also tolerate a bad slot; 21 is the first index past the table's end.
        g.tefe_particle_req(App, slot, 9999, 0, 0, 0);
        g.tefe_slot_free(App, slot);
        Assert.Empty(App.MapParticleManager.Live);
        Assert.All(App.Field.tefe_chr_chase, c => Assert.Equal(-1, c));
    }

    [Fact]
    public void Slot_0_makes_a_free_effect_and_a_slot_whose_effect_ended_is_left_alone()
    {
        // With character -1 the coordinates are the position itself, still shifted by offset and
        // scroll: 50 + 8 - 60 = -2.
        var free = (ParticleEffect)g.tefe_particle_req(App, 0, 7, -1, 50, 60)!;
        Assert.Equal(new Vector3(50 + 8 - 60, 60, 1000), free.Position);
        Assert.All(App.Field.tefe_lock_tbl, o => Assert.Null(o));

        var held = (ParticleEffect)g.tefe_particle_req(App, 1, 7, 5, 0, 0)!;
        held.Object.Destroy();
        App.MapParticleManager.Step();
        var before = held.Position;
        App.Field.gchr_x[5] = 10;
        // The slot still refers to the ended effect, so the chase has to notice that it is dead
        // and not move it.
        g.tefe_chase_ctrl(App);
        Assert.Equal(before, held.Position);
        Assert.Same(held, App.Field.tefe_lock_tbl[0]);
    }

    [Fact]
    public void A_flat_effect_draws_additive_sparks_then_ends_by_itself()
    {
        var e = (ParticleEffect)g.tefe_particle_req(App, 4, 3, 5, 0, 0)!;
        Assert.Equal(60, e.Delay);                  // the request's one-second start delay
        int firstDrawn = -1;
        for (int f = 0; f < 70 && firstDrawn < 0; f++)
        {
            g.req_init();
            // Drawing also advances the effects, so no separate step is needed: 60 calls use up
            // the delay and the call at f = 60 is the first to draw.
            g.efe_particle_draw(App);
            if (g.req_cnt > 0) firstDrawn = f;
        }
        Assert.Equal(60, firstDrawn);
        for (int r = 0; r < g.req_cnt; r++) Assert.NotEqual(0, g.req_flg[r] & 0x10);
        for (int f = 0; f < 200 && e.Alive; f++) g.efe_particle_draw(App);
        Assert.False(e.Alive);
        Assert.Empty(App.MapParticleManager.Live);
    }
}

[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class EffectBufferTests
{
    private readonly gameSystem g = new();
    private gameSystem.GameLib App => g.gameLibWork;

    [Fact]
    public void A_queued_effect_waits_out_its_frames_at_battle_speed_and_is_made_once()
    {
        g.battle.btl_ply_max = 4;
        g.battle.ply_speed = 2f;
        // Requester 2 is within btl_ply_max, so it is a party member. The coordinates are in
        // hundredths: 150 and -250 become 1.5 and -2.5.
        int i = g.battle.efe_req(40, 150, 0, -250, 2, 5, 0, 1.5f, default, default, false);
        Assert.Equal(1, g.battle.requestEfectCounter);

        g.draw_req_effect(0, 0);   // 5 -> 3
        g.draw_req_effect(0, 0);   // 3 -> 1
        Assert.True(g.battle.efe_req_wait_chk);
        // The wait stops at 0 instead of reaching -1, and the effect is made only by the next
        // call.
        g.draw_req_effect(0, 0);   // 1 -> 0
        Assert.Empty(App.MapParticleManager.Live);
        Assert.False(g.battle.gcam_occlusion_culling);   // the request counts as a running effect from the start
        Assert.Equal(1, g.battle.req_efe_idx);

        g.draw_req_effect(0, 0);
        var e = Assert.Single(App.MapParticleManager.Live);
        Assert.Equal((40, "3D"), (e.EffectNo, e.Layer));
        Assert.Equal(new Vector3(1.5f, 0, -2.5f), e.Position);
        Assert.Equal(-1f, e.MirrorX);              // a party member's effect faces the enemies
        Assert.Equal(1.5f, e.Scale.X);
        // The flag table belongs to the type, not to g, so it is shared by all instances; the
        // index returned by the request picks the entry.
        Assert.True(gameSystem.efe_request_end_flg[i]);
        Assert.Equal(0, g.battle.requestEfectCounter);
        Assert.False(g.battle.efe_req_wait_chk);

        g.draw_req_effect(0, 0);
        Assert.Single(App.MapParticleManager.Live);
        Assert.False(g.battle.gcam_occlusion_culling);   // an effect is live
    }

    [Theory]
    [InlineData(0, 40, 1f)]      // no requester
    [InlineData(6, 40, 1f)]      // an enemy
    [InlineData(2, 84, 1f)]      // never mirrored
    [InlineData(2, 40, -1f)]
    public void Mirroring_follows_the_requester_and_the_never_mirrored_list(int mode, int no, float mirror)
    {
        // Requesters 1 to 4 are now the party and 6 is an enemy; only a party member's effect is
        // mirrored, unless its number is on the list, as 84 is.
        g.battle.btl_ply_max = 4;
        g.battle.efe_req(no, 0, 0, 0, mode, 0, 0, 1f, default, default, false);
        g.draw_req_effect(0, 0);
        Assert.Equal(mirror, Assert.Single(App.MapParticleManager.Live).MirrorX);
    }

    [Fact]
    public void A_negative_wait_is_the_effects_start_delay_in_hundredths_of_a_second()
    {
        // A negative wait does not hold the entry in the queue: the first call makes the effect,
        // and -50 becomes 0.5 seconds, or 30 frames at 60 a second.
        g.battle.efe_req(40, 0, 0, 0, 0, -50, 0, 1f, default, default, false);
        g.draw_req_effect(0, 0);
        Assert.Equal(0.5f, g.battle.req_efe_delay);
        Assert.Equal(30, Assert.Single(App.MapParticleManager.Live).Delay);
    }

    [Fact]
    public void The_housekeeping_frees_the_buffer_only_after_the_made_effects_have_ended()
    {
        g.battle.efe_req(40, 0, 0, 0, 0, 0, 0, 1f, default, default, false);
        g.battle.efe_req(41, 0, 0, 0, 0, 0, 0, 1f, default, default, false);
        g.draw_req_effect(0, 0);
        Assert.Equal(2, g.battle.req_efe_idx);

        // Both effects are still live, so this call only marks drawing as active and must leave
        // the two entries alone.
        g.efe_control();
        Assert.Equal(1, g.shared_data.now_effect_draw_flg);
        Assert.Equal(2, g.shared_data.effect_req_cnt);

        for (int f = 0; f < 300 && App.MapParticleManager.Live.Count > 0; f++) App.MapParticleManager.Step();
        // The running count drops as the effects end in the manager; efe_control relies on it to
        // know when the buffer may go.
        Assert.Equal(0, g.battle.req_efe_idx);
        // Set by hand to show that freeing the buffer also stops a camera shake.
        g.cam_shake_flg = true;
        g.efe_control();
        Assert.Equal(0, g.shared_data.now_effect_draw_flg);
        Assert.Equal(0, g.shared_data.effect_req_cnt);
        Assert.All(g.shared_data.efe_buff_data_efe_no, n => Assert.Equal(-1, n));
        Assert.False(g.cam_shake_flg);
    }

    [Fact]
    public void A_held_sequence_keeps_its_entries_and_clears_the_battles_current_effect()
    {
        g.battle.efe_req(40, 0, 0, 0, 0, 9, 0, 1f, default, default, false);
        g.battle.req_efe_idx = 0;    // its effect has ended
        // With nothing running, this counter alone marks the sequence as held, which keeps
        // efe_control from freeing the waiting entry.
        g.battle.req_efe_idx2 = 1;
        g.battle.battle_efe_idx = 3;
        g.efe_control();
        Assert.Equal(-1, g.battle.battle_efe_idx);
        Assert.Equal(1, g.battle.requestEfectCounter);
        Assert.Equal(40, g.shared_data.efe_buff_data_efe_no[0]);

        // The full reset ignores the hold and empties the buffer regardless.
        g.effect_work_init();
        Assert.Equal(-1, g.shared_data.efe_buff_data_efe_no[0]);
        Assert.Equal(0, g.shared_data.effect_req_cnt);
    }

    [Fact]
    public void A_requester_on_the_field_names_its_battle_character_and_size_class()
    {
        g.battle.btl_ply_max = 4;
        g.battle.btl_chr_area[1] = 2;
        g.battle.btl_chr_size[1] = 2;
        // Requester 2 refers to battle character 1, as requesters count from 1.
        var e = (ParticleEffect)g.efe_particle_set_sub(9, 1, 2, 3, 180, 1, 2f, 0.25f, default, default, "", 2, false, 0)!;
        Assert.True(e.OnTop);
        Assert.Equal(new Vector3(App.efe_pos[0], App.efe_pos[1], App.efe_pos[2]) / 100f, g.battle.now_tag_pos);
        Assert.Equal((2f, 0.25f), (g.battle.req_efe_size, g.battle.req_efe_delay));

        // An area of -1 takes requester 3 off the field, so the target falls back to the position
        // passed in, without scaling.
        g.battle.btl_chr_area[2] = -1;
        g.efe_particle_set_sub(9, 1, 2, 3, 180, 1, 1f, 0, default, default, "", 3, false, 0);
        Assert.Equal(new Vector3(1, 2, 3), g.battle.now_tag_pos);
    }
}
