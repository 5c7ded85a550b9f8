using WordSplash.Platform;

namespace WordSplash.Game.Content.Art;

/// <summary>Every texture the game paints for itself, looked up by name.</summary>
public static class GameArt
{
    /// <summary>
    /// The animals the player can be: the one list of them. The player textures are these, in this order;
    /// a new animal is its art file (256 × 256, standing on the bottom edge) and one line here.
    /// </summary>
    private static readonly (string Name, Func<string, Texture2D> Make)[] Animals =
    [
        ("Player Chicken", ChickenArt.Create),
        ("Player Cow", CowArt.Create),
        ("Player Elephant", ElephantArt.Create),
        ("Player Goat", GoatArt.Create),
        ("Player Hippo", HippoArt.Create),
        ("Player Horse", HorseArt.Create),
        ("Player Owl", OwlArt.Create),
        ("Player Penguin", PenguinArt.Create),
        ("Player Pig", PigArt.Create),
        ("Player Zebra", ZebraArt.Create),
    ];

    private static readonly (string Name, Func<string, Texture2D> Make)[] Makers =
    [
        .. Animals,
        .. Array.ConvertAll(Animals, a => (WorriedName(a.Name), a.Make)),
        ("Water", WaterArt.Create),
        ("Sky", SkyArt.CreateSky),
        ("Platform", PlatformArt.Create),
        ("Key Tile", InterfaceArt.CreateKeyTile),
        ("Key Tick", InterfaceArt.CreateKeyTick),
        ("Key Cross", InterfaceArt.CreateKeyCross),
        ("Soft Shadow", InterfaceArt.CreateSoftShadow),
        ("Underline", InterfaceArt.CreateUnderline),
        ("Droplet", InterfaceArt.CreateDroplet),
        ("Bubble", InterfaceArt.CreateBubble),
        ("Cloud", SkyArt.CreateCloud),
        ("White", InterfaceArt.CreateWhite),
        ("Button", InterfaceArt.CreateButton),
        ("Spray", InterfaceArt.CreateSpray),
        ("Ring", InterfaceArt.CreateRing),
        ("Foam", InterfaceArt.CreateFoam),
        ("Sweat", InterfaceArt.CreateSweat),
        ("Confetti", InterfaceArt.CreateConfetti),
        ("Spark", CelebrationArt.CreateSpark),
        ("Burst", CelebrationArt.CreateBurst),
        ("Card", CelebrationArt.CreateCard),
    ];

    public static IReadOnlyList<string> Names { get; } = Array.ConvertAll(Makers, m => m.Name);

    /// <summary>The player textures' names, in the order of the animal table.</summary>
    public static IReadOnlyList<string> AnimalNames { get; } = Array.ConvertAll(Animals, m => m.Name);

    /// <summary>The name of the worried look of a player texture ("Player Pig" → "Worried Pig"), shown when the water comes close.</summary>
    public static string WorriedName(string player)
    {
        ArgumentNullException.ThrowIfNull(player);
        const string Prefix = "Player ";
        return WorriedPrefix + (player.StartsWith(Prefix, StringComparison.Ordinal) ? player[Prefix.Length..] : player);
    }

    /// <summary>How the name of an animal's worried look begins; the animal's art paints its worried face under it.</summary>
    public const string WorriedPrefix = "Worried ";

    /// <summary>Paints the named texture, or returns null when the name is not one of ours.</summary>
    public static Texture2D? Create(string name)
    {
        foreach (var (n, make) in Makers)
            if (string.Equals(n, name, StringComparison.Ordinal)) return make(n);
        return null;
    }
}
