using Orvenne.Script;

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

    /// <summary>The instruction set: the script machine's one table (<see cref="ScriptOpcodeTable"/>, shared with the game).</summary>
    public static readonly Opcode[] All = ScriptOpcodeTable.All.Select(r => Op((int)r.Op, r.Mnemonic, r.Operands)).ToArray();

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
