namespace Tarlons.Game;

/// <summary>
/// The modal pop-up: a header, a message and up to three buttons, each of which hides it before its action runs. A new
/// show replaces the one that is up. The back key presses the last button; Enter presses a lone button, and a question
/// takes Y and N.
/// </summary>
public sealed partial class PopUpManager : Component
{
    public static PopUpManager instance = null!;

    public int buttonCount;

    protected override void OnWake()
    {
        instance = this;
        BuildLayout();
    }

    // A pop-up that goes with its scene must not leave the back key believing in it.
    protected override void OnDestroy()
    {
        if (buttons[0].Clicked != null)
            ReleaseBackKey();
    }

    public void ShowPopUp(
        string headerMsg,
        string mainMsg,
        string button1Msg,
        Action? action1 = null,
        Align textAnchor = Align.Centre
    ) => Show(headerMsg, mainMsg, textAnchor, [button1Msg], HideMe + action1);

    public void ShowPopUp(
        string headerMsg,
        string mainMsg,
        string button1Msg,
        string button2Msg,
        Action? action1,
        Action? action2 = null
    ) => Show(headerMsg, mainMsg, Align.Centre, [button1Msg, button2Msg], HideMe + action1, HideMe + action2);

    /// <summary>The third button closes the question without answering it.</summary>
    public void ShowPopUp(
        string headerMsg,
        string mainMsg,
        string button1Msg,
        string button2Msg,
        Action? action1,
        Action? action2,
        Action? closeBtnAction
    ) =>
        Show(
            headerMsg,
            mainMsg,
            Align.Centre,
            [button1Msg, button2Msg],
            HideMe + action1,
            HideMe + action2,
            HideMe + closeBtnAction
        );

    /// <summary>A notice that stays up when its button is pressed.</summary>
    public void UpdateNow(string headerMsg, string mainMsg, string button1Msg, Action action1) =>
        Show(headerMsg, mainMsg, Align.Start, [button1Msg], action1);

    public void HideMe()
    {
        PopUp.Visible = false;
        ReleaseBackKey();
        header.Visible = true;
        foreach (var button in buttons)
            button.Clicked = null;
    }

    public void CustomHide() => buttons.ElementAtOrDefault(buttonCount - 1)?.Clicked?.Invoke();

    public void HideMeWithAction() => buttons[0].Clicked?.Invoke();

    public void ShowButtons(int count)
    {
        buttonCount = count;
        foreach (var (index, button) in buttons.Index())
            button.Visible = index < count;
    }

    public void CheckHeader(string msg) => headerTxt.Text = msg.ToUpperInvariant();

    private void Show(string heading, string message, Align alignment, string[] captions, params Action[] listeners)
    {
        HideMe();
        CheckHeader(heading);
        (messageTxt.Text, messageTxt.TextAlign) = (message, alignment);
        ShowButtons(listeners.Length);
        foreach (var (button, caption) in buttons.Zip(captions))
            button.Caption.Text = caption.ToUpperInvariant();
        foreach (var (button, listener) in buttons.Zip(listeners))
            button.Clicked = listener;
        ShowKeys(asks: captions.Length == 2);
        AndroidBack.isPopUp = PopUp.Visible = true;
        AndroidBack.OnBack += CustomHide;
    }

    // The back key keeps its own rules for a pop-up, so no answer takes Escape.
    private void ShowKeys(bool asks)
    {
        if (asks)
        {
            buttons[0].AsYes();
            buttons[1].AsNo(escapes: false);
        }
        else
            buttons[0].WithKey(Key.Enter);
    }

    private void ReleaseBackKey()
    {
        AndroidBack.isPopUp = false;
        AndroidBack.OnBack -= CustomHide;
    }
}
