namespace Orvenne;

public partial class gameSystem
{
    /// <summary>A small turning ring of dots at the lower right while a screenshot is being stored.</summary>
    public void ScreenshotSpinnerDraw(GameLib app)
    {
        int step = (int)(gameLibWork.sysTim % 12);
        int cx = 1136 + screen_ofx - 40, cy = screen_ofy + 600;
        for (int i = 0; i < 12; i++)
        {
            int a = i == step ? 255 : 90;
            double ang = i * Math.PI / 6;
            fillRectRGB(cx + (int)(Math.Cos(ang) * 12) - 2, cy + (int)(Math.Sin(ang) * 12) - 2, 5, 5, (a << 24) | 0xFFFFFF, 0, 1);
        }
    }
}
