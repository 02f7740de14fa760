using Orvenne.Shared;
namespace Orvenne.Battle;

/// <summary>
/// The battle: its state (the arrays and flags of a battle's slots, enemies, actions and results) and its rules,
/// one object that the core holds for the whole run (<c>gameSystem.battle</c>). Its functions keep their names;
/// the game reaches it through its public members (its own assembly's surface), and it reaches the game through
/// <see cref="ctx"/> (its context, topic by topic) and the parts of the core and of the work state declared below
/// the game, <see cref="sys"/> and <see cref="app"/>.
/// </summary>
public sealed partial class BattleSystem
{
    private readonly SharedCore sys;

    /// <summary>The core's own state the battle shares with the rooms (camera, layers, frame flags), for the effect components.</summary>
    public SharedCore Core => sys;

    /// <summary>The core's shared work state (the phase, keys, the script's variables and flags, the party).</summary>
    public readonly SharedWork app;

    /// <summary>The field's particle registry (the game's), which the menus' and the script's effects make their particles in.</summary>
    internal MapParticleManager FieldParticles => ctx.MapParticleManager;

    /// <summary>What the battle asks of the rest of the game, topic by topic (sound, party, items, drawing, field, input, script, records, effects, features, menus).</summary>
    private readonly IBattleContext ctx;

    public BattleSystem(SharedCore sys, SharedWork app, IBattleContext ctx)
    {
        this.sys = sys;
        this.ctx = ctx;
        this.app = app;
        OfCore.AddOrUpdate(sys, this);
    }

    // Each core's one battle, and the last one asked for (the running core's, asked by every effect component).
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<SharedCore, BattleSystem> OfCore = new();
    private static BattleSystem? _lastOf;

    /// <summary>The battle of a core (null for none).</summary>
    public static BattleSystem? Of(SharedCore? core)
    {
        if (core == null) return null;
        var last = _lastOf;
        if (last != null && ReferenceEquals(last.sys, core)) return last;
        if (!OfCore.TryGetValue(core, out var b)) return null;
        _lastOf = b;
        return b;
    }
}
