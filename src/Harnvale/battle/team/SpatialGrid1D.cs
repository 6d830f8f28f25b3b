namespace Harnvale;

/// <summary>A side's units in buckets along x, so that a blow looks only at its neighbourhood.</summary>
public sealed class SpatialGrid1D
{
    public const float CELL_SIZE = 5;
    public const int MAX_CELLS = 60;
    public const float minX = -150;

    private readonly List<Unit>[] cells = [.. Enumerable.Range(0, MAX_CELLS).Select(_ => new List<Unit>(32))];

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

    /// <summary>
    /// Whole cells, which the caller must filter, read where they lie: in a crowd a cell holds a hundred units, and a blow
    /// that meets its own target stops there instead of copying them all. The grid must not change while they are read.
    /// </summary>
    public Neighbourhood GetUnitsInRange(float x, float range) => new(cells, GetCellIndex(x - range), GetCellIndex(x + range));

    /// <summary>The units of a run of cells, cell by cell and in each cell's order.</summary>
    public struct Neighbourhood(List<Unit>[] cells, int first, int last)
    {
        private int cell = first;
        private int index = -1;

        public readonly Neighbourhood GetEnumerator() => this;

        public readonly Unit Current => cells[cell][index];

        public bool MoveNext()
        {
            for (index++; cell <= last; cell++, index = 0)
            {
                if (index < cells[cell].Count)
                    return true;
            }
            return false;
        }
    }
}
