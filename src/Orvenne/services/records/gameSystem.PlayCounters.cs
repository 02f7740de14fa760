namespace Orvenne;

// The lifetime play counters of a save: script variables raised by play events, each by its own rule,
// and kept within their caps instead of wrapping. Every change is followed by the trophy evaluation of
// the same number.
public partial class gameSystem
{
    public const int COUNTER_CAP = 9999, COUNTER_CAP_SMALL = 999, COUNTER_CAP_32 = 99_999_999;

    /// <summary>The three flags whose all being set the recount of variable 4206 records.</summary>
    private static readonly int[] RecountFlags = [120, 124, 128];

    private enum CounterRule { Add16, Max16, Add32, Recount }

    /// <summary>The rule of every counter that has one; other numbers change no counter.</summary>
    private static readonly Dictionary<int, CounterRule> CounterRules = new()
    {
        [969] = CounterRule.Add16,
        [1179] = CounterRule.Add32,
        [1181] = CounterRule.Max16,
        [1201] = CounterRule.Add16,
        [1202] = CounterRule.Add16,
        [1212] = CounterRule.Add16,
        [1213] = CounterRule.Max16,
        [1234] = CounterRule.Add32,
        [1236] = CounterRule.Add32,
        [1246] = CounterRule.Add32,
        [1258] = CounterRule.Add32,
        [1260] = CounterRule.Add32,
        [1262] = CounterRule.Add32,
        [1267] = CounterRule.Add16,
        [1382] = CounterRule.Add16,
        [1383] = CounterRule.Add16,
        [1384] = CounterRule.Add32,
        [1386] = CounterRule.Add16,
        [ScrVar.ThreeMarks] = CounterRule.Recount,
        [4207] = CounterRule.Add16,
        [4557] = CounterRule.Add16,
    };

    /// <summary>
    /// Applies one play event to counter idx: a 16-bit add up to 9999 (999 for the small counter), a
    /// best value up to 9999, a 32-bit add up to 99,999,999, or the recount of the three-flag mark; then
    /// evaluates the counter's trophy.
    /// </summary>
    public void Update_Counter(GameLib app, int idx, int data)
    {
        short[] v = app.scr_hensu;
        switch (CounterRules.GetValueOrDefault(idx, (CounterRule)(-1)))
        {
            case CounterRule.Add16:
            {
                int cap = idx == ScrVar.SmallCounter ? COUNTER_CAP_SMALL : COUNTER_CAP;
                short sum = unchecked((short)(v[idx] + data));
                v[idx] = (short)(sum < cap ? sum : cap);
                break;
            }
            case CounterRule.Max16:
                if (v[idx] < data)
                {
                    short c = unchecked((short)data);
                    v[idx] = (short)(c < COUNTER_CAP ? c : COUNTER_CAP);
                }
                break;
            case CounterRule.Add32:
                sint_add(app, v, idx, data);
                if (sint_get(app, v, idx) >= COUNTER_CAP_32) sint_set(app, v, idx, COUNTER_CAP_32);
                break;
            case CounterRule.Recount:
            {
                sbyte[] f = app.scr_flg;
                v[idx] = (short)(f[RecountFlags[0]] != 0 && f[RecountFlags[1]] != 0 && f[RecountFlags[2]] != 0 ? 1 : 0);
                break;
            }
        }
        trophy_data_chk(app, idx);
    }
}
