namespace Tovrin.Game.Economy.Shop.Wheels.Sectors;

/// <summary>The turning wheel of sectors, numbered from 1 in the order in which they pass the marker.</summary>
public sealed class Wheel : Component
{
    public List<SectorController> sectors = [];

    public int CountOfParts => sectors.Count;

    /// <summary>The wheel's turn, from 0 up to 360 degrees.</summary>
    public float Angle => Mod360(Entity.LocalRotation);

    public static float Mod360(float degrees) => ((degrees % 360) + 360) % 360;

    /// <summary>
    /// Turns the wheel by a step toward a sector's middle, the short way round, or sets it there once it is within a degree.
    /// </summary>
    /// <returns>Whether the wheel rests there.</returns>
    public bool SettleOn(float rest, float step)
    {
        var way = ((rest - Angle + 540) % 360) - 180;
        if (MathF.Abs(way) <= 1)
        {
            Entity.LocalRotation = rest;
            return true;
        }
        Entity.LocalRotation += MathF.Sign(way) * step;
        return false;
    }

    /// <summary>The sector nearest to the marker, or 0 without sectors.</summary>
    public int GetIndexOfCurrentSector(Vector2 markerPosition)
    {
        var (nearest, best) = (0, float.MaxValue);
        for (var i = 0; i < sectors.Count; i++)
        {
            var distance = Vector2.Distance(sectors[i].Entity.Position, markerPosition);
            if (distance < best)
                (nearest, best) = (i + 1, distance);
        }
        return nearest;
    }

    public SectorController GetSectorByIndex(int index) => sectors[index - 1];

    /// <summary>Draws the prize by the sectors' chances, the least likely first; none when the chances fall short.</summary>
    public void GetIndexOfDroppedSector(Action<SectorController?, int> callback)
    {
        var drawn = Chance.Range(0, 100);
        var sum = 0;
        foreach (var sector in sectors.OrderBy(sector => sector.ChanceOfDrop))
        {
            sum += sector.ChanceOfDrop;
            if (sum >= drawn)
            {
                callback(sector, sectors.IndexOf(sector) + 1);
                return;
            }
        }
        callback(null, 0);
    }
}
