using Orvenne.MapTool;

// Map tool: commands over the built maps, one per file under Commands/. Usage: Orvenne.MapTool COMMAND [options]
return MapToolMain.Run(args, Console.Out, Console.Error);
