using Orvenne.MapTool;

// Map tool: commands over the built maps, one per file under Commands/. Usage: Orvenne.MapTool COMMAND [options]
// The commands print what the game's loaders log themselves.
Orvenne.Engine.EngineLog.Quiet = true;
return MapToolMain.Run(args, Console.Out, Console.Error);
