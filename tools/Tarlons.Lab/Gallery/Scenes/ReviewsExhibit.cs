namespace Tarlons.Lab;

/// <summary>Appeals, ball tracking and the third umpire, as they come about in play.</summary>
public sealed class ReviewsExhibit : Exhibit
{
    public override string Name => "reviews";
    public override Wing Wing => Wing.Scenes;

    public override void Play(Simulation lab) => new Reviews().Play(lab);
}
