namespace Orvenne;

// The older screens' resource and script readers. Resources are loaded by name through the resource
// lookup, so the readers that take a resource number read nothing: they only turn a pending error into
// -1. scr_file_read loads two numbered script files back to back into the script buffer.
public partial class gameSystem
{
    public partial class GameLib
    {
        /// <summary>Not 0 while an error of the work state is pending.</summary>
        public int errNum;
    }

    /// <summary>-1 while an error is pending (the work state's or the shared one), else 0; reads nothing.</summary>
    public int res_data_read_sub(GameLib app, int resNam, sbyte[] data, int idx, int pack) =>
        app.errNum != 0 || shared_data.err_code != 0 ? -1 : 0;

    public int res_data_read(GameLib app, int resNam, sbyte[] data, int idx) => res_data_read_sub(app, resNam, data, idx, 0);

    /// <summary>-1 with an error pending before or after the read of resource resNam + num1; idx and num2 are not used.</summary>
    public int res_data_read_num(GameLib app, int resNam, sbyte[] data, int idx, int num1, int num2)
    {
        if (app.errNum != 0) return -1;
        int r = res_data_read_sub(app, resNam + num1, data, 0, 2);
        return shared_data.err_code != 0 ? -1 : r;
    }

    /// <summary>
    /// The reads of resources name + num1 and, when num1 &lt; num2, name + num2 after it: their sum, -1 when
    /// a shared error comes up, 0 with a work-state error pending before the start.
    /// </summary>
    public int scr_data_read(GameLib app, int name, sbyte[] data, int idx, int num1, int num2)
    {
        if (app.errNum != 0) return 0;
        int r1 = res_data_read_sub(app, name + num1, data, 0, 1);
        if (shared_data.err_code != 0) return -1;
        if (num1 >= num2) return r1;
        int r2 = res_data_read_sub(app, name + num2, data, r1, 1);
        return shared_data.err_code != 0 ? -1 : r1 + r2;
    }

    /// <summary>The name of script file <paramref name="num"/> of a base name: "scr" and 5 give "scr_005".</summary>
    public static string ScriptFileNumberName(string baseName, int num) =>
        baseName + "_" + num.ToString("000", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Loads script files scr_name_num1 and scr_name_num2 one after the other into the script buffer and
    /// returns their total length; data is not used. A first file that is not found gives -1 and the second
    /// is not read; a missing second file adds nothing. Each copy keeps within the room left in the buffer
    /// (what does not fit is logged).
    /// </summary>
    public int scr_file_read(GameLib app, string scr_name, sbyte[] data, int num1, int num2)
    {
        string first = ScriptFileNumberName(scr_name, num1), second = ScriptFileNumberName(scr_name, num2);
        int count1 = file_read(app, first, app.scr_data, 0, app.scr_data.Length, 0);
        if (count1 < 0)
        {
            EngineLog.Warn($"script {first}: not found; {second} not read");
            return -1;
        }
        int count2 = file_read(app, second, app.scr_data, count1, app.scr_data.Length - count1, 0);
        if (count2 < 0)
        {
            EngineLog.Warn($"script {second}: not found; only {first} read");
            return count1;
        }
        return count1 + count2;
    }

    /// <summary>Reads record id of the record store into datap (at most size bytes); the count read, below 1 for a missing or empty record.</summary>
    public int data_idx_load(GameLib app, sbyte[] datap, int id, int size) => getRecord(id, datap, size);

    /// <summary>Reads nothing; 0.</summary>
    public int get_bar_data(GameLib app, int name, sbyte[] buff, int pack, int ofs) => 0;
}
