using System.Numerics;
using WordSplash.Game.Gameplay;
using WordSplash.Platform;

namespace WordSplash.Game.Slider;

// A game that goes on from where it was kept: its letters stand on the platform at once, pushed as far as
// they had pushed it, with no sound and no move.
public sealed partial class WordSlider
{
    /// <summary>Puts these missed letters on the platform at once, first miss first; never the tenth.</summary>
    public void PlaceLetters(string missed)
    {
        ArgumentNullException.ThrowIfNull(missed);
        if (parent == null || player == null) return;
        foreach (char c in missed)
        {
            if (slideLetters.Count >= Constants.SLIDE_LETTER_COUNT - 1) break;
            Vector3 p = player.LocalPosition;
            int k = slideLetters.Count + 1;
            WordSlideLetter? letter = InstantiateLetter(c, new Vector3(p.X - (k * letterDistance + playerGap), p.Y, p.Z));
            if (letter == null) break;
            slideLetters.Add(letter);
            letter.ShowNow();
            parent.LocalPosition += new Vector3(letterDistance, 0f, 0f);
        }
        targetPosition = parent.LocalPosition;
        state = WordSliderState.None;
    }

    /// <summary>Puts the animal of that texture name on the player; false when no loaded texture has the name.</summary>
    public bool SetPlayerTexture(string name)
    {
        List<Texture2D>? textures = WordLogic.resources?.playerTextures;
        Material? material = player?.GetComponent<Renderer>()?.Material;
        if (textures == null || material == null) return false;
        foreach (Texture2D? texture in textures)
        {
            if (texture == null || texture.Name != name) continue;
            material.MainTexture = texture;
            Globals.GLOBAL_PLAYER_TEXTURE = texture.Name;
            return true;
        }
        return false;
    }
}
