namespace Tarlons.Game;

/// <summary>One user with his team, as the intro and the innings break present him.</summary>
internal sealed class SideCard
{
    private readonly TeamFlag flag;
    private readonly Label teamName = Heading("", 32).Centred();
    private readonly Picture picture = Avatar(44);
    private readonly Label userName = Heading("", 22).MaxWidth(200);
    private readonly Picture cupPicture = Picture(Art.Cup, 26);
    private readonly Picture SRBG;
    private readonly Picture badgeNumber;

    public SideCard(float flagWidth = 168)
    {
        flag = TeamFlag(flagWidth).Raised(12);
        SrCalculation.Badge(40, out SRBG, out badgeNumber).Visible = false;
        SrCup = Row(cupPicture, SRBG, SRNumberText = Heading("0", 24)).Gap(Unit);
        Root = Card(
                flag,
                teamName.Wide(),
                Row(picture, Column(userName, SrCup, UnRankedHider).Gap(0).AlignChildren(Align.Start)).Gap(12)
            )
            .Centred()
            .Shaded(0.45f)
            .Grow();
    }

    public Picture Root { get; }

    /// <summary>The user's skill rating beside a cup, or beside his league badge in a hosted room.</summary>
    public Box SrCup { get; }

    public Label SRNumberText { get; }

    /// <summary>Covers the rating where the match does not count for it.</summary>
    public Picture UnRankedHider { get; } = Pill("UNRANKED", Palette.Raised);

    /// <summary>Friendly matches show ratings too, though they do not change them.</summary>
    public static bool RatingsCount => CONTROLLER.UserGameMode != 0 || CONTROLLER.PlayMode == PlayModes.FriendLobby;

    public void ShowUser() =>
        Show(CONTROLLER.myTeamIndex, CONTROLLER.ud_UserName, CONTROLLER.ud_ProfilePicture, CONTROLLER.SkillRate);

    public void ShowOpponent() =>
        Show(
            CONTROLLER.opponentTeamIndex,
            CONTROLLER.OpponentGooglePlayUserName,
            CONTROLLER.Opponent_ProfilePicture,
            CONTROLLER.OpponentSkillRate
        );

    public void ShowSeat(SeatCard seat)
    {
        if (seat.ColorDecoder() is [var background, var design, var outline])
            flag.Paint(seat.FlagDesign, background, design, outline);
        Present(seat.TeamName, seat.UserName, null);
        ShowRating(false);
    }

    public void ShowPicture(Texture? portrait) => picture.Texture = portrait ?? Art.DefaultAvatar;

    public void ShowRating(bool shown) => (SrCup.Visible, UnRankedHider.Visible) = (shown, false);

    /// <summary>Hosted rooms show the league that the rating stands for.</summary>
    public void ShowBadge(int skillRating)
    {
        SrCalculation.instance.GetBadge(SRBG, badgeNumber, skillRating);
        cupPicture.Visible = false;
    }

    private void Show(int teamIndex, string user, Texture? portrait, int skillRating)
    {
        var team = CONTROLLER.PlayingTeamList[teamIndex];
        flag.Paint(team);
        Present(team.teamName, user, portrait);
        SRNumberText.Text = skillRating.ToString();
        (SrCup.Visible, UnRankedHider.Visible) = (RatingsCount, !RatingsCount);
    }

    private void Present(string team, string user, Texture? portrait)
    {
        (teamName.Text, userName.Text) = (team.ToUpperInvariant(), user.ToUpperInvariant());
        Root.Color = Color.Lerp(Palette.Panel, flag.Color.WithAlpha(1), 0.3f);
        ShowPicture(portrait);
    }
}

/// <summary>What the lobby has learnt about one member of a two-against-two match.</summary>
public sealed record SeatCard(
    string UserName,
    string PictureUrl,
    string TeamName,
    string FlagColorText,
    string FlagDesign
)
{
    /// <summary>
    /// Background, design and outline. A text that cannot be read keeps the colours last decoded, those of the seat
    /// before it.
    /// </summary>
    public Color[] ColorDecoder()
    {
        try
        {
            return CONTROLLER.GetSplitFlagColorsForMatchMaking(FlagColorText);
        }
        catch (Exception failure) when (failure is FormatException or OverflowException)
        {
            return [CONTROLLER.MatchMakingFlagBg, CONTROLLER.MatchMakingDesignBg, CONTROLLER.MatchMakingOutLineBg];
        }
    }

    public static SeatCard[] All() =>
        [
            new(
                CONTROLLER.User1,
                CONTROLLER.User1IMG,
                CONTROLLER.User1TeamName,
                CONTROLLER.User1FlagBG,
                CONTROLLER.User1FlagDesign
            ),
            new(
                CONTROLLER.User2,
                CONTROLLER.User2IMG,
                CONTROLLER.User2TeamName,
                CONTROLLER.User2FlagBG,
                CONTROLLER.User2FlagDesign
            ),
            new(
                CONTROLLER.User3,
                CONTROLLER.User3IMG,
                CONTROLLER.User3TeamName,
                CONTROLLER.User3FlagBG,
                CONTROLLER.User3FlagDesign
            ),
            new(
                CONTROLLER.User4,
                CONTROLLER.User4IMG,
                CONTROLLER.User4TeamName,
                CONTROLLER.User4FlagBG,
                CONTROLLER.User4FlagDesign
            ),
        ];
}
