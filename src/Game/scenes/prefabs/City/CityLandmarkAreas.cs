namespace SkyLance.Game.Scenes.Prefabs;

/// <summary>The cells each landmark stands on; the ones that fill more than one cell are built over the streets between their cells.</summary>
internal static class CityLandmarkAreas
{
    public static readonly (int I0, int J0, int I1, int J1) Hospital = (6, 8, 6, 8);
    public static readonly (int I0, int J0, int I1, int J1) FireStation = (2, 5, 2, 5);
    public static readonly (int I0, int J0, int I1, int J1) TvTower = (5, 5, 5, 5);
    public static readonly (int I0, int J0, int I1, int J1) OldTown = (6, 2, 6, 2);
    public static readonly (int I0, int J0, int I1, int J1) Stadium = (1, 1, 2, 2);
    public static readonly (int I0, int J0, int I1, int J1) Factory = (10, 1, 11, 2);
    public static readonly (int I0, int J0, int I1, int J1) School = (1, 9, 2, 9);
    public static readonly (int I0, int J0, int I1, int J1) Harbour = (7, 8, 7, 9);
    public static readonly (int I0, int J0, int I1, int J1) ForestPark = (0, 10, 0, 11);
    public static readonly (int I0, int J0, int I1, int J1) CentralPark = (3, 7, 4, 8);

    private static readonly (int I0, int J0, int I1, int J1)[] Wide = [Stadium, Factory, School, Harbour, ForestPark, CentralPark];

    public static CityArea Area((int I0, int J0, int I1, int J1) cells) => CityLayout.Blocks(cells.I0, cells.J0, cells.I1, cells.J1);

    /// <summary>Whether the street on grid line <paramref name="line"/> is built over along cell <paramref name="cell"/>.</summary>
    public static bool CoversStreet(bool northSouth, int line, int cell)
    {
        foreach (var (i0, j0, i1, j1) in Wide)
        {
            var (lineFrom, lineTo, cellFrom, cellTo) = northSouth ? (i0, i1, j0, j1) : (j0, j1, i0, i1);
            if (line > lineFrom && line <= lineTo && cell >= cellFrom && cell <= cellTo) return true;
        }
        return false;
    }
}
