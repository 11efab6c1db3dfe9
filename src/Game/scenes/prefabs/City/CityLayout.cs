using System.Numerics;

namespace SkyLance.Game.Scenes.Prefabs;

internal enum CellUse
{
    Urban,
    River,
    Lake,
    Park,
    Plaza,
    Landmark,
}

internal enum CityZone
{
    Downtown,
    Midtown,
    OldTown,
    Suburb,
}

/// <summary>
/// The plan of the city: a 12 × 12 grid of 100 m cells inside a ring road at ±600 m, each cell an 80 m block
/// with half of a 20 m street around it; a lake in the north-east with a river running south out of it; hills
/// beyond the ring road. Everything else is placed by cell so that streets, blocks and landmarks line up.
/// </summary>
internal static class CityLayout
{
    public const int Cells = 12;
    public const float CellSize = 100f;
    public const float StreetWidth = 20f;
    public const float BlockSize = CellSize - StreetWidth;

    /// <summary>The ring road's centre line: the edge of the built city.</summary>
    public const float Half = Cells * CellSize * 0.5f;

    /// <summary>How far the ground reaches, so fog, not an edge, ends the view.</summary>
    public const float GroundHalf = 4000f;

    public const float CurbTop = 0.15f;
    public const float WaterLevel = -0.6f;
    public const float BedTop = -2.5f;

    public static readonly CityArea RiverWater = new(320f, -900f, 380f, 220f);
    public static readonly CityArea LakeWater = new(220f, 220f, 480f, 480f);

    /// <summary>Where the downtown towers are tallest; the TV tower stands here.</summary>
    public static readonly Vector3 DowntownCentre = new(-20f, 0f, -60f);

    public static CellUse Use(int i, int j) => Uses[i, j];

    public static float CellMin(int index) => -Half + index * CellSize;

    public static Vector3 CellCentre(int i, int j) => new(CellMin(i) + CellSize * 0.5f, 0f, CellMin(j) + CellSize * 0.5f);

    /// <summary>The block of cells i0..i1 × j0..j1, inside their outer streets (the streets between them are built over).</summary>
    public static CityArea Blocks(int i0, int j0, int i1, int j1) =>
        new(CellMin(i0) + StreetWidth * 0.5f, CellMin(j0) + StreetWidth * 0.5f,
            CellMin(i1 + 1) - StreetWidth * 0.5f, CellMin(j1 + 1) - StreetWidth * 0.5f);

    public static CityArea Block(int i, int j) => Blocks(i, j, i, j);

    public static bool IsWater(float x, float z) => RiverWater.Contains(x, z) || LakeWater.Contains(x, z);

    public static CityZone Zone(int i, int j)
    {
        if (Math.Abs(i - 6) <= 1 && Math.Abs(j - 2) <= 1) return CityZone.OldTown;
        var distance = Vector3.Distance(CellCentre(i, j), DowntownCentre);
        if (distance < 240f) return CityZone.Downtown;
        return distance < 450f ? CityZone.Midtown : CityZone.Suburb;
    }

    /// <summary>The cells each helipad's plaza fills, in helipad order: spread so every quarter has a start point.</summary>
    public static readonly (int I, int J)[] HelipadCells =
    [
        (3, 5), (6, 7), (2, 3), (7, 7), (10, 4), (0, 9), (7, 2), (8, 5), (11, 11), (4, 10),
    ];

    /// <summary>Small parks between the blocks (the riverside one also holds a helipad).</summary>
    public static readonly (int I, int J)[] PocketParks = [(8, 5), (0, 4), (6, 10), (10, 6), (5, 8)];

    /// <summary>Planned after the lists above, which it reads: static fields start in the order they are written.</summary>
    private static readonly CellUse[,] Uses = PlanUses();

    private static CellUse[,] PlanUses()
    {
        var uses = new CellUse[Cells, Cells];
        for (var j = 0; j <= 7; j++) uses[9, j] = CellUse.River;
        Fill(uses, 8, 8, 10, 10, CellUse.Lake);
        Fill(uses, 1, 1, 2, 2, CellUse.Landmark);
        Fill(uses, 10, 1, 11, 2, CellUse.Landmark);
        Fill(uses, 1, 9, 2, 9, CellUse.Landmark);
        Fill(uses, 7, 8, 7, 9, CellUse.Landmark);
        Fill(uses, 0, 10, 0, 11, CellUse.Landmark);
        Fill(uses, 3, 7, 4, 8, CellUse.Park);
        uses[6, 8] = CellUse.Landmark;
        uses[2, 5] = CellUse.Landmark;
        uses[5, 5] = CellUse.Landmark;
        uses[6, 2] = CellUse.Landmark;
        foreach (var (i, j) in PocketParks) uses[i, j] = CellUse.Park;
        foreach (var (i, j) in HelipadCells)
            if (uses[i, j] == CellUse.Urban) uses[i, j] = CellUse.Plaza;
        return uses;
    }

    private static void Fill(CellUse[,] uses, int i0, int j0, int i1, int j1, CellUse use)
    {
        for (var i = i0; i <= i1; i++)
            for (var j = j0; j <= j1; j++)
                uses[i, j] = use;
    }
}
