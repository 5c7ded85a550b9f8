using WordSplash.Game.Content.Art;
using WordSplash.Game.Screens;
using WordSplash.Platform;

namespace WordSplash.Game.Gameplay;

/// <summary>The game's fixed vocabulary: paths, names, resources, texts, limits and keys.</summary>
public static class Constants
{
    // Scene-object paths.
    public const string OBJECT_UI = "UI";
    /// <summary>
    /// The slash separates parent from child. Each path is a full literal of its own, so renaming
    /// the parent "UI" means changing every path that starts with it.
    /// </summary>
    public const string OBJECT_KEYBOARD = "UI/Keyboard";
    /// <summary>
    /// WordLogic finds this row once and keeps its position and scale as home values. Each word is
    /// then scaled and shifted from those, so the place the scene gives this object is where words
    /// are centred.
    /// </summary>
    public const string OBJECT_LETTERS = "UI/Letters";
    public const string OBJECT_TEXTS = "UI/Texts";
    public const string OBJECT_SCENE = "Scene";
    public const string OBJECT_PLATFORM = "Scene/Platform";
    public const string OBJECT_SLIDER = "Scene/Slider";
    /// <summary>
    /// Three levels deep: the player is a child of the slider object, so this text has to change
    /// along with OBJECT_SLIDER.
    /// </summary>
    public const string OBJECT_PLAYER = "Scene/Slider/Player";
    public const string OBJECT_SPLASH_ANIM = "Scene/Splash Anim";
    public const string OBJECT_PARTICLES = "Scene/Particles";
    public const string OBJECT_SPLASH_PARTICLE = "Scene/Particles/Splash";
    public const string OBJECT_BUBBLES_PARTICLE = "Scene/Particles/Bubbles";
    public const string OBJECT_AUDIO = "Audio";

    // Object names made from templates, and the children inside them.
    public const string OBJECT_KEY = "Key";
    public const string OBJECT_KEY_BG = "Background";
    public const string OBJECT_KEY_TEXT = "Text";
    public const string OBJECT_KEY_TEXT_SHADOW = "Text Shadow";
    public const string OBJECT_LETTER = "Letter";
    /// <summary>
    /// The same text as the key's and the slide letter's child. That works because a name only has
    /// to tell apart the children of one parent.
    /// </summary>
    public const string OBJECT_LETTER_TEXT = "Text";
    /// <summary>
    /// LetterTemplate draws this child one render queue step before the letter, so the letter
    /// covers its shadow.
    /// </summary>
    public const string OBJECT_LETTER_TEXT_SHADOW = "Text Shadow";
    public const string OBJECT_LETTER_UNDERLINE = "Underline";
    public const string OBJECT_LETTER_UNDERLINE_SHADOW = "Underline Shadow";
    public const string OBJECT_SLIDELETTER = "Slide Letter";
    public const string OBJECT_SLIDELETTER_TEXT = "Text";
    /// <summary>
    /// Here letter and shadow share one render queue; the shadow is set behind by its offset of
    /// -0.01 in z, with the camera at +z.
    /// </summary>
    public const string OBJECT_SLIDELETTER_TEXT_SHADOW = "Text Shadow";

    // Characters.
    public const char LETTER_SPACE = ' ';
    /// <summary>
    /// Also the default value of a char, so a char field nobody has set compares equal to this and
    /// not to LETTER_SPACE.
    /// </summary>
    public const char LETTER_NULL = '\0';

    // Resource paths.
    public const string RES_TEMPLATES = "Templates";
    public const string RES_TEMPLATES_UI = "Templates/UI";
    public const string RES_TEMPLATES_SCENE = "Templates/Scene";
    public const string RES_TEMPLATE_UI_KEY = "Templates/UI/Key";
    /// <summary>
    /// The folder in RES_TEMPLATES_UI followed by the name in OBJECT_LETTER, written out again, so
    /// it does not follow when either of them changes.
    /// </summary>
    public const string RES_TEMPLATE_UI_LETTER = "Templates/UI/Letter";
    public const string RES_TEMPLATE_SCENE_SLIDELETTER = "Templates/Scene/Slide Letter";
    public const string RES_TEXTURES = "Textures";

