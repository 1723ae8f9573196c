global using Tovrin.Engine.Headless;
global using Tovrin.Tools.Headless;
