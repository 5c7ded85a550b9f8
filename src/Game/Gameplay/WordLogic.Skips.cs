using WordSplash.Game.Letters;
using WordSplash.Platform;

namespace WordSplash.Game.Gameplay;

// The waits a player may cut short: the celebration of a solved word (a tap anywhere or Confirm goes straight
// to the next word) and the end of a lost game (straight to the results). Letters typed meanwhile are no
// skip: they wait for the next word. Left alone, both run exactly as long as ever.
public sealed partial class WordLogic
{
    private bool skipped;
    private bool letterTaken;
    private Sequence? jump;

    /// <summary>Whether the player asks to skip in this frame: a touch began or Confirm, unless it answers the question to leave.</summary>
    private bool SkipAsked => !asking && answeredFrame != Clock.Frame && TapBegan && GetComponent<PausePanel>() is not { TookTapThisFrame: true };

    /// <summary>
    /// Starts a part that the player may cut short and returns the sequence to wait for: it ends with the part,
    /// or stops the part where it stands at the first skip (then <see cref="skipped"/> is true).
    /// </summary>
    private Sequence Skippable(IEnumerator<Wait> part)
    {
        skipped = false;
        Sequence running = StartSequence(part);
        return StartSequence(Watch(running));
    }

    // Started just after the part, so in each pass it looks in after the part's own step: every part here
    // ends on a wait of its own, and the watch then ends in that same pass, as an unwatched part would.
    private IEnumerator<Wait> Watch(Sequence part)
    {
        while (!part.IsDone)
        {
            if (SkipAsked)
            {
                skipped = true;
                Scene.Sequences.Stop(part);
                yield break;
            }
            yield return Wait.NextFrame;
        }
    }

    /// <summary>
    /// A skipped celebration ends the way a whole one would: the jump is cut (the animal lands on its own), the
    /// banner and the burst go, and one letter comes back off the platform, in the background while the next word is played.
    /// </summary>
    private void EndCelebrationNow()
    {
        if (jump != null) Scene.Sequences.Stop(jump);
        GetComponent<SolvedCelebration>()?.Stop();
        if (!letterTaken && slider != null && slider.SlideLetters.Count > 0) removal = StartSequence(TakeLetterBack(removal));
    }

    private IEnumerator<Wait> TakeLetterBack(Sequence? before)
    {
        if (before is { IsDone: false }) yield return Wait.For(before);
        if (slider != null && slider.SlideLetters.Count > 0) yield return Wait.For(StartSequence(slider.RemoveLastLetter()));
    }

    /// <summary>A lost game skipped before its reveal has ended still shows the word: every hidden slot at once, in orange.</summary>
    private void ShowMissingLettersNow()
    {
        if (letters == null) return;
        foreach (WordLetter? slot in letters.Letters)
        {
            if (slot == null || slot.TextVisible) continue;
            slot.SetTextColor(Access.HighContrast.MissingColor);
            if (Access.AccessSettings.MissedMarks.On) slot.MarkMissed();
            StartSequence(slot.Show(0f));
        }
    }
}
