global using Tovrin.Engine.Content.Binding;
global using Tovrin.Engine.Content.Templates;
global using Tovrin.Engine.Fluids;
