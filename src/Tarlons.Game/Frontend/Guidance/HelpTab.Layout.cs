/*
 * Builds the help page: a scrolling list of folding headings, some holding rows of controls with
 * their keys and others a paragraph of text. BuildLayout makes the headings through
 * HelpItem.Create, Control and Topic, then wraps the list in a page that starts hidden. It has to
 * run before ShowMe or HideMe, which switch the page it stores. An ArrowPointer added to the
 * page's body drives the arrow at the foot from the list's scroll state.
 */
namespace Tarlons.Game;

public sealed partial class HelpTab
{
    /// <summary>
    /// Null until BuildLayout has run; ShowMe and HideMe use it without a check.
    /// </summary>
    private PageView page = null!;

    /// <summary>
    /// The wording and keys are literals, not read from input bindings or match rules, so a change
    /// to either must be copied into these rows by hand.
    /// </summary>
    public void BuildLayout()
    {
        // Held in a variable because it is opened by code further down; the other headings go
        // straight into the list.
        var batting = HelpItem.Create(
            "Batting",
            Control("Step across", "Drag the batsman sideways", Key.Left, Key.Right),
            Control(
                "Play a stroke",
                "Drag where you want to hit; or hold the arrows and press S",
                Key.Up,
                Key.Down,
                Key.S
            ),
            Control("Hit it in the air", "Stop the loft dial in its bands; or hold A as you play", Key.Space, Key.A),
            Control("Run", "Press RUN", Key.D),
            Control("Turn back", "Press CANCEL", Key.C),
            Control("Dive for the crease", "Press DIVE", Key.V),
            Control("Use a boost", "Press the boost's card", Key.B)
        );
        var topics = ScrollView(
            batting,
            HelpItem.Create(
                "Bowling",
                Control("Set pace and swing or spin", "Click to stop each meter", Key.Space),
                Control("Aim", "Drag the marker on the pitch", Key.Left, Key.Right, Key.Up, Key.Down),
                Control("Fix your aim", "The marker stays where it is", Key.S),
                Control("Bowl a special ball", "Press its name", Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4),
                Control("Boost bowling, or fielding", "Press the boost's card", Key.B, Key.G),
                Control("Set your field", "Press SET FIELD", Key.F),
                Control("Bowl from the other side", "Press the arrows beside the bowler", Key.W)
            ),
            HelpItem.Create(
                "Watching a match",
                Control("Choose a camera", "Press the camera, then one of its views", Key.C, Key.Digit1, Key.Digit6),
                Control("Swing your camera round, or up", "Drag its stick", Key.Left, Key.Right, Key.Up, Key.Down),
                Control("Clear the view", "Press the closed eye", Key.H),
                Control("Open the cards and charts", "Press their names", Key.B, Key.L, Key.O, Key.G, Key.P),
                Control("Fill the screen with a view", "Press the full-screen corners", Key.F),
                Control("Catch up, or leave", "Press RESYNC or LEAVE", Key.R, Key.Q)
            ),
            HelpItem.Create(
                "Reviews, talk and menus",
                Control("Review a decision, or not", "Press YES or NO", Key.Y, Key.N),
                Control("Choose a batsman or a bowler", "Press his row", Key.Up, Key.Down, Key.Space),
                Control("Press a page's gold button", "Its key is shown on it", Key.Enter),
                Control("Answer a question", "Press YES or NO; Enter and Escape also answer", Key.Y, Key.N),
                Control(
                    "Reach any button, or the next field",
                    "Click it; Space presses where the ring is, Enter in play",
                    Key.Tab
                ),
                Control("Send a quick message", "Press the smiling face", Key.E),
                Control("Talk to your opponent", "Hold the microphone", Key.T),
                Control("Mute your opponent", "Press the speaker", Key.M),
                Control(
                    "Go back, or pause a match",
                    "Press the arrow at the top left; the wheel scrolls lists",
                    Key.Escape
                )
            ),
            Topic(
                "Matches",
                "PLAY finds a live opponent. Each side pays the room's entry fee and the winner takes the prize. You can also invite a friend, pair up for two against two, or host a room with spectators."
            ),
            Topic(
                "Rating and leagues",
                "Ranked wins raise your skill rating and losses lower it. Beating a stronger side counts for more. Every 200 points bring a new rank."
            ),
            Topic(
                "Coins and tokens",
                "Coins pay for entry fees and training; you earn them in matches, from the daily reward and from videos. Tokens come from ranked wins and buy coins and boosts."
            ),
            Topic(
                "Your squad",
                "Matches cost stamina, and worn-out players make entry fees dearer. Rotate your eleven, send players to recover, and train them to raise their skills."
            )
        );
        // Create leaves a heading's content hidden, so this one flip opens batting, turns its
        // header gold and points its chevron up. A second flip would close it again.
        batting.FlipItemState();
        var arrow = Icon(Icons.ChevronDoubleDown, 24).Tint(Palette.Gold).At(Anchor.Bottom);
        // BackSelected ignores the press while AndroidBack.isPopUp is set; otherwise it leaves
        // through HideMe, which brings the main menu back.
        page = Page("HELP", BackSelected, topics, arrow);
        // ArrowPointer reads both references in OnStep, so they are set before it joins the node.
        // When the list fits without scrolling, Range is 0 and the arrow is hidden.
        page.Body.MaxWidth(1100).Node.Add(new ArrowPointer { scroll = topics, ArrowImage = arrow });
        Node.Show(page.Hidden());
    }

    /// <summary>
    /// The action has a fixed width of 280, so the mouse icons line up from row to row, and the
    /// mouse text grows to push the keys to the far end. Each key becomes one KeyHint, in the order
    /// given.
    /// </summary>
    private static Box Control(string action, string mouse, params Key[] keys) =>
        Row(
                Label(action, 19).Width(280),
                Icon(Icons.Mouse, 20).Tint(Palette.Muted),
                Note(mouse, 17).Grow(),
                Row(Array.ConvertAll(keys, KeyHint)).Gap(4)
            )
            .Gap(Unit);

    /// <summary>
    /// Goes through the same Create as the control lists, so a text topic also starts closed and
    /// folds the same way.
    /// </summary>
    private static HelpItem Topic(string title, string text) => HelpItem.Create(title, Paragraph(text, 19));
}
