using Orvenne.Shared;
using Orvenne.Engine.Scene;
using Orvenne.App;
using Renderer = Orvenne.Engine.Graphics3D.Renderer;

namespace Orvenne.Battle;

// The models of the enemies a battle's calls, splits and unions can bring in, made at its start: each newcomer kind's
// model, palette and the enemy slots' materials read, and copies of its model and of the blob shadow waiting out of the
// scene for the slot that takes them, so that the frame a newcomer arrives in reads and copies nothing. A battle whose
// enemies bring in none makes nothing.
public sealed partial class BattleSystem
{
    /// <summary>The shadow model every enemy stands on.</summary>
    public const string ShadowModel = "chr/S";

    private readonly CopyPool newcomerCopies = new();

    /// <summary>The copies of newcomers' models and shadows waiting for a slot (tests read it).</summary>
    public CopyPool NewcomerCopies => newcomerCopies;

    /// <summary>
    /// At the end of the battle's set-up: for each newcomer kind <see cref="BtlNewcomersFind"/> finds, its model and
    /// palette are read and as many copies of it and of the shadow made as can stand at once (a union's as many as the
    /// pairs of its kind, a call's or a split's one for every enemy slot but the caller's), and every enemy slot's
    /// material read; the scene gets room for them all shown.
    /// </summary>
    public void BtlNewcomerModelsReserve()
    {
        NewcomerCopiesLetGo();
        int n = SetUpNewcomers(), made = 0, transforms = 0, renderers = 0;
        newcomersAtHand = false;
        if (ModelSlots.Scene3D is not { } scene || ModelSlots.Models3D is not { } models) return;
        for (int i = 0; i < n; i++)
        {
            int[] r = newcomerRows[i];
            if (r[0] < 0) continue;
            int img = r[0] & 0xFF;
            if (models.Model(EnemyModelName(img))?.Template is not { } template) continue;
            models.Texture(EnemyTextureName(img, (r[0] >> 8) & 0xFF));
            int copies = newcomerMost[i];
            newcomerCopies.Reserve(template, scene, newcomerCopies.FreeCount(template, scene) + copies);
            made += copies;
            transforms = Math.Max(transforms, TransformsIn(template));
            renderers = Math.Max(renderers, template.GetComponentsInChildren<Renderer>(includeInactive: true).Count);
        }
        if (made == 0) return;
        if (models.Model(ShadowModel)?.Template is { } shadow && app.scr_hensu[ScrVar.BattleGroup] != 999 && !BtlBlobShadowsOff())
            ShadowsAhead(shadow, scene, made);
        for (int k = 0; k < BTL_EMY_SLOTS; k++) models.Material(EnemyMaterialName(k));
        EnemyRoomFor(transforms, renderers);
        // Room for them beside the effects made ahead, which may show in the same frame.
        newcomerCopies.MakeRoom(scene, particleReqObj.Copies);
        ModelSlots.MadeAhead = newcomerCopies;
    }

    // The shadows, each handed out once now to take the follower a slot's shadow gets and given back at once: the sweep
    // keeps each with it for the newcomer's slot.
    private void ShadowsAhead(SceneObject shadow, SceneGraph scene, int count)
    {
        newcomerCopies.Reserve(shadow, scene, count);
        for (int i = 0; i < count; i++)
        {
            var sh = newcomerCopies.Take(shadow, scene);
            sh.SetActive(false);
            sh.AddComponent<BoneStalkerXZ>();
            sh.Destroy();
        }
    }

    private static int TransformsIn(SceneObject o)
    {
        int n = 1;
        foreach (var c in o.Children) n += TransformsIn(c);
        return n;
    }

    /// <summary>
    /// The battle is over or suspended, its enemies' objects gone: the copies made ahead for newcomers go, and the enemy
    /// slots' kept lists let go of the objects they listed.
    /// </summary>
    public void BtlNewcomerModelsRelease()
    {
        NewcomerCopiesLetGo();
        EnemyRoomsEmpty();
    }

    private void NewcomerCopiesLetGo()
    {
        if (ReferenceEquals(ModelSlots.MadeAhead, newcomerCopies)) ModelSlots.MadeAhead = null;
        newcomerCopies.Clear();
    }

    // The resource names of the enemy models, palettes and slot materials, made once.
    private static readonly string[] enemyModelNames = new string[256];
    private static readonly Dictionary<int, string> enemyTextureNames = new();
    private static readonly string[][] enemyMaterialNames =
    [
        [.. Enumerable.Range(0, BTL_EMY_OBJ_NUM).Select(k => "mon/Materials/mon_3" + k)],
        [.. Enumerable.Range(0, BTL_EMY_OBJ_NUM).Select(k => "mon/Materials/mon_0" + k)],
    ];

    private static string EnemyModelName(int img) => enemyModelNames[img & 0xFF] ??= $"mon/mon{img & 0xFF:D2}";

    private static string EnemyTextureName(int img, int col)
    {
        int key = (img & 0xFF) << 8 | (col & 0xFF);
        if (!enemyTextureNames.TryGetValue(key, out var name)) enemyTextureNames[key] = name = $"mon/texture/mon{img & 0xFF:D2}p{col & 0xFF}";
        return name;
    }

    private string EnemyMaterialName(int emyIdx) => enemyMaterialNames[app.sys_save[SysSave.Quality] == 2 ? 1 : 0][emyIdx];
}
