namespace Harnvale;

/// <summary>A side's units in buckets along x, so that a blow looks only at its neighbourhood.</summary>
public sealed class SpatialGrid1D
{
    public const float CELL_SIZE = 5;
    public const int MAX_CELLS = 60;
    public const float minX = -150;

    private readonly List<Unit>[] cells = [.. Enumerable.Range(0, MAX_CELLS).Select(_ => new List<Unit>(32))];
    private readonly List<Unit> queryResult = new(64);

    public static int GetCellIndex(float x) => (int)Maths.Clamp((x - minX) / CELL_SIZE, 0, MAX_CELLS - 1);

    public void Clear()
    {
        foreach (var cell in cells)
            cell.Clear();
    }

    public void UpdateUnitPosition(Unit unit)
    {
        var cell = GetCellIndex(unit.X);
        if (unit.IsDead() || cell == unit.spatialCellIndex)
            return;
        RemoveUnit(unit);
        cells[cell].Add(unit);
        unit.spatialCellIndex = cell;
    }

    public void RemoveUnit(Unit unit)
    {
        if (unit.spatialCellIndex is >= 0 and < MAX_CELLS)
            cells[unit.spatialCellIndex].Remove(unit);
        unit.spatialCellIndex = -1;
    }

    /// <summary>Whole cells, which the caller must filter. The list is good until the next query.</summary>
    public List<Unit> GetUnitsInRange(float x, float range)
    {
        queryResult.Clear();
        for (var cell = GetCellIndex(x - range); cell <= GetCellIndex(x + range); cell++)
            queryResult.AddRange(cells[cell]);
        return queryResult;
    }
}
