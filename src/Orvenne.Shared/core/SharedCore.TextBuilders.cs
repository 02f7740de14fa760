using Orvenne.Ui.Widgets;

namespace Orvenne.Shared;

// The core's string builders (src/Orvenne/app/core/gameSystem.cs), which every room and the battle write their
// lines into.
public partial class SharedCore
{
    public readonly FastString fStr = new(300), fStr2 = new(300), fStr3 = new(300);
    public readonly FastString fStr4 = new(100), fStrSub = new(100), fStrPas = new(100);
}
