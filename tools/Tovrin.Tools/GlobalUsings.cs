global using Tovrin.Tools.Headless;
