namespace Orvenne.Shared;

// The shared work state of input: soft keys, the selection cursors, the system timer, the battle's auto flags.
public partial class SharedWork
{
    public int sftKeyNum, sftKeyChg2, sftKeyNum2;
    public short hard_key_now;
    public int show_chr;
    public int selNum, selOption, sysTim;
    // Read by the back key's decision
    public int btl_auto_flg, btl_auto_flg_keep, battle_end_flg, genCnt2, selAsk, selView;
}
