using SkyLance.Engine.UI;
using SkyLance.Game.Frontend;

// Paints the front end's full-screen pictures and writes the PNG copies the game loads at start-up. Run it from
// the repository's root after changing how one is painted: `dotnet run --project tools/ArtBaker`. It also writes
// the desktop icon the release builds install, into tools/release.
var folder = args.Length > 0 ? args[0] : Path.Combine("src", "Game", "frontend", "art");
if (!Directory.Exists(folder))
{
    Console.Error.WriteLine($"art-baker: no folder '{Path.GetFullPath(folder)}'; run from the repository's root or name the folder");
    return 2;
}
foreach (var painting in FrontendPaintings.All)
{
    var path = Path.Combine(folder, painting.FileName);
    using (var file = File.Create(path)) Pictures.WritePng(painting.Paint(), file);
    Console.WriteLine($"{path}: {painting}, {new FileInfo(path).Length} bytes");
}
var iconFolder = Path.Combine("tools", "release");
if (Directory.Exists(iconFolder))
{
    var iconPath = Path.Combine(iconFolder, DesktopIcon.FileName);
    using (var file = File.Create(iconPath)) Pictures.WritePng(DesktopIcon.Paint(), file);
    Console.WriteLine($"{iconPath}: desktop icon, {new FileInfo(iconPath).Length} bytes");
}
return 0;
