global using Tovrin.Engine.Animation.Animators;
global using Tovrin.Engine.Animation.Skeletons;
global using Tovrin.Engine.Fluids;
global using Tovrin.Engine.Particles;
