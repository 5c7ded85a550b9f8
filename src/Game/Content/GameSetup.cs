using WordSplash.Game.Content.Scenes;
using WordSplash.Game.Content.Templates;
using WordSplash.Game.Gameplay;
using WordSplash.Game.Languages;
using WordSplash.Game.Lists;
using WordSplash.Platform;

namespace WordSplash.Game.Content;

/// <summary>Everything the host needs to run the game: the scene list and the resources.</summary>
public static class GameSetup
{
    public const string WORDS_FILE = "words.json";
    public const string KEYBOARD_FILE = "keyboard.json";

    /// <summary>The scene list, the title first, on the data folder as <see cref="LoadData"/> reads it here.</summary>
    public static SceneRegistry CreateScenes(GameOptions options, ILog log) => CreateScenes(options, LoadData(options, log), log);

    /// <summary>The scene list, the title first, on the data folder already read (each of its problems said once, there).</summary>
    public static SceneRegistry CreateScenes(GameOptions options, GameData data, ILog log)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(log);
        var content = new GameContent(options, data, log);
        var scenes = new SceneRegistry();
        // A muted run is muted in every scene, the title music included; the stored setting is left alone.
        Globals.RUN_MUTED = options.Mute;
        // A word list that names its language plays in it for the run, whatever the settings say.
        if (content.WordsLanguage != null) LanguageSettings.PlayRunIn(content.WordsLanguage, content.Languages);
        else Globals.RUN_LANGUAGE = null;
        // A language written right to left turns every screen text with it.
        scenes.TextRightToLeft = () => content.Language.Rules.RightToLeft;
        scenes.Add(Constants.SCENE_TITLE, scene => TitleScene.Build(scene, content));
        scenes.Add(Constants.SCENE_MENU, scene => MenuScene.Build(scene, content));
        scenes.Add(Constants.SCENE_GAME, scene => PlayScene.Build(scene, content));
        scenes.Add(Constants.SCENE_GAME_OVER, scene => GameOverScene.Build(scene, content));
        scenes.Add(Progress.WordStatistics.SCENE_STATISTICS, scene => StatisticsScene.Build(scene, content));
        scenes.Add(ListScenes.SCENE_LISTS, scene => ListsScene.Build(scene, content));
        scenes.Add(ListScenes.SCENE_OWN_WORD, scene => OwnWordScene.Build(scene, content));
        scenes.Add(AccessScene.Name, scene => AccessScene.Build(scene, content));
        // Every scene is built for the accessibility choices of the moment.
        scenes.BeforeBuild = scene => Access.AccessSettings.Load(scene.Engine.Settings);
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

    /// <summary>keyboard.json, the languages and their word lists, read and checked; see <see cref="GameData"/>.</summary>
    public static GameData LoadData(GameOptions options, ILog log) => GameData.Load(options, log);

    /// <summary>The languages of the data folder on the layouts of its keyboard.json.</summary>
    public static LanguageCatalog LoadLanguages(GameOptions options, ILog log) => LoadData(options, log).Languages;

    internal static TextAsset? ReadData(string path, ILog log)
    {
        TextAsset? asset = TextAsset.FromFile(path, out string? error);
        if (asset == null) log.Error("Cannot read " + path + ": " + error);
        return asset;
    }
}
