using System.Globalization;

namespace Tarlons.Lab;

/// <summary>The end of a ranked match that was won, and of one forfeited, staged with made-up figures.</summary>
public sealed class ResultExhibit : Exhibit
{
    public override string Name => "result";
    public override Wing Wing => Wing.Pages;

    public override void Play(Simulation lab)
    {
        var (asha, ben) = lab.MeetNewPlayers();
        asha.Until(() => ManageScene.activeSceneName() == ManageScene.Ground, 60);
        lab.Run(2);

        asha.Stage(() =>
        {
            LoadingScreen.Instance.HideMe();
            CONTROLLER.UserGameMode = WagerRoom.Ranked;
            // A room whose prize runs to four figures, so that the earnings show how they group their digits.
            CONTROLLER.UserWagerRoom = CountyOval;
            StageInnings(side: 0, [19, 9, 3], wickets: 1);
            StageInnings(side: 1, [14, 6, 4], wickets: 2);
            (MissionsController.playerScore, MissionsController.foursThisMatch, MissionsController.sixesThisMatch) = (
                31,
                3,
                2
            );
            (MissionsController.wicketsTakenThisMatch, MissionsController.bowledWickets) = (2, 1);
            MultiplayerManager.Instance.GameModelScript.GameOverScreenScript.ShowMe();
        });
        asha.Click("Later");
        // The ratings count up and down for a few seconds; the picture shows them where they end.
        asha.Until(() => RatingsCounted() is null, 10);
        asha.Shot("won", settle: 1);
        var midCount = asha.Read(RatingsCounted);
        Check.That(midCount is null, $"the result page's picture shows a rating mid-count: {midCount}");
        // The opponent is new, at the floor of the ratings, so the loss leaves his rating where it was.
        var unmoved = ChangesOfNothing(asha);
        Check.That(unmoved is null, $"the result page shows a change of nothing beside a rating: {unmoved}");
        // The summary opens by its key as by the mouse, for a player with the keyboard alone.
        asha.PressKeyOf("MATCH SUMMARY");
        asha.Expect("Match summary");
        asha.Shot("summary");
        // Nobody was presented on the ground, so the summary names no man of the match.
        Check.That(!asha.Sees("Man of the Match"), "the summary names a man of the match");
        asha.Click("Back");
        asha.Click("NEXT");
        asha.Shot("earnings");
        Check.That(
            asha.Read(EmptyBandOfTotals) is null,
            $"the earnings leave {asha.Read(EmptyBandOfTotals)} of their card empty"
        );
        GroupedDigits.Hold(asha.Hand.Texts.Select(seen => seen.Text), "the earnings page");
        // As the server answers for one of too many matches between the two in a day.
        asha.Stage(() =>
        {
            MatchWorth.Take(Json.Parse("""{"counted":0,"rated":0,"opprated":0}"""));
            SportingBonusController.instance.CountAsTheServerDoes();
        });
        foreach (var (width, height) in new[] { (1280, 720), (1024, 768), (1920, 1080), (2560, 1080) })
        {
            asha.World.ScreenSize = new(width, height);
            var size = width == 1280 ? "" : $"-{width}";
            asha.Shot($"earnings-for-nothing{size}", settle: 1);
            var hole = asha.Read(EmptyBandOfTotals);
            Check.That(
                hole is null,
                $"at {width} x {height}, the earnings of a match played for nothing leave {hole} of their card empty"
            );
        }
        asha.World.ScreenSize = new(1280, 720);
        Check.That(
            !asha.CanClick("CLAIM"),
            $"the earnings page of a match played for nothing offers CLAIM for {asha.Read(() => SportingBonusController.instance.totalEarningsTxt.Text)}"
        );
        // With nothing to claim, Enter goes on from the page as its gold button says.
        Check.That(
            EnterPresses(asha) is ("HOME", Key.Enter),
            $"on the earnings page of a match played for nothing, Enter presses {EnterPresses(asha)}"
        );
        // Counted after all, the match has its earnings to claim, and the claim sends them.
        asha.Stage(() =>
        {
            MatchWorth.Reset();
            SportingBonusController.instance.isCalculated = false;
            SportingBonusController.instance.CalculateSportingBonus();
        });
        asha.Click("CLAIM");
        asha.Until(() =>
            SportingBonusController.instance.bonusUpdated && !Stores.SecretPrefs.HasKey(MatchReport.Coins)
        );
        lab.Run(1.5f);
        Check.That(
            EnterPresses(asha) is ("HOME", Key.Enter),
            $"on the earnings page with its earnings claimed, Enter presses {EnterPresses(asha)}"
        );
        asha.Press(Key.Enter);
        asha.Until(() => ManageScene.activeSceneName() != ManageScene.Ground, 30);

        ben.Stage(() => MultiplayerManager.Instance.ShowLoss(LossReason.AwayTooLong));
        ben.Shot("forfeited", settle: 4);
    }

