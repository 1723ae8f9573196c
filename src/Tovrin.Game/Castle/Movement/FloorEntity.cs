using Tovrin.Game.Levels.Creatures;

namespace Tovrin.Game.Castle.Movement;

/// <summary>A floor's zone, and the creature that a tap on it sends walking.</summary>
public sealed record FloorEntity(MovableCreature movableCreature, Collider floorZone, Entity targetObject);
