namespace Orvenne;

public partial class gameSystem
{
    /// <summary>The treasure-box pictures of one item range: closed, open, first item, last item (0: open-ended), colour index.</summary>
    public class ItemTbxPicChangeTbl
    {
        public int picCl, picOp, itemSt, itemEd, colIdx;

        public ItemTbxPicChangeTbl() { }

        public ItemTbxPicChangeTbl(int picCl, int picOp, int itemSt) : this(picCl, picOp, itemSt, 0) { }

        public ItemTbxPicChangeTbl(int picCl, int picOp, int itemSt, int itemEd, int colIdx) : this(picCl, picOp, itemSt, itemEd) => this.colIdx = colIdx;

        public ItemTbxPicChangeTbl(int picCl, int picOp, int itemSt, int itemEd)
        {
            this.picCl = picCl; this.picOp = picOp; this.itemSt = itemSt; this.itemEd = itemEd; colIdx = -1;
        }
    }
}
