namespace Orvenne;

// The least of the movable floors that character creation and the contact probe ask for, until the
// floors are written: every floor becomes a fixed floor (the shipped floor table has no rows), and
// no character stands on a moving floor.
public partial class gameSystem
{
    public void mov_flor_init(GameLib app, int num) => kotei_flo_req(app, num);

    public int mov_flo_dis_chk(GameLib app, int num, int ofsx, int ofsy) => -1;
}
