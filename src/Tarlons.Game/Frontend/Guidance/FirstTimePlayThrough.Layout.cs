/*
 * Builds the guided tour's hints, its blocker and its skip button, and ties two of the hints to
 * the main menu's controls. The place of a hint in Helpers is its number, which ShowHelpers,
 * HideHelpers and the class's constants rely on. Read hints lead on to the next number by
 * themselves, while Press hints wait for their target and then only hide. BuildLayout has to run
 * before a tour begins, because beginning one hides and fills the controls made here.
 */
namespace Tarlons.Game;

public sealed partial class FirstTimePlayThrough
{
    public Box Blocker = null!;
    public Button SkipButton = null!;

    /// <summary>
    /// Left blank by the cards below; SetBadgeDetails fills these whenever a tour begins.
    /// </summary>
    public TeamFlag ThreeHalfFlagBG = null!;
    public Picture SRBadge = null!,
        SrBadgeNumber = null!,
        TeamBackBG = null!,
        TeamJersey = null!;
    public Label TeamNameThree = null!,
        BadgeName = null!,
        SkillRate = null!;

    public void BuildLayout(MainMenu menu)
    {
        // Stands between hints 0 and 1 without a number of its own; ShowHelpers(1) hides it.
        HelpZeroOne = Hint.Create(
            "Start unranked",
            "Unranked matches are for coins alone: your rating is safe.",
            () => ShowHelpers(1),
            true
        );
        // A new hint shifts the ones after it, so the numbers passed here, the class's constants
        // and the callers' indices must move too. Entry 8 has no text because ShowHelpers(8) opens
        // the squad bar instead; it keeps the later hints at their numbers.
        Helpers =
        [
            Press(0, "Your first match", "Press PLAY to meet a live opponent."),
            Press(1, "Choose a room", "Each side pays the room's entry fee, and the winner takes the prize."),
            Hint.Create("Finding an opponent", "We are looking for another player. You can cancel at any time.", null),
            Hint.Create("The line-ups", "Here are the two teams. The toss comes next. Good luck!", null),
            Read(
                4,
                "Your league",
                "Ranked wins raise your skill rating. Every 200 points bring a new badge.",
                LeagueCard()
            ),
            Read(5, "Your team", "Your eleven play under this flag and in this shirt.", TeamCard()),
            Press(6, "Meet your squad", "Open MY SQUAD to pick your eleven and their kit."),
            Read(7, "Your kit", "Choose the shirt that your team wears. More designs unlock as you play matches."),
            Hint.Create("Your squad", "", null),
            Read(9, "Playing eleven", "These players take the field, in batting order."),
            Read(10, "Stamina", "Matches tire your players. Rest them, or send them to recover."),
            Read(11, "Skills", "Training raises a player's batting, bowling and fielding."),
            Press(12, "Change the team", "Open the squad editor to change your eleven."),
            Read(13, "The eleven", "Your eleven needs a captain, a wicket-keeper and enough bowlers."),
            Read(14, "The bench", "The rest of your squad waits here."),
            Read(15, "Swap players", "Choose one player and then another to swap them."),
            Read(
                16,
                "Captain and keeper",
                "Swap out your captain or your keeper, and his role passes to another player."
            ),
            Press(17, "All set", "Close the editor when you are happy with your team."),
            Hint.Create("Over to you", "That is the tour. Enjoy your cricket!", () => HideHelpers(18)),
        ];
        Helpers[0].Target = menu.PlayEntry;
        Helpers[6].Target = menu.SquadEntry;
        // The hint goes first, so that a due squad tutorial has already given way to the
        // on-boarding stage when the squad entry's own handler runs. That handler is looked up at
        // the press, so it may be set after this layout is built.
        Helpers[6].TargetPressed = () =>
        {
            HideSrExplanation(6);
            menu.SquadEntry.Clicked?.Invoke();
        };

        // A hint blocks all but its target by itself; this covers the moments between two hints.
        Blocker = Stack()
            .Blocking()
            .ShownWhen(() => !HelpZeroOne.Visible && !Helpers.Any(hint => hint.Visible))
            .Hidden();
        // The back key leaves the tour as SKIP does, and goes on from the league card, which offers no skip.
        SkipButton = Button("SKIP", null, Icons.SkipNext).Small().Height(44).WithKey(Key.K).Hidden();
        // Only the starting value: OnLateStep takes the key away while the lit control answers to
        // it, and gives it back afterwards.
        SkipButton.SecondShortcut = Key.Escape;
        Helpers[LeagueIntroduction].Next.SecondShortcut = Key.Escape;
        Node.Show(Blocker, Helpers, HelpZeroOne, SkipButton);
    }

    /// <summary>
    /// The number must match the hint's place. Read(4) leads to ShowHelpers(5), which hides hint 4
    /// and shows hint 5; a wrong number would leave the old card up.
    /// </summary>
    private Hint Read(int index, string title, string text, Child extra = default) =>
        Hint.Create(title, text, () => ShowHelpers(index + 1), extra: extra);

    /// <summary>
    /// Hides its own card and the blocker without showing the next hint, which is left to whoever
    /// calls ShowHelpers later.
    /// </summary>
    private Hint Press(int index, string title, string text) =>
        Hint.Create(title, text, () => HideHelpers(index), awaitsTarget: true);

    /// <summary>
    /// Sets the badge fields while the Helpers list is being built, so they exist before
    /// SetBadgeDetails writes to them.
    /// </summary>
    private Picture LeagueCard() =>
        Strip(
                SrCalculation.Badge(120, out SRBadge, out SrBadgeNumber),
                Column(BadgeName = Heading("", 30), Overline("Skill rating"), SkillRate = Figure()).Gap(0).Grow()
            )
            .Pad(16);

    private Picture TeamCard() =>
        Card(
                TeamBackBG = Picture(null, 0).Cover().Rounded(12).Faded(0.06f),
                Row(ThreeHalfFlagBG = TeamFlag(132), TeamJersey = Picture(null, 88)),
                TeamNameThree = Heading().Wide()
            )
            .Tint(Palette.Raised)
            .Centred();
}
