using Orvenne.Tests.App;

namespace Orvenne.Tests.Battle;

/// <summary>
/// A core at a new game of either game with its work arrays allocated and the random generator
/// seeded, for battle rules run headless without the frame loop.
/// </summary>
internal sealed class BattleRig
{
    public gameSystem Core { get; }
    public gameSystem.GameLib App => Core.gameLibWork;
    public short[] V => App.scr_hensu;
    public sbyte[] F => App.scr_flg;

    public BattleRig(bool firstGame = true, int seed = 1)
    {
        Core = CoreStateCollection.NewCore();
        Core.app_mem_init(App);
        Core.gctrl_mem_init(App);
        App.orven1_flg = firstGame;
        App.orven1_flg2 = false;
        Core.game_data_tbl_init(App, firstGame ? 0 : 1, true);
        Core.game_data_init(App);
        Core.set_seed(App, 0, seed);
    }

    /// <summary>
    /// Puts characters into the party order and formation in the order given: place i gets chars[i]
    /// at row i (column 0), every other place is emptied.
    /// </summary>
    public void Party(params int[] chars)
    {
        for (int i = 0; i < 6; i++)
        {
            V[430 + i] = -1;
            V[1214 + i] = -1;
        }
        for (int c = 0; c < 6; c++)
        {
            V[1225 + c] = -1;
            V[699 + c] = -1;
        }
        for (int i = 0; i < chars.Length; i++)
        {
            int c = chars[i];
            V[430 + i] = (short)c;
            V[1214 + i] = (short)c;
            V[1225 + c] = (short)(i % 4);
            V[699 + c] = (short)(i / 4);
        }
    }
}
