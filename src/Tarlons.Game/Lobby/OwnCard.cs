namespace Tarlons.Game;

/// <summary>The user's card in one line, for the notices that break off a lobby. It fills itself whenever it is shown.</summary>
public sealed class OwnCard : Component
{
    private readonly Picture portrait = Avatar();
    private readonly TeamFlag flag = TeamFlag();
    private readonly Label userName = Heading("", 26);
    private readonly Label teamName = Note();
    private Picture badge = null!,
        badgeNumber = null!;
    private readonly Label rating = Figure("", 28);

    /// <summary>Puts a card above the message of a notice.</summary>
    public static void AddTo(DialogView notice)
    {
        var card = new OwnCard();
        var names = Column(card.userName, card.teamName).Gap(0).Grow();
        var strip = Strip(
            card.portrait,
            names,
            card.flag,
            SrCalculation.Badge(56, out card.badge, out card.badgeNumber),
            card.rating
        );
        notice.Body.Append(strip).Node.Add(card).Node.SiblingIndex = 0;
    }

    protected override void OnEnable()
    {
        var team = CONTROLLER.PlayingTeamList[CONTROLLER.myTeamIndex];
        flag.Paint(team);
        portrait.Texture = CONTROLLER.ud_ProfilePicture ?? Art.DefaultAvatar;
        (userName.Text, teamName.Text) = (CONTROLLER.ud_UserName, team.teamName.ToUpperInvariant());
        SrCalculation.instance.GetCurrentBadge(badge, badgeNumber, CONTROLLER.SkillRate);
        rating.Text = CONTROLLER.SkillRate.ToString();
    }
}
