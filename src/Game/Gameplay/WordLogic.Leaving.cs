using WordSplash.Platform;

namespace WordSplash.Game.Gameplay;

// The back key in a game asks first: a small panel over the play screen says "Leave this game?". The back key
// again, or Confirm, leaves for the title as the back key alone once did; any other input closes the panel and
// the game goes on. The game does not stop meanwhile; the keyboard is only held, so the answer is not a guess.
public sealed partial class WordLogic
{
    /// <summary>The panel's plate and texts, hidden until the question is asked; scene data. Without a question label the back key leaves at once.</summary>
    public ScreenImage? leavePlate;
    public ScreenLabel[] leaveTexts = [];

    private bool asking;
    private int typedWhenAsked;
    private long answeredFrame = -1;

    /// <summary>Whether the question to leave the game stands over the screen.</summary>
    public bool IsAsking => asking;

    /// <summary>The back key and the answer to the question, first in every frame step.</summary>
    private void AskOrLeave()
    {
        if (asking)
        {
            Answer();
            return;
        }
        if (!Input.Pressed(InputAction.Back) || !IsStarted) return;
        if (leaveTexts.Length == 0) Leave();
        else Ask();
    }

    private void Ask()
    {
        asking = true;
        typedWhenAsked = Input.TypedAhead.Count;
        if (keyboard != null) keyboard.Held = true;
        ShowQuestion(true);
    }

    private void Answer()
    {
        // The game was lost meanwhile: there is no game to leave any more, and the results come as they would.
        if (!IsStarted)
        {
            CloseQuestion();
            return;
        }
        if (Input.Pressed(InputAction.Back) || Input.Pressed(InputAction.Confirm))
        {
            CloseQuestion();
            Leave();
            return;
        }
        bool typed = Input.TypedAhead.Count != typedWhenAsked;
        if (!typed && !AnyOtherInput()) return;
        // A letter typed as the answer is no guess.
        if (typed) keyboard?.DropTypedAhead();
        CloseQuestion();
        answeredFrame = Clock.Frame;
    }

    private bool AnyOtherInput()
    {
        if (Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Began) return true;
        if (Input.Scroll != 0f) return true;
        for (int i = 0; i < InputState.ActionCount; i++)
            if (Input.Pressed((InputAction)i)) return true;
        return false;
    }

    private void CloseQuestion()
    {
        asking = false;
        if (keyboard != null) keyboard.Held = false;
        ShowQuestion(false);
    }

    private void ShowQuestion(bool b)
    {
        if (leavePlate != null) leavePlate.Enabled = b;
        foreach (ScreenLabel label in leaveTexts) label.Enabled = b;
    }

    /// <summary>Keeps the high score and fades out to the title.</summary>
    private void Leave()
    {
        CheckHighScore();
        CountLeft();
        StartSequence(HideScene(Constants.SCENE_TITLE));
    }
}
