using WordSplash.Platform;

namespace WordSplash.Game.Support;

/// <summary>Gives the screen label on its object a colour once, on creation.</summary>
public sealed class ScreenLabelColor : Component
{
    public Color4 color = Color4.White;

    protected override void OnCreate()
    {
        Material? material = GetComponent<ScreenLabel>()?.Material;
        if (material != null) material.Color = color;
    }
}
