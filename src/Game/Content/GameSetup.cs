using WordSplash.Platform;
using WordSplash.Game.Content.Scenes;
using WordSplash.Game.Content.Templates;
using WordSplash.Game.Gameplay;

namespace WordSplash.Game.Content;

/// <summary>Everything the host needs to run the game: the scene list and the resources.</summary>
public static class GameSetup
{
    public const string WORDS_FILE = "words.json";
    public const string KEYBOARD_FILE = "keyboard.json";

    /// <summary>
    /// The scene list, the title first. The data files are read here, once; one that cannot be read is
    /// reported and given to the scene as missing, which the components report again in their own words.
    /// </summary>
    public static SceneRegistry CreateScenes(GameOptions options, ILog log)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(log);
        var content = new GameContent(options,
            options.WordsText != null
                ? new TextAsset(Path.GetFileName(options.WordsFile ?? WORDS_FILE), options.WordsText)
                : ReadData(options.WordsFile ?? Path.Combine(options.DataDirectory, WORDS_FILE), log),
            ReadData(Path.Combine(options.DataDirectory, KEYBOARD_FILE), log));
        var scenes = new SceneRegistry();
        // A muted run that starts elsewhere than the title is muted too.
        if (options.Mute) Globals.SETTING_SOUND_EFFECTS = false;
        scenes.Add(Constants.SCENE_TITLE, scene => TitleScene.Build(scene, content));
        scenes.Add(Constants.SCENE_MENU, MenuScene.Build);
        scenes.Add(Constants.SCENE_GAME, scene => PlayScene.Build(scene, content));
        scenes.Add(Constants.SCENE_GAME_OVER, GameOverScene.Build);
        return scenes;
    }

    /// <summary>Templates, textures and sounds by path; textures and sounds are made on first use.</summary>
    public static void RegisterResources(ResourceRegistry resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        resources.Add(Constants.RES_TEMPLATE_UI_KEY, KeyTemplate.Create());
        resources.Add(Constants.RES_TEMPLATE_UI_LETTER, LetterTemplate.Create());
        resources.Add(Constants.RES_TEMPLATE_SCENE_SLIDELETTER, SlideLetterTemplate.Create());
        foreach (string name in GeneratedContent.TextureNames)
            resources.AddFactory(Constants.RES_TEXTURES + "/" + name, () => GeneratedContent.Texture(name));
        foreach (string name in GeneratedContent.SoundNames)
            resources.AddFactory(GameResources.RES_SOUNDS + "/" + name, () => GeneratedContent.Sound(name));
    }

    private static TextAsset? ReadData(string path, ILog log)
    {
        TextAsset? asset = TextAsset.FromFile(path, out string? error);
        if (asset == null) log.Error("Cannot read " + path + ": " + error);
        return asset;
    }
}