    /// <summary>The player textures, in the order of the game's animal table; nothing changes the list after it is built.</summary>
    public static readonly List<string> RES_PLAYER_TEXTURES = [.. GameArt.AnimalNames];

    // Clips, layer and scenes.
    public const string ANIM_PLAYER_JUMP = "Player Jump";
    public const string ANIM_PLAYER_SPLASH = "Player Splash";
    public const string LAYER_GUI = "GUI";
    /// <summary>
    /// Where the back key leads from a running game; the controller checks the high score before it
    /// leaves.
    /// </summary>
    public const string SCENE_TITLE = "WordTitle";
    public const string SCENE_MENU = "WordMenu";
    public const string SCENE_GAME = "WordGame";
    /// <summary>
    /// Entered 3.5 seconds after the missing letters have been shown. The score reaches it through
    /// Globals, which outlives the play scene.
    /// </summary>
    public const string SCENE_GAME_OVER = "WordGameOver";

    // Display lines; the labels draw their colour tags.
    public const string UI_TEXT_CATEGORY = "<color=#d5e3edff>Category:</color> <color=#ffffffff>{0}</color>";
    /// <summary>
    /// The visible characters match the coloured line exactly, so the shadow lies under the same
    /// letters; a change of wording belongs in both. The alpha of hex 30 is 48 of 255, about a
    /// fifth.
    /// </summary>
    public const string UI_TEXT_SHADOW_CATEGORY = "<color=#00000030>Category: {0}</color>";
    /// <summary>
    /// {0} is the word number, {1} the score and {2} the high score: 3, 120 and 450 read "Word: 3
    /// Score: 120    High: 450".
    /// </summary>
    public const string UI_TEXT_SCORES = "<color=#ccdce8ff>Word:</color> <color=#ffffffff>{0}</color>    <color=#ccdce8ff>Score:</color> <color=#ffffffff>{1}</color>    <color=#ccdce8ff>High:</color> <color=#ffffffff>{2}</color>";
    public const string UI_TEXT_SHADOW_SCORES = "<color=#00000030>Word: {0}</color>    <color=#00000030>Score: {1}</color>    <color=#00000030>High: {2}</color>";
    public const string UI_TEXT_RESULT_SCORE = "<color=#7eaef1ff>Score:</color> <color=#ffffffff>{0}</color>";
    /// <summary>
    /// Unlike the shadows of the play screen this one is opaque (alpha ff) and gets its darkness
    /// from the colours themselves.
    /// </summary>
    public const string UI_TEXT_SHADOW_RESULT_SCORE = "<color=#0f2036ff>Score:</color> <color=#222222ff>{0}</color>";
    public const string UI_TEXT_RESULT_GUESSED_WORDS = "<color=#7eaef1ff>Words guessed:</color> <color=#ffffffff>{0}</color>";
    public const string UI_TEXT_SHADOW_RESULT_GUESSED_WORDS = "<color=#0f2036ff>Words guessed:</color> <color=#222222ff>{0}</color>";

    // Limits, score and colour.
    public const int SCORE_LETTER = 10;
    /// <summary>
    /// The number of wrong letters that ends the game: the ninth still reopens the keyboard, the
    /// tenth starts the fall. A solved word takes one letter off again.
    /// </summary>
    public const int SLIDE_LETTER_COUNT = 10;
    /// <summary>
    /// The longest word shown at full size. Twelve slots span 11 gaps, so a word of 23 letters with
    /// 22 gaps is scaled by 11 / 22 = 0.5 to fit the same width.
    /// </summary>
    public const int LETTER_COUNT = 12;
    /// <summary>The most characters of a category title the status line shows (a longer one is cut there).</summary>
    public const int TITLE_MAX_CHARS = 48;

    /// <summary>
    /// The most characters of a word the game plays; a longer one is an error of the list. A word over
    /// <see cref="LETTER_COUNT"/> is shown smaller, and at 40 a letter is under a third of its size (about 9
    /// pixels high in the smallest window), the least that still reads. Every slot is a scene object drawn
    /// each frame: 40 cost under 1 ms a frame more than 12 on software GL, 10 000 about 30 ms, 100 000 about 230.
    /// </summary>
    public const int WORD_MAX_CHARS = 40;

