using Orvenne.ContentBuilder.Art;
using Orvenne.ContentBuilder.Build;

namespace Orvenne.ContentBuilder.Title;

/// <summary>The pictures of the front screens: the start picture ("start_pic"), the title background
/// ("set_003", the series name painted in) and the bottom line ("set_010"). The title menu itself is
/// drawn with the window sheet.</summary>
public sealed class TitleArtStep : IBuildStep
{
    public string Name => "title pictures";

    public void Run(BuildContext ctx)
    {
        ctx.AddGenerated("start_pic", ".png", TitleArt.StartPicture().ToPng());
        ctx.AddGenerated("set_003", ".png", TitleArt.Background().ToPng());
        ctx.AddGenerated("set_010", ".png", TitleArt.BottomLine().ToPng());
    }
}
