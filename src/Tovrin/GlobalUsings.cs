global using SDL;
global using Tovrin.Engine.Hosting;
global using static SDL.SDL3;
