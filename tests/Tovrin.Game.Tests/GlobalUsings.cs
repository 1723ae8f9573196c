global using Tovrin.Engine.Animation.Animators;
