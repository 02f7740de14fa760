using Orvenne.Battle;

namespace Orvenne;

// The particles a map's messages call ("%e(no,...)"), made while the map loads: each number's template is built and
// one copy made and hidden, which the first page showing it plays again instead of copying the template in a frame
// of play.
public partial class gameSystem
{
    /// <summary>Builds and keeps, hidden, a copy of every particle number a "%e(" command of the loaded script names.</summary>
    public void ScriptParticleWarmUp(GameLib app)
    {
        if (BattleSystem.Effect2DScene == null) return;
        sbyte[] d = app.scr_data;
        int end = Math.Min(app.Script.all_scr_size, d.Length);
        for (int i = 0; i + 3 < end; i++)
        {
            if (d[i] != '%' || d[i + 1] != 'e' || d[i + 2] != '(') continue;
            int k = i + 3, no = 0, digits = 0;
            for (; k < end && d[k] is >= (sbyte)'0' and <= (sbyte)'9' && digits < 5; k++, digits++) no = no * 10 + (d[k] - '0');
            i = k - 1;
            if (digits > 0 && no != 9999 && EffectTemplates.Has(no)) ScriptParticleKeep(no);
        }
    }

    // One hidden copy of particle no, made as a message's request makes it (silent: its sounds are set at each showing).
    private void ScriptParticleKeep(int no)
    {
        (float delay, float size, int layer) = (battle.req_efe_delay, battle.req_efe_size, cam_layer);
        cam_layer = 1;
        battle.particleReqObj.KeepCopies = true;
        var pos = new Vector3(0, 0, 1000);
        var e = efe_particle_set_sub(no, 0, 0, 1000, 0, 0, 1, 1, pos, pos, "2D", 0, false, 0);
        battle.particleReqObj.KeepCopies = false;
        if (e is SceneObject o && o.GetComponent<star2>() is { hideAtEnd: true } kept) kept.Hide();
        else TefeDestroy(e); // a copy not kept (another of the number is still held) is not shown
        (battle.req_efe_delay, battle.req_efe_size, cam_layer) = (delay, size, layer);
    }
}
