namespace Orvenne.Script;

// The script assembler compiles this file too (for its own use only: the game's copy is the public one).
/// <summary>The instructions of the script machine, by their opcode byte.</summary>
#if ORVENNE_SCRIPT_ASSEMBLER
internal
#else
public
#endif
enum ScriptOp
{
    Yield = 0, Jump = 1, Msg = 2, Count = 3, JumpTable = 4, Nop = 5, Make = 6, Event = 7, MsgRec = 8,
    Jeq = 9, Jne = 10, Jlt = 11, Jgt = 12, Jle = 13, Jge = 14,
    Add = 15, Sub = 16, Mul = 17, Div = 18, Mod = 19,
    Nop20 = 20, Set = 21, MsgNo = 22, Flag = 23, Var = 24,
    JFlag = 25, JVar = 26, GetFlag = 27, GetVar = 28,
    Call = 29, CallCell = 30, Ret = 31, SetPos = 32, Warp = 33,
    Move = 34, CallTable = 35, Item = 36, MsgNoCell = 37,
    EventNo = 38, TBox = 39, TableGet = 40, Param = 41,
    Effect = 42, Music = 43, Skip = 44, Se = 45, Build = 46,
}

/// <summary>
/// The one table of the script machine's instructions: each opcode with the mnemonic of the readable script form
/// (docs/script.md) and its operands, two bytes each (V a value, or @label for the 16-bit cell stored at the label;
/// L a label: its position, also a cell to write; R a raw 16-bit number, never a label). The script assembler
/// writes from it (this file is compiled into tools/Orvenne.ScriptAssembler too) and the interpreter's
/// <c>scr_exec</c> runs each of its opcodes; a test holds the two to it.
/// </summary>
#if ORVENNE_SCRIPT_ASSEMBLER
internal
#else
public
#endif
static class ScriptOpcodeTable
{
    /// <summary>One instruction: its opcode, mnemonic and operand kinds (one letter each).</summary>
    public readonly record struct Row(ScriptOp Op, string Mnemonic, string Operands);

    public static readonly Row[] All =
    [
        new(ScriptOp.Yield, "yield", ""), new(ScriptOp.Jump, "jump", "L"), new(ScriptOp.Msg, "msg", "L"),
        new(ScriptOp.Count, "count", "VL"), new(ScriptOp.JumpTable, "jumptable", "LL"), new(ScriptOp.Nop, "nop", ""),
        new(ScriptOp.Make, "make", "L"), new(ScriptOp.Event, "event", "L"), new(ScriptOp.MsgRec, "msgrec", "L"),
        new(ScriptOp.Jeq, "jeq", "VVL"), new(ScriptOp.Jne, "jne", "VVL"), new(ScriptOp.Jlt, "jlt", "VVL"),
        new(ScriptOp.Jgt, "jgt", "VVL"), new(ScriptOp.Jle, "jle", "VVL"), new(ScriptOp.Jge, "jge", "VVL"),
        new(ScriptOp.Add, "add", "LV"), new(ScriptOp.Sub, "sub", "LV"), new(ScriptOp.Mul, "mul", "LV"),
        new(ScriptOp.Div, "div", "LV"), new(ScriptOp.Mod, "mod", "LV"),
        new(ScriptOp.Nop20, "nop20", ""), new(ScriptOp.Set, "set", "LV"), new(ScriptOp.MsgNo, "msgno", "LV"),
        new(ScriptOp.Flag, "flag", "VV"), new(ScriptOp.Var, "var", "RV"),
        new(ScriptOp.JFlag, "jflag", "VVL"), new(ScriptOp.JVar, "jvar", "VRVL"), new(ScriptOp.GetFlag, "getflag", "LV"),
        new(ScriptOp.GetVar, "getvar", "LR"),
        new(ScriptOp.Call, "call", "L"), new(ScriptOp.CallCell, "callcell", "V"), new(ScriptOp.Ret, "ret", ""),
        new(ScriptOp.SetPos, "setpos", "LL"), new(ScriptOp.Warp, "warp", "V"),
        new(ScriptOp.Move, "move", "L"), new(ScriptOp.CallTable, "calltable", "LL"), new(ScriptOp.Item, "item", "VVV"),
        new(ScriptOp.MsgNoCell, "msgnocell", "VV"),
        new(ScriptOp.EventNo, "eventno", "L"), new(ScriptOp.TBox, "tbox", "L"), new(ScriptOp.TableGet, "tableget", "LLL"),
        new(ScriptOp.Param, "param", "VL"),
        new(ScriptOp.Effect, "effect", "VVVVV"), new(ScriptOp.Music, "music", "V"), new(ScriptOp.Skip, "skip", "R"),
        new(ScriptOp.Se, "se", "V"), new(ScriptOp.Build, "build", "VL"),
    ];

    /// <summary>The highest opcode the interpreter runs; a byte above it (but the record marker 255) is skipped.</summary>
    public const int Last = (int)ScriptOp.Build;
}
