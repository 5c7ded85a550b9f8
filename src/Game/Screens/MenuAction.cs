namespace WordSplash.Game.Screens;

/// <summary>
/// What a settings-menu entry does, declared with the entry in the menu's scene. The menu still acts by
/// place: the entry under the lifted finger is the one whose action runs. A new entry is one action and one
/// line in the menu's scene.
/// </summary>
public abstract class MenuAction
{
    /// <summary>Writes what the entry shows for the current settings; the menu calls it once on creation, in place order.</summary>
    public virtual void Show(WordMenu menu) { }

    /// <summary>What choosing the entry does.</summary>
    public abstract void Act(WordMenu menu);

    /// <summary>Runs in every frame step of the menu, for an entry that changes with time.</summary>
    public virtual void Step(WordMenu menu) { }

    /// <summary>Another entry was chosen: whatever this one was waiting for is given up.</summary>
    public virtual void Cancel(WordMenu menu) { }
}
