namespace Orvenne;

// The monster book's model and dialog, until they are written: no model is read for the book, and the
// book's dialog ends at once.
public partial class gameSystem
{
    public void SetZukanCamera(GameLib app) { }
    public void ZukanEnemyImageRead(GameLib app, int id) { }
    public void zukan_mon_img_del(GameLib app, int idx) { }
    public void SetZukanDialogData(GameLib app, int mode, string[] str_tbl, string[] ans_tbl) { }
    public int ZukanDialogCtrl(GameLib app) => 1;
}
