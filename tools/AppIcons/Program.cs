using WordSplash.AppIcons;
using WordSplash.Game.Content;
using WordSplash.Game.Content.Art;
using WordSplash.Platform;

// Paints the application icon from the game's own art at every size a desktop asks for and writes it as
// PNG files (Linux, the window), a Windows .ico and a macOS .icns. Usage: WordSplash.AppIcons OUTDIR
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: WordSplash.AppIcons OUTDIR");
    return 2;
}
string dir = args[0];
Directory.CreateDirectory(dir);
Texture2D animal = GeneratedContent.Texture(GameIcon.ANIMAL_TEXTURE)
    ?? throw new InvalidOperationException("no texture " + GameIcon.ANIMAL_TEXTURE);
var pngs = new Dictionary<int, byte[]>();
foreach (int size in GameIcon.Sizes)
{
    pngs[size] = PngFile.Encode(GameIcon.Paint(size, animal));
    File.WriteAllBytes(Path.Combine(dir, "icon-" + size + ".png"), pngs[size]);
}
File.WriteAllBytes(Path.Combine(dir, "WordSplash.ico"), IcoFile.Encode([16, 24, 32, 48, 64, 128, 256], s => pngs[s]));
// macOS alone asks for 1024 px (its Retina 512 pt); the window and the other systems stop at 512.
pngs[1024] = PngFile.Encode(GameIcon.Paint(1024, animal));
File.WriteAllBytes(Path.Combine(dir, "WordSplash.icns"), IcnsFile.Encode(pngs));
Console.WriteLine("icons written to " + dir);
return 0;
