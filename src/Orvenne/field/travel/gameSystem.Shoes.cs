namespace Orvenne;

// The shoes worn on the field (equipment effects of the party, or the all-shoes test value 9999 in
// script variable 260), and the step counter behind the walking record.
public partial class gameSystem
{
    /// <summary>Repel shoes (equipment effect 445): no random encounters.</summary>
    public bool IsKyozetuShoesOn(GameLib app) => soubi_kouka_chk(app, -1, 445, 0, -1) != 0 || app.scr_hensu[ScrVar.AllShoes] == 9999;

    /// <summary>Summoning shoes (equipment effect 59): the encounter comes at once.</summary>
    public bool IsYobiyoseShoesOn(GameLib app) => soubi_kouka_chk(app, -1, 59, 0, -1) != 0 || app.scr_hensu[ScrVar.AllShoes] == 9999;

    /// <summary>Hover shoes: floors do not carry the player on foot.</summary>
    public bool IsFuyuuShoesOn(GameLib app) => app.scr_flg[ScrFlg.Riding] == 0 && app.scr_hensu[ScrVar.AllShoes] == 9999;

    /// <summary>Fast-walk shoes (never in airship mode).</summary>
    public bool IsDashShoesOn(GameLib app, bool isAirShipMode = false) => !isAirShipMode && app.scr_hensu[ScrVar.AllShoes] == 9999;

    /// <summary>Counts a step: every 10th (every step in vehicle states 1 and 2) raises the walking record.</summary>
    public void HosuuCountAdd(GameLib app)
    {
        short[] v = app.scr_hensu;
        v[ScrVar.WalkRecordSteps]++;
        if (v[ScrVar.WalkRecordSteps] >= (app.scr_flg[ScrFlg.Riding] is 1 or 2 ? 1 : 10))
        {
            Update_Counter(app, 1258, 1);
            v[ScrVar.WalkRecordSteps] = 0;
        }
    }
}
