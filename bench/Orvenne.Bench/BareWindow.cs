using Orvenne.App;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Orvenne.Bench;

/// <summary>
/// The bare Raylib-cs program the start-up benchmark compares the game with: it opens a window of the
/// game's size, shows one cleared frame, says so on the standard output, and keeps drawing until it
/// is stopped (or for the given number of frames).
/// </summary>
public static class BareWindow
{
    public const string Switch = "--bare-window";

    public static int Run(IReadOnlyList<string> args)
    {
        if (BenchArgs.Frames(args, 1, int.MaxValue, Switch + " [frames]") is not int frames || !BenchArgs.NothingElse(args, 2)) return 2;
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow);
        RL.InitWindow(GameLauncher.WindowWidth, GameLauncher.WindowHeight, "bare window");
        RL.SetTargetFPS(60);
        for (int f = 0; f < frames && !RL.WindowShouldClose(); f++)
        {
            RL.BeginDrawing();
            RL.ClearBackground(Color.Black);
            RL.EndDrawing();
            if (f == 0)
            {
                Console.Out.WriteLine("first frame shown");
                Console.Out.Flush();
            }
        }
        RL.CloseWindow();
        return 0;
    }
}
