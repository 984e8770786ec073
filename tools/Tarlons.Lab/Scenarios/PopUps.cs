/*
 * Checks which callbacks a pop-up runs by having each one append a word to a string kept per
 * world. Pop-ups are staged on one device and answered by click or Escape, then the local Expect
 * compares the whole string and empties it for the next case.
 */
namespace Tarlons.Lab;

/// <summary>A press runs the action of the pop-up that is showing and no other, by mouse and by the back key.</summary>
public sealed class PopUps : Scenario
{
    // Each device has its own copy of this.
    private static ref string done => ref Here.done;

    private static PopUpManager PopUp => PopUpManager.instance;

    public override string Name => "pop-ups";

    public override void Play(Simulation lab)
    {
        var asha = lab.AddDevice("Asha");
        asha.OpenEmptyScene();
        // Adds "left " only when back is pressed with no pop-up up, so a stray word shows that
        // Escape got past a question.
        asha.Stage(() => AndroidBack.OnBack += () => done += AndroidBack.isPopUp ? "" : "left ");

        asha.Stage(() => PopUp.ShowPopUp("", "Buy?", "Yes", "No", Note("bought")));
        asha.Stage(() => PopUp.ShowPopUp("", "Share?", "Yes", "No", Note("shared")));
        asha.Click("YES");
        Expect("shared ");

        // Escape takes the No action, which itself opens a second pop-up; that one must survive
        // the closing of the first.
        asha.Stage(() =>
            PopUp.ShowPopUp("", "Save?", "Yes", "No", Note("saved"), () =>
                PopUp.ShowPopUp("", "Discarded", "OK", Note("read"))
            )
        );
        asha.Press(Key.Escape);
        asha.Click("OK");
        Expect("read ");

        // With a third action given, Escape runs it and not No's; the second Escape finds no
        // pop-up, hence "closed left ".
        asha.Stage(() => PopUp.ShowPopUp("", "Rejoin?", "Yes", "No", Note("rejoined"), Note("stayed"), Note("closed")));
        asha.Press(Key.Escape);
        asha.Press(Key.Escape);
        Expect("closed left ");

        // A page that is loading holds the back key, but a question over it still answers to Escape.
        asha.Stage(() => LoadingScreen.Instance.ShowMe(Tips.None, "Wait"));
        asha.Press(Key.Escape);
        asha.Stage(() => PopUp.ShowPopUp("", "Learn the controls?", "Yes", "No", Note("learnt"), Note("declined")));
        asha.Press(Key.Escape);
        asha.Stage(() => PopUp.ShowPopUp("", "Rejoin?", "Yes", "No", Note("rejoined"), Note("stayed"), Note("closed")));
        asha.Press(Key.Escape);
        asha.Stage(() => PopUp.ShowPopUp("", "No connection", "OK", Note("read")));
        asha.Press(Key.Escape);
        Expect("declined closed read ");
        asha.Stage(() =>
            PopUp.ShowPopUp("", "Cancel?", "Yes", "No", LoadingScreen.Instance.HideMe + Note("cancelled"))
        );
        asha.Click("YES");
        Expect("cancelled ");

        // The update notice stays up after its action runs, so Escape and then the click give
        // "update" twice.
        asha.Stage(() => PopUp.UpdateNow("Update required!", "A newer game is out.", "Update", Note("update")));
        asha.Press(Key.Escape);
        asha.Click("UPDATE");
        Expect("update update ");

        void Expect(string actions)
        {
            // An exact match also catches extra, repeated or misordered actions.
            Check.Equal(actions, asha.Read(() => done));
            asha.Stage(() => done = "");
        }
    }

    private static Action Note(string action) => () => done += action + " ";

    private sealed class WorldState
    {
        public string done = "";
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
