namespace Tarlons.Game;

/// <summary>One user with his team, as the intro and the innings break present him.</summary>
internal sealed class SideCard
{
    private readonly TeamFlag flag;
    private readonly Label teamName = Heading("", 32).Centred();
    private readonly Picture picture = Avatar(44);
    private readonly Label userName = Heading("", 22).MaxWidth(200);
    private readonly Label rating;
    private readonly Box cup;
    private readonly Picture unranked = Pill("UNRANKED", Palette.Raised);

    public SideCard(float flagWidth = 168)
    {
        flag = TeamFlag(flagWidth).Raised(12);
        cup = Amount(Art.Cup, out rating, 24);
        Root = Card(
                flag,
                teamName.Wide(),
                Row(picture, Column(userName, cup, unranked).Gap(0).AlignChildren(Align.Start)).Gap(12)
            )
            .Centred()
            .Shaded(0.45f)
            .Grow();
    }

    public Picture Root { get; }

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
        if (seat.FlagColors is [var background, var design, var outline])
            flag.Paint(seat.FlagDesign, background, design, outline);
        Present(seat.TeamName, seat.UserName, null);
        ShowRating(false);
    }

    public void ShowPicture(Texture? portrait) => picture.Texture = portrait ?? Art.DefaultAvatar;

    public void ShowRating(bool shown) => (cup.Visible, unranked.Visible) = (shown, false);

    private void Show(int teamIndex, string user, Texture? portrait, int skillRating)
    {
        var team = CONTROLLER.PlayingTeamList[teamIndex];
        flag.Paint(team);
        Present(team.teamName, user, portrait);
        rating.Text = skillRating.ToString();
        (cup.Visible, unranked.Visible) = (RatingsCount, !RatingsCount);
    }

    private void Present(string team, string user, Texture? portrait)
    {
        (teamName.Text, userName.Text) = (team.ToUpperInvariant(), user.ToUpperInvariant());
        Root.Color = Color.Lerp(Palette.Panel, flag.Color.WithAlpha(1), 0.3f);
        ShowPicture(portrait);
    }
}

/// <summary>What the lobby has learnt about one member of a two-against-two match.</summary>
internal sealed record SeatCard(
    string UserName,
    string PictureUrl,
    string TeamName,
    string FlagColorText,
    string FlagDesign
)
{
    /// <summary>Background, design and outline; none when the member's text cannot be read.</summary>
    public Color[] FlagColors
    {
        get
        {
            try
            {
                return CONTROLLER.GetSplitFlagColorsForMatchMaking(FlagColorText);
            }
            catch (Exception failure) when (failure is FormatException or OverflowException)
            {
                return [];
            }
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
