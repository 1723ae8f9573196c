using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using nkast.Aether.Physics2D.Dynamics.Joints;
using NativeContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;

namespace Tovrin.Engine.Physics.Simulation;

/// <summary>
/// The physics library's working lists, which it fills anew at every step and otherwise leaves as they were: a body, a
/// contact or a joint that has left the world stays in them, and with it the entity that it belonged to and everything
/// that entity reaches, a whole scene gone by among them.
/// </summary>
internal static class Scratch
{
    public static void Forget(NativeWorld world)
    {
        var island = world.Island;
        Clear(island.Bodies);
        Clear(Contacts(island));
        Clear(Joints(island));
        Clear(Stack(world));
        if (Solver(island) is { } solver)
            Clear(solver._contacts);
    }

    private static void Clear<T>(T[]? list) where T : class
    {
        if (list != null)
            Array.Clear(list);
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_contacts")]
    private static extern ref NativeContact[]? Contacts(Island island);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_joints")]
    private static extern ref Joint[]? Joints(Island island);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_contactSolver")]
    private static extern ref ContactSolver? Solver(Island island);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_stack")]
    private static extern ref NativeBody[]? Stack(NativeWorld world);
}
