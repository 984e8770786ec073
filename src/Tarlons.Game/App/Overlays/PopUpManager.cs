namespace Tarlons.Game;

/// <summary>
/// The modal pop-up: a header, a message and up to three buttons, each of which hides it before its action runs. A new
/// show replaces the one that is up. Escape presses the last button, as the back key does; Enter presses a lone button,
/// and a question takes Y and N.
/// </summary>
public sealed partial class PopUpManager : Component
{
    public static ref PopUpManager instance => ref Here.instance;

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
        ShowKeys(asks: captions.Length == 2, closes: listeners.Length == 3);
        AndroidBack.isPopUp = PopUp.Visible = true;
        AndroidBack.OnBack += CustomHide;
    }

    // Escape presses the button that the back key would, the last one shown, by the button's own key: a page that is
    // loading or finding a match holds the back key, and the pop-up over it must still be answered.
    private void ShowKeys(bool asks, bool closes)
    {
        if (asks)
        {
            buttons[0].AsYes();
            buttons[1].AsNo(escapes: !closes);
        }
        else
            buttons[0].WithKey(Key.Enter).SecondShortcut = Key.Escape;
    }

    private void ReleaseBackKey()
    {
        AndroidBack.isPopUp = false;
        AndroidBack.OnBack -= CustomHide;
    }

    private sealed partial class WorldState
    {
        public PopUpManager instance = null!;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
