namespace WordSplash.Game.Content;

/// <summary>Colour source for the rasteriser; structs so the inner loop is specialised per kind.</summary>
internal interface IPaint
{
    ArtColor At(float x, float y);
}
