namespace Orvenne;

// What a script set-up clears beside the interpreter's own state, and the choice of a map script's
// variant by the change table.
public partial class gameSystem
{
    /// <summary>One wait of a message game: a command name, an index and a value.</summary>
    public sealed class MessageGameWaitPara
    {
        public string cmd = "";
        public int idx, dat;
    }

    /// <summary>The message game's wait list (two records) and its state.</summary>
    public readonly MessageGameWaitPara[] messageGameWaitPara = [new(), new()];
    public int messageGameWaitParaCnt;
    public bool actMessageGameWait, isHideWindowMessageGameWait;

    /// <summary>Clears the bust-up position overrides, the treasure-box picture changes and the message game wait.</summary>
    public void initScrSub()
    {
        clearUpdateBustupPosition();
        clearTbxPicChange();
        foreach (var w in messageGameWaitPara)
        {
            w.cmd = "";
            w.idx = w.dat = 0;
        }
        initMessageGameWait(gameLibWork);
    }

    /// <summary>
    /// The record of the change table that picks the current map's script variant: scanned from the last
    /// record, the first whose file index is the map's and whose variable has reached its threshold; -1 none.
    /// </summary>
    public int GetScrChgIdx(GameLib app)
    {
        int file = GetScrFileNum(app.scr_hensu[ScrVar.Map]);
        return GDATA.GDAT.ScriptChangeIndex(GDATA.GDAT.scrChgData, file, v => (uint)v < (uint)app.scr_hensu.Length ? app.scr_hensu[v] : 0);
    }
}
