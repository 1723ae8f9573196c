namespace Tovrin.Game.CoreServices.Clock;

/// <summary>Lets menus, ads and tutorials stop game time without ending each other's pauses.</summary>
internal sealed class PauseStack
{
    private readonly HashSet<int> held = [];
    private int nextId;

    public int Add()
    {
        held.Add(nextId);
        Time.Scale = 0;
        return nextId++;
    }

    public void Release(int id)
    {
        held.Remove(id);
        if (held.Count == 0)
            Time.Scale = 1;
    }

    public void Clear()
    {
        held.Clear();
        Time.Scale = 1;
    }
}
