// Namespaces most of the battle's files use, in scope in every file of this project.
global using System.Numerics;
global using Orvenne.Engine;
global using Orvenne.Engine.Scene;
global using Orvenne.Engine.Graphics;
