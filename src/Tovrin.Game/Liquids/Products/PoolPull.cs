namespace Tovrin.Game.Liquids.Products;

/// <summary>Products taken from an emitter's row of a pool: from one index up to, but without, another.</summary>
public readonly record struct PoolPull(int Start, int End, bool IsRocks, FluidEmitter Emitter, int Row);
