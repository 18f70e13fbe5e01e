global using Cordon.Engine.Diagnostics;
