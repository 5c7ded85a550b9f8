using WordSplash.Game.Content;
using WordSplash.Game.Lists;
using WordSplash.Platform;

namespace WordSplash.Game.Screens;

/// <summary>
/// Takes files dropped onto the window on the screens around the lists (title, settings, lists): each is
/// checked and copied (<see cref="ListDrop"/>), and the lists screen opens at once with the list offered, or
/// its problems shown. A drop during a game waits for one of these screens.
/// </summary>
public sealed class ListDropTaker : Component
{
    public GameContent? content;

    protected override void OnFrame()
    {
        if (content == null || Input.Dropped.Count == 0) return;
        // One file a frame; a second dropped with it is offered once the screen has opened again.
        if (!Input.Dropped.TryTake(out string path)) return;
        ShelfList? list = ListDrop.Take(content, path, content.Language, out string notice);
        content.Offer = new ListOffer(notice, list);
        Engine.LoadScene(ListScenes.SCENE_LISTS);
    }
}
