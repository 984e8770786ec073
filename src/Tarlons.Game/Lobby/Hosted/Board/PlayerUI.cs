/*
 * Shows a seat on the lobby board as one plate with two faces, an invitation and a member's
 * details, of which one shows at a time. Create builds both; UpdateInfo turns to the details and
 * has the base class fill them, and ResetMe turns back to the invitation. IsActive reads occupancy
 * from the visibility of the details, so the faces should be switched only through ShowPlayerUI.
 */
namespace Tarlons.Game;

/// <summary>One of the two seats: a member with his picture and rank, or an invitation while it is empty.</summary>
public sealed class PlayerUI : LobbyUi
{
    /// <summary>0 for the first seat and 1 for the second.</summary>
    public int indexOfPlayerUI;
    public AddLobbyUI AddParent = null!;

    private Picture googleImage = null!,
        srBadge = null!,
        OppoNumberIMG = null!;
    private Label oppoSr = null!,
        srRankTest = null!;

    public bool IsActive => DetailsParent.Visible;

    protected override float LiftedScale => 0.75f;

    public static PlayerUI Create(int seat)
    {
        // The seat number has to be set before Details runs, because the overline there is built
        // from it: seat 0 reads "Player 1".
        var card = new PlayerUI { indexOfPlayerUI = seat };
        card.AddParent = AddLobbyUI.Create(AddLobbyUiTYpe.playerUI, $"Player {seat + 1}: drag a member here");
        card.MakeDraggable(card.Details().Hidden());
        return Plate(Palette.Well, card.AddParent, card.DetailsParent)
            .Rounded(12)
            .Named($"Seat{seat + 1}")
            .Height(136)
            .Grow()
            .Node.Add(card);
    }

    public override void UpdateInfo(LobbyUIDataCarrier carrier)
    {
        ShowPlayerUI(true);
        base.UpdateInfo(carrier);
    }

    public override void UpdateMe(LobbyUIDataHolder member)
    {
        base.UpdateMe(member);
        googleImage.Texture = member.texture2D ?? Art.DefaultAvatar;
        // A SkillRate without a rating hides the badge and blanks both texts, so that nothing of
        // the seat's previous member stays on the card.
        bool held = CardReading.Rating(member.SkillRate) is not null;
        srBadge.Visible = OppoNumberIMG.Visible = held;
        if (held)
            SrCalculation.instance.GetBadge(srBadge, OppoNumberIMG, member.SkillRate);
        (oppoSr.Text, srRankTest.Text) = held
            ? (member.SkillRate.ToString(), SrCalculation.GetRankName(member.SkillRate))
            : ("", "");
    }

    public override void ResetMe()
    {
        base.ResetMe();
        ShowPlayerUI(false);
    }

    /// <summary>
    /// A member who already plays keeps his role, so changing seats does not alter it; a watching
    /// or idle member is converted on sitting down.
    /// </summary>
    protected override TarlonsUserType PlaceFor(TarlonsUserType before) =>
        before.IsPlayer() ? before : before.ConvertToPLayer();

    protected override bool CanMoveTo(AddLobbyUiTYpe list) => true;

    private void ShowPlayerUI(bool taken)
    {
        DetailsParent.Visible = taken;
        AddParent.Show(!taken);
    }

    /// <summary>
    /// Assigns the picture, badge and label fields while it builds them, so UpdateMe depends on
    /// this having run.
    /// </summary>
    private Picture Details() =>
        Strip(
                googleImage = Avatar(88),
                Column(
                        Overline($"Player {indexOfPlayerUI + 1}"),
                        UserName = Heading("", 30),
                        Row(flag = TeamFlag(42), TeamName = Label("", 17).Tint(Palette.Muted).Grow()).Gap(10)
                    )
                    .Gap(2)
                    .Grow(),
                Column(
                        SrCalculation.Badge(60, out srBadge, out OppoNumberIMG),
                        oppoSr = Figure("", 22),
                        srRankTest = Overline()
                    )
                    .Gap(0)
                    .Centred(),
                Ending()
            )
            .Rounded(12)
            .Shaded();
}