    /// <summary>The orange of the letters shown after a lost game: E86524FF.</summary>
    public static readonly Color4 LETTER_MISSING_COLOR = new(0.9098039f, 0.39607844f, 0.14117648f, 1.0f);

    // Sound names, each a sound source under "Audio".
    public const string AUDIO_BOING = "Boing";
    public const string AUDIO_FALLING = "Falling";
    public const string AUDIO_GAME_OVER = "Game Over";
    public const string AUDIO_KEYPRESS = "Keypress";
    public const string AUDIO_MISSING = "Missing";
    /// <summary>
    /// Played at the very end of the solved sequence, right before the next word is drawn.
    /// </summary>
    public const string AUDIO_NEXT = "Next";
    /// <summary>
    /// Played once for each slot revealed, so a letter that occurs twice in the word sounds twice.
    /// </summary>
    public const string AUDIO_SHOW_LETTER = "Show Letter";
    public const string AUDIO_SLIDE = "Slide";
    public const string AUDIO_SPLASH = "Splash";
    public const string AUDIO_CREAK = "Creak";
    public const string AUDIO_SOLVED = "Solved";
    public const string AUDIO_TITLE_MUSIC = "Title Music";

    // Error messages.
    public const string ERROR_NO_KEYBOARD_FILE = "No keyboard text file attached!";
    public const string ERROR_KEYBOARD_PARSE_FAIL = "Parsing keyboard text file failed!";
    public const string ERROR_NO_DATA_FILE = "No data text file attached!";
    public const string ERROR_DATA_PARSE_FAIL = "Parsing data text file failed!";
    public const string ERROR_NO_KEYBOARD_PARENT = "Keyboard parent object not found.";
    public const string ERROR_NO_LETTERS_PARENT = "Letter's parent object not found.";
    public const string ERROR_NO_SLIDELETTERS_PARENT = "Slide letter's parent object not found.";
    public const string ERROR_NO_SPLASH_ANIM_PARENT = "Splash animation parent object not found.";
    public const string ERROR_NO_SPLASH_PARTICLE_PARENT = "Splash particle parent object not found.";
    public const string ERROR_NO_BUBBLES_PARTICLE_PARENT = "Bubbles particle parent object not found.";
    public const string ERROR_NO_PLAYER = "Player object not found.";

    // Menu texts.
    public const string MENU_TEXT_SOUND_EFFECTS = "Sound effects are";
    public const string MENU_TEXT_KEYBOARD_LAYOUT = "Keyboard layout:";
    public const string MENU_TEXT_ON = "<color=yellow>enabled</color>";
    public const string MENU_TEXT_OFF = "<color=red>disabled</color>";

    /// <summary>Beside the sound entry in a run started with --mute: the setting still changes, but nothing plays until the next run.</summary>
    public const string MENU_TEXT_MUTED_RUN = "<color=orange>(muted for this run)</color>";
    public const string MENU_TEXT_LAYOUT_QWERTY = "<color=yellow>QWERTY</color>";
    public const string MENU_TEXT_LAYOUT_ABC = "<color=yellow>ABC</color>";
    public const string MENU_HIGH_SCORE_RESET = "<color=#777777ff>High score has been reset</color>";

    // Stored-settings keys and values.
    public const string PREF_HIGH_SCORE = "High Score";
    /// <summary>
    /// The text is the key under which a value is stored. With a changed key the earlier value is
    /// no longer found, and the high score, for one, would read as its default of 0.
    /// </summary>
    public const string PREF_SOUND_EFFECTS = "Sound Effects";
    public const string PREF_KEYBOARD_LAYOUT = "Keyboard Layout";
    /// <summary>
    /// The layout a fresh process starts with, and the one Globals.ResetToDefaults puts back.
    /// </summary>
    public const string PREF_VALUE_KEYBOARD_ABC = "abc";
    public const string PREF_VALUE_KEYBOARD_QWERTY = "qwerty";
}
