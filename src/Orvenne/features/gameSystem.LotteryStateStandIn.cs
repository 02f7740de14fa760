namespace Orvenne;

// The least of the lottery's state that the party's item lists and records read, until the lottery
// is written: the lottery on show and the length of its result list.
public partial class gameSystem
{
    public partial class GameLib
    {
        public int gatya_mode, gatya_reslut_list_max;
    }
}
