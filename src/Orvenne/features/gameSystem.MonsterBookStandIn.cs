namespace Orvenne;

// The monster book's model, until the book's models are written: no model is read for the book.
public partial class gameSystem
{
    public void SetZukanCamera(GameLib app) { }
    public void ZukanEnemyImageRead(GameLib app, int id) { }
    public void zukan_mon_img_del(GameLib app, int idx) { }
}