    private const int CountyOval = 3;

    /// <summary>The caption of the button that Enter presses, with the key shown on it; "nothing" where Enter presses none.</summary>
    private static (string Caption, Key? Shown) EnterPresses(Device device)
    {
        var pressed = device.Hand.Controls.LastOrDefault(seen =>
            seen.Box is Button button && button.AnswersTo(Key.Enter)
        );
        return pressed.Box is null ? ("nothing", null) : (pressed.Text, device.Hand.KeyShownOn(pressed.Text));
    }

    /// <summary>
    /// The widest band across the totals' card, above, between or below what it shows, where it is more than an eighth of
    /// the card's height: a card as tall as the lines beside it is filled, not left with a hole where a button was.
    /// </summary>
    private static string? EmptyBandOfTotals()
    {
        var card = SportingBonusController.instance.totalEarningsTxt.Node;
        while (card.Name != "Totals")
            card = card.Parent!;
        var widgets = new WidgetView().Widgets.Where(widget => widget.IsSeen).ToList();
        var face = widgets.First(widget => widget.Box.Node == card).Rect;
        var shown = widgets
            .Where(widget => widget.Box.Node != card && widget.Box.Node.IsWithin(card) && Inks(widget.Box))
            .Select(widget => widget.Rect)
            .OrderBy(rect => rect.Min.Y)
            .ToList();
        var (widest, reached) = (0f, face.Min.Y);
        foreach (var rect in shown)
            (widest, reached) = (MathF.Max(widest, rect.Min.Y - reached), MathF.Max(reached, rect.Max.Y));
        widest = MathF.Max(widest, face.Max.Y - reached);
        return widest > face.Height / 8 ? $"{widest:0} px of {face.Height:0} px" : null;

        // Rows and columns that only hold others show nothing of their own.
        static bool Inks(Box box) =>
            box is Graphic { IsDrawn: true, Color.A: > 0.02f } and not Picture { Texture: null, Solid: false };
    }

    /// <summary>A figure of no change, with its arrow, that either side's rating shows beside it.</summary>
    private static string? ChangesOfNothing(Device device) =>
        device.Read(() =>
        {
            var screen = MultiplayerManager.Instance.GameModelScript.GameOverScreenScript;
            var shown = new WidgetView().Texts().ToArray();
            var nothing = new[] { ("own", screen.MyTeam), ("opponent", screen.Opponent) }.SelectMany(side =>
                shown
                    .Where(seen =>
                        seen.Box.Node.IsWithin(side.Item2.Root.Node) && seen.Text.Trim() is "0" or "+0" or "-0"
                    )
                    .Select(seen => $"\"{side.Item2.Rating.Text} {seen.Text}\" on the {side.Item1} side")
            );
            return string.Join("; ", nothing) is { Length: > 0 } found ? found : null;
        });

    // Each side's rating as the page shows it, where it has not yet counted to the end of the change beside it.
    private static string? RatingsCounted()
    {
        var screen = MultiplayerManager.Instance.GameModelScript.GameOverScreenScript;
        var sides = new[]
        {
            (screen.MyTeam, From: CONTROLLER.SkillRate),
            (screen.Opponent, From: CONTROLLER.OpponentSkillRate),
        };
        var unfinished = sides
            .Select(side =>
                (
                    Shown: side.Item1,
                    Ends: side.From
                        + (
                            side.Item1.Change.Text is ""
                                ? 0
                                : int.Parse(side.Item1.Change.Text, CultureInfo.InvariantCulture)
                        )
                )
            )
            .Where(side => side.Shown.Rating.Text != side.Ends.ToString(CultureInfo.InvariantCulture))
            .Select(side =>
                $"\"{side.Shown.Rating.Text} {side.Shown.Change.Text}\", where the count ends at {side.Ends}"
            );
        return string.Join("; ", unfinished) is { Length: > 0 } shown ? shown : null;
    }

    private static void StageInnings(int side, int[] scores, int wickets)
    {
        var (total, batsmen) = (CONTROLLER.TeamList[side], CONTROLLER.PlayingTeamList[side].PlayerList);
        (total.currentMatchScores, total.currentMatchWickets, total.currentMatchBalls) = (scores.Sum(), wickets, 12);
        foreach (var (index, runs) in scores.Index())
        {
            var batsman = batsmen[index].BatsmanList;
            (batsman.RunsScored, batsman.BallsPlayed, batsman.Status) = (
                runs,
                6 - 2 * index,
                index < wickets ? "bowled" : "not out"
            );
        }
        var bowler = CONTROLLER.PlayingTeamList[1 - side].PlayerList[^1].BowlerList;
        (bowler.Wicket, bowler.RunsGiven, bowler.BallsBowled) = (wickets, scores[0], 6);
    }
}
