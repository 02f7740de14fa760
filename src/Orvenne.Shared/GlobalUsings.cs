// Namespaces most of the shared assembly's files use, in scope in every file of this project.
global using System.Numerics;
global using Orvenne.Engine;
global using Orvenne.GDATA;
global using Orvenne.Script;
global using Orvenne.GTEXT1;
global using Orvenne.Platform;
global using Orvenne.Text;
global using Orvenne.Shared;
