namespace WordSplash.Desktop;

/// <summary>What a wait-until command waits for.</summary>
internal enum ScriptCondition
{
    /// <summary>The active scene's keyboard takes touches and typed keys.</summary>
    KeyboardOpen,

    /// <summary>The active scene is the named one.</summary>
    Scene,

    /// <summary>The named object's report line holds a text.</summary>
    ObjectHas,
}
