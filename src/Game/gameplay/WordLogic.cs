/*
 * Publishes this component and the game's other components through static fields, so code
 * elsewhere can reach them without holding a reference. OnCreate fills them in one pass, and
 * before that they are null. Being static, they are shared by all instances: a second WordLogic's
 * OnCreate replaces what the first one stored.
 */
using WordSplash.Platform;

namespace WordSplash.Game;

// Outline only: the static references; the controller is written later.
public sealed class WordLogic : Component
{
    public static WordLogic? self;
    public static WordData? data;
    public static WordKeyboard? keyboard;
    public static WordLetters? letters;
    public static WordResources? resources;
    public static WordScreenFader? screenFader;
    public static WordSlider? slider;
    public static WordSounds? sounds;
    public static WordUI? ui;

    public bool debugMode;

    protected override void OnCreate() => CreateStaticReferences();

    private void CreateStaticReferences()
    {
        self = this;
        data = GetComponent<WordData>();
        keyboard = GetComponent<WordKeyboard>();
        letters = GetComponent<WordLetters>();
        resources = GetComponent<WordResources>();
        screenFader = GetComponent<WordScreenFader>();
        slider = GetComponent<WordSlider>();
        sounds = GetComponent<WordSounds>();
        ui = GetComponent<WordUI>();
    }

    public void OnKeyPress(WordKey key) { }
}
