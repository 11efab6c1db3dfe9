using System.Globalization;

namespace SkyLance;

/// <summary>Ammunition counts as the counters show them: the usual counts come from a table, so firing allocates no text.</summary>
internal static class AmmoTexts
{
    private const int Cached = 1000;
    private static readonly string[] Texts = Build();

    public static string Of(int count) => count is >= 0 and < Cached ? Texts[count] : count.ToString(CultureInfo.InvariantCulture);

    private static string[] Build()
    {
        var texts = new string[Cached];
        for (var i = 0; i < Cached; i++) texts[i] = i.ToString(CultureInfo.InvariantCulture);
        return texts;
    }
}
