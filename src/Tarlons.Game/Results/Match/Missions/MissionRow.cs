namespace Tarlons.Game;

/// <summary>One mission on the panel: its goal and reward, and once it is achieved the button that claims it.</summary>
public sealed class MissionRow
{
    public readonly Picture Frame;

    private readonly Picture icon = Picture(null, 104);
    private readonly Label header = Heading("", 36);
    private readonly Label description = Paragraph().Tint(Palette.Muted);
    private readonly Picture missionCompleted = Pill("COMPLETED", Palette.Good);
    private readonly Picture rewardType = Picture(null, 44);
    private readonly Label rewardAmount = Figure().Width(96);
    private readonly Box rewardClaimed = Row(Icon(Icons.CheckCircle).Tint(Palette.Good), Heading("Claimed", 24))
        .Gap(Unit);
    private readonly Button collectRewardBtn;
    private readonly Group frameFade,
        rewardFade;

    /// <param name="key">The rows are alike, so each is claimed by its own number.</param>
    public MissionRow(Action claim, Key key)
    {
        collectRewardBtn = MainButton("CLAIM", claim).WithKey(key);
        Frame = Strip(
                icon,
                Column(header, description, missionCompleted).AlignChildren(Align.Start).Gap(4).Grow(),
                Row(rewardType, rewardAmount).Gap(Unit).Having(out rewardFade),
                Row(collectRewardBtn, rewardClaimed).Width(180).Centred()
            )
            .Tint(Palette.Panel)
            .Gap(24)
            .Pad(24, 0)
            .Height(152)
            .Having(out frameFade);
    }

    /// <param name="isKnownKind">An unknown kind stands in as the first, with the icon that the row had.</param>
    public void Show(Mission mission, bool isKnownKind)
    {
        if (isKnownKind)
            icon.Texture = Art.Get($"Missions/{mission.Group}{(mission.isAchieved ? "Done" : "")}");
        (header.Text, description.Text) = (mission.missionName, mission.missionDescription);
        (description.Visible, missionCompleted.Visible) = (!mission.isAchieved, mission.isAchieved);
        rewardType.Texture = mission.missionReward.IsCoins ? Art.Coin : Art.Token;
        rewardAmount.Text = $"{mission.missionReward.Amount}";
    }

    public void ShowClaim(bool isAchieved, bool isClaimed) =>
        (collectRewardBtn.Visible, rewardClaimed.Visible) = (isAchieved && !isClaimed, isAchieved && isClaimed);

    /// <summary>Hides the row at once, and adds its entrance to a sequence.</summary>
    public void Enter(Sequence sequence, float start)
    {
        Frame.Node.LocalScale = new(1, 0, 1);
        header.Node.LocalScale = description.Node.LocalScale = new(3);
        rewardFade.Node.LocalScale = Vector3.Zero;
        frameFade.Alpha = header.Alpha = description.Alpha = rewardFade.Alpha = 0;

        Bring(Tween.Fade(frameFade, 1, 0.3f), start);
        Bring(Tween.Fade(header, 1, 0.4f), start + 0.2f);
        Bring(Tween.Fade(description, 1, 0.4f), start + 0.3f);
        Bring(Tween.Fade(rewardFade, 1, 0.4f), start + 0.4f);

        void Bring(Tween fade, float at) =>
            sequence.Insert(at, fade).Insert(at, Tween.Scale(fade.Target, 1, fade.Duration));
    }
}
