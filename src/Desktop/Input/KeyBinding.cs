using Raylib_cs;
using WordSplash.Platform;

namespace WordSplash.Desktop;

/// <summary>One row of the key table: the key gives the action when it goes down, unless Alt is held and the row says not with Alt.</summary>
internal readonly record struct KeyBinding(KeyboardKey Key, InputAction Action, bool NotWithAlt = false);
