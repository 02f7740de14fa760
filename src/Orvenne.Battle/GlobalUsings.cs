// Namespaces most of the battle's files use, in scope in every file of this project.
global using System.Numerics;
global using Orvenne.Engine;
global using Orvenne.Engine.Scene;
global using Orvenne.Engine.Ui;
global using Orvenne.Engine.Graphics;
global using Orvenne.Shared;
global using Orvenne.GDATA;
global using Orvenne.Script;
global using Orvenne.GTEXT1;
global using Orvenne.GTEXT5;
global using Orvenne.Platform;
global using Orvenne.Text;
