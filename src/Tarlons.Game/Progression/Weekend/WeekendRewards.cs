/*
 * Shows the prizes of a won stage as an overlay. Create builds it hidden, SaveRoomDetails writes
 * the amounts, and ShowMe adds the title, puts the talk controls away and plays the entrances.
 * Call SaveRoomDetails before ShowMe, which leaves the amounts as they stand. HideMe stops the
 * animation and hides the overlay, which can then be shown again.
 */
namespace Tarlons.Game;

/// <summary>Shows what the weekend stage just won has earned. It pays nothing: the server has.</summary>
public sealed class WeekendRewards : Component
{
    /// <summary>
    /// Multiplied by the stage's number counted from 1, so level 0 shows 10 and level 4 shows 50.
    /// </summary>
    private const int RatingPerStage = 10;
    private const int TokensOfUnknownStage = 10;

    public static ref WeekendRewards instance => ref Here.instance;

    /// <summary>The user has won the match.</summary>
    public bool GameWinner;

    private Picture BlackBG = null!,
        RaysRect = null!,
        boostIcon = null!;
    private Label EarningsText = null!,
        CoinsWeekend = null!,
        TokensWeekend = null!,
        SRWeekend = null!,
        BoostsTextWeekend = null!,
        BoostCountWeekend = null!;
    /// <summary>
    /// The prizes and the title, each with the seconds from the start at which it begins to grow
    /// and to settle.
    /// </summary>
    private (Box Element, float Grows, float Settles)[] entrances = [];

    protected override void OnWake() => instance = this;

    /// <summary>A hidden overlay, to put on a canvas.</summary>
    public static WeekendRewards Create(Action goHome, Action playAgain)
    {
        var content = Stack().Named(nameof(WeekendRewards)).StartHidden();
        var rewards = content.Node.Add<WeekendRewards>();
        // Runs before the overlay is handed out, since SaveRoomDetails and ShowMe write to the
        // labels it makes.
        rewards.BuildLayout(goHome, playAgain);
        return rewards;
    }

    /// <summary>
    /// The level counts from 0 and picks the stage; the room is passed to that stage to work out
    /// the coins.
    /// </summary>
    public void SaveRoomDetails(int UserWagerroom, int level)
    {
        var stage = WeekendStage.All.ElementAtOrDefault(level);
        CoinsWeekend.Text = $"{stage?.Coins(UserWagerroom) ?? 0}";
        TokensWeekend.Text = $"{stage?.Tokens ?? TokensOfUnknownStage}";
        // A level outside the list shows 0 coins and 10 tokens, while the rating and boost keep
        // what they last showed.
        if (stage is null)
            return;
        SRWeekend.Text = $"{RatingPerStage * (level + 1)}";
        BoostsTextWeekend.Text = $"{stage.Boost} boost".ToUpperInvariant();
        (BoostCountWeekend.Text, boostIcon.Texture) = ($"{stage.Boosts}", Art.Get($"Boosts/{stage.Boost}"));
    }

    public void ShowMe()
    {
        // The title follows CONTROLLER's stage at this moment, not the level given to
        // SaveRoomDetails, so the two must agree for the name to match the prizes. A stage outside
        // the list leaves the title without a name.
        var stage = WeekendStage.All.ElementAtOrDefault(CONTROLLER.WeekendChallengeStage);
        EarningsText.Text = stage is null ? "EARNINGS" : $"EARNINGS - {stage.Name}";
        Node.SetActive(true);
        PutAwayTalk();
        AnimationsForWeekendRewards();
    }

    /// <summary>The match is over and its voice is cut, so the talk controls would only show through the scrim.</summary>
    private static void PutAwayTalk()
    {
        // The voice controller and the chat may each be missing, and the other is still put away.
        VoiceController.instance.OrNull()?.Node.SetActive(false);
        if (RealtimeChatRPC.instance.OrNull() is { } chat)
        {
            chat.CloseChatBox();
            chat.ChatButton.Visible = false;
        }
    }

    public void HideMe()
    {
        // Stops the entrance before hiding, so that it does not run on into the next ShowMe.
        Tween.KillAll(Node);
        Node.SetActive(false);
    }

    private void AnimationsForWeekendRewards()
    {
        // The scrim's alpha and each element's scale start from zero on every call, so the
        // entrance plays in full each time.
        BlackBG.Alpha = 0;
        var sequence = Tween.Sequence(Node).Insert(0.1f, Tween.Fade(BlackBG, Palette.Scrim.A, 1));
        foreach (var (element, grows, settles) in entrances)
        {
            // The coins, for example, grow to 1.2 times their size from 0.3 to 0.7 seconds and
            // settle to full size from 0.8 to 1.2.
            element.Node.LocalScale = Vector3.Zero;
            sequence
                .Insert(grows, Tween.Scale(element.Node, 1.2f, 0.4f))
                .Insert(settles, Tween.Scale(element.Node, 1, 0.4f));
        }
        // Runs on real time, so a slowed or paused game clock does not hold the prizes back.
        sequence.InRealTime();
    }

    private void BuildLayout(Action goHome, Action playAgain)
    {
        var coins = Prize(Picture(Art.Coin, 120), out CoinsWeekend, Overline("Coins"));
        var tokens = Prize(Picture(Art.Token, 120), out TokensWeekend, Overline("Tokens"));
        var rating = Prize(Picture(Art.Cup, 120), out SRWeekend, Overline("Skill rating"));
        var boosts = Prize(boostIcon = Picture(null, 120), out BoostCountWeekend, BoostsTextWeekend = Overline());
        // Stands until a known stage is saved; the other amounts start at the 0 that Prize gives
        // them.
        SRWeekend.Text = $"{RatingPerStage}";
        EarningsText = Figure("", 60).Shadowed();
        // Only these five take part in the entrance; the heading, rays and buttons are there from
        // the start.
        entrances =
        [
            (EarningsText, 0.2f, 0.5f),
            (coins, 0.3f, 0.8f),
            (tokens, 0.4f, 0.7f),
            (rating, 0.5f, 0.6f),
            (boosts, 0.9f, 1),
        ];
        RaysRect = Picture(Art.Get("Effects/Rays"), 1100)
            .At(Anchor.Centre)
            .Tint(Palette.Gold.WithAlpha(0.3f))
            .Spinning(6);
        Node.Show(
            BlackBG = Scrim(),
            RaysRect,
            Column(
                    Column(Heading("Stage cleared", 30), EarningsText).Centred().Gap(0),
                    Row(coins, tokens, rating, boosts),
                    Actions(Button("HOME", goHome, Icons.Home), MainButton("CONTINUE", playAgain))
                )
                .Gap(4 * Unit)
                .Centred()
        );
    }

    /// <summary>
    /// Hands the amount label back through the out parameter, so that SaveRoomDetails can write to
    /// it later.
    /// </summary>
    private static Picture Prize(Picture picture, out Label amount, Label caption) =>
        Card(picture, amount = Heading("0", 48), caption).Centred().Gap(4).Size(220, 260).Raised();

    private sealed class WorldState
    {
        public WeekendRewards instance = null!;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
