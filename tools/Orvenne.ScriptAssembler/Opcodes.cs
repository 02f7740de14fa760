namespace Orvenne.ScriptAssembler;

/// <summary>
/// Operand kinds: V a value (a number, or @label for the 16-bit cell stored at the label), L a label
/// (@label, its position; also a cell to write), R a raw 16-bit number (never a label).
/// </summary>
public enum OperandKind { V, L, R }

/// <summary>One instruction of the script machine: its opcode byte, mnemonic and operands.</summary>
public sealed record Opcode(int Code, string Mnemonic, OperandKind[] Operands);

/// <summary>The instruction set and the predefined names of the text form.</summary>
public static class Opcodes
{
    private static Opcode Op(int code, string name, string kinds) =>
        new(code, name, kinds.Select(c => c switch { 'V' => OperandKind.V, 'L' => OperandKind.L, _ => OperandKind.R }).ToArray());

    public static readonly Opcode[] All =
    [
        Op(0, "yield", ""), Op(1, "jump", "L"), Op(2, "msg", "L"), Op(3, "count", "VL"), Op(4, "jumptable", "LL"),
        Op(5, "nop", ""), Op(6, "make", "L"), Op(7, "event", "L"), Op(8, "msgrec", "L"),
        Op(9, "jeq", "VVL"), Op(10, "jne", "VVL"), Op(11, "jlt", "VVL"), Op(12, "jgt", "VVL"), Op(13, "jle", "VVL"), Op(14, "jge", "VVL"),
        Op(15, "add", "LV"), Op(16, "sub", "LV"), Op(17, "mul", "LV"), Op(18, "div", "LV"), Op(19, "mod", "LV"),
        Op(20, "nop20", ""), Op(21, "set", "LV"), Op(22, "msgno", "LV"), Op(23, "flag", "VV"), Op(24, "var", "RV"),
        Op(25, "jflag", "VVL"), Op(26, "jvar", "VRVL"), Op(27, "getflag", "LV"), Op(28, "getvar", "LR"),
        Op(29, "call", "L"), Op(30, "callcell", "V"), Op(31, "ret", ""), Op(32, "setpos", "LL"), Op(33, "warp", "V"),
        Op(34, "move", "L"), Op(35, "calltable", "LL"), Op(36, "item", "VVV"), Op(37, "msgnocell", "VV"),
        Op(38, "eventno", "L"), Op(39, "tbox", "L"), Op(40, "tableget", "LLL"), Op(41, "param", "VL"),
        Op(42, "effect", "VVVVV"), Op(43, "music", "V"), Op(44, "skip", "R"), Op(45, "se", "V"), Op(46, "build", "VL"),
    ];

    public static readonly Dictionary<string, Opcode> ByName = All.ToDictionary(o => o.Mnemonic, StringComparer.Ordinal);
    public static readonly Dictionary<int, Opcode> ByCode = All.ToDictionary(o => o.Code);

    /// <summary>Names every source may use: comparison codes and the record bytes of event and make blocks.</summary>
    public static readonly Dictionary<string, int> Predefined = new(StringComparer.Ordinal)
    {
        ["BITS_CLEAR"] = 222, ["BITS_SET"] = 223, ["WARP"] = 224,
        ["VLE"] = 225, ["VGE"] = 226, ["VNE"] = 227, ["VEQ"] = 228, ["VDIGIT_NE"] = 229, ["VDIGIT_EQ"] = 230,
        ["POS"] = 231, ["CHRFLG"] = 232, ["ITEMCMD"] = 233, ["SETVAR"] = 234, ["SETFLAG"] = 235, ["PARAMS"] = 236,
        ["EVCHR"] = 237, ["TOUCH"] = 238, ["ITEMTEST"] = 239,
        ["FNE"] = 240, ["FEQ"] = 241, ["FLT"] = 242, ["FGT"] = 243, ["FLE"] = 244, ["FGE"] = 245,
        ["VNE_"] = 246, ["VEQ_"] = 247, ["VLT"] = 248, ["VGT"] = 249, ["VLE_"] = 250, ["VGE_"] = 251,
        ["FLAGS_OFF"] = 252, ["FLAGS_ON"] = 253, ["BLOCK_END"] = 254, ["REC"] = 255,
    };
}
